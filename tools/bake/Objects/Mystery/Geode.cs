/*
 * Builds the stone as one skin over two surfaces, an embossed ball flattened on top and an
 * inward-facing cave, with leaning crystals as a second part. Rock and Amethyst colour those
 * surfaces, while Agate paints the faces that a cut lays open. Ledge ties the stone to the
 * crystals: Build clamps the ball to it, and Crystal stands its feet a Gap above it.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>A dull stone round bands of agate and a real cave of amethyst, which a few crystals on top give away.</summary>
internal static class Geode
{
    private const float Ledge = 0.43f;

    public static Sliceable Build()
    {
        // The clamp comes after the embossing, or bumps would rise past Ledge into the feet of the
        // crystals.
        var rock = Shapes.Ball(0.9f, 0.5f, 0.58f, 60, 0.9f)
            .Emboss(p => 0.022f * Clouds(p * 3, 2) + 0.03f * (Cells(p * 4).Edge - 0.3f))
            .Warp(p => p with { Y = MathF.Min(p.Y, Ledge) });
        var body = new Skin("rock", 0.55f, 0, 1024, 512)
            .Cover(new Patch(rock, v => Rock(v.Position)), new Patch(Cave(), Amethyst, 0.25f));
        var crystals = Crystal(-0.1f, 0, 0.1f, 0.29f, 0, 0.02f) + Crystal(0.07f, -0.1f, 0.07f, 0.22f, 0.5f, -0.55f)
            + Crystal(0.06f, 0.1f, 0.075f, 0.24f, 0.45f, 0.6f) + Crystal(-0.27f, -0.06f, 0.065f, 0.2f, -0.7f, -0.4f)
            + Crystal(0.21f, 0, 0.055f, 0.13f, 0.9f, 0);
        var tips = new Skin("crystals", 0.15f, 0, 64, 32).Cover(
            new Patch(crystals, v => Ramp(v.Uv.X, (0.2f, 0x7A3FD6), (0.6f, 0xB57CF5), (1, 0xF3DEFF))));

        // The cave spans -0.62 to 0.62 in a stone of about -0.9 to 0.9, so it opens near (0.9 -
        // 0.62) / 1.8 = 0.16 of the width. Up to there the teal face holds.
        Material violet = Agate("violet", 0x5B3FC4, 0xC9A6F7, 0.66f), rose = Agate("rose", 0xE2508F, 0xFFC9B8, 0.4f);
        return Pieces.Changing([(body, Agate("teal", 0x0F8FB0, 0xA8F0E6, 0.22f)),
            (tips, Pieces.Plain("crystal", 0xC9A0FA, 0.2f))],
            (0.16f, 0.3f, Agate("blue", 0x2A5FD6, 0xA6D8FF, 0.5f)), (0.3f, 0.68f, violet), (0.68f, 1, rose));
    }

    /// <summary>A coarse ball with a spike on every triangle, turned inwards.</summary>
    private static Surface Cave() => new Surface(Shapes.Ball(0.62f, 0.3f, 0.36f, 18).Triangles.SelectMany((t, i) =>
    {
        // The three sides of a spike keep the edges of the triangle they replace, so the wall
        // stays closed. With Hash between 0 and 1, tint runs from 0.05 to 0.95, and the 0.05 added
        // or taken below stays within 0 to 1.
        float size = MathF.Sqrt(t.Facing.Length()), tint = 0.05f + 0.9f * Hash(i);
        var middle = (t.A.Position + t.B.Position + t.C.Position) / 3;
        var tip = new Vertex(middle - Vector3.Normalize(t.Facing) * size * (0.3f + 0.45f * Hash(i, 1)), default, new(1, tint));
        Vertex a = t.A with { Uv = new(0, tint - 0.05f) }, b = t.B with { Uv = new(0, tint) },
            c = t.C with { Uv = new(0, tint + 0.05f) };
        return (Triangle[])[new(a, b, tip), new(b, c, tip), new(c, a, tip)];
    })).Smooth(1).Inward();

    private static Vector3 Amethyst(Vertex v) => Ramp(v.Uv.X + 0.4f * v.Uv.Y, (0, 0x7436D9), (0.6f, 0xB477FA), (1.25f, 0xFBEBFF));

    private static Surface Crystal(float x, float z, float radius, float height, float leanX, float leanZ) =>
        Pieces.Upright([new(0, 0), new(0, radius * 0.8f), new(height * 0.68f, radius), new(height, 0)], 6)
            .Warp(p => p + new Vector3(x + leanX * p.Y, Ledge + Pieces.Gap, z + leanZ * p.Y), 10);

    private static Vector3 Rock(Vector3 p)
    {
        // Here and there the crust has chipped off and shows the crystal beneath.
        var grain = Cells(p * 17);
        // Taking the offset away gives all points of a grain the same position, so the noise chips
        // off whole grains.
        float chip = Clouds((p - grain.Offset / 17) * 2.4f, 1, 6);
        return Hex(0x9893AD).Mix(0xC9C0C2, 0.5f + 0.4f * Clouds(p * 4, 3))
            .Shade(0.07f * Clouds(p * 30) - 0.3f * Glow(Cells(p * 4).Edge, 0.12f))
            .Mix(Hex(0x8445E6).Mix(0xEBD6FF, 0.6f * grain.Id + 0.35f * grain.Lit(0.4f)), Step(0.36f, 0.37f, chip));
    }

    /// <summary>
    /// The zones follow the wobbling band, not r. With a heart of 0.66, quartz reaches about 0.72
    /// and agate about 0.89, then come a thin yellow line and, from about 0.92, the stone rind. The
    /// low four bits of deep vary the wobble from face to face.
    /// </summary>
    private static Material Agate(string name, int deep, int pale, float heart) => Pieces.Face(name, p =>
    {
        float r = p.Length(), band = r + 0.03f * Clouds(p * 2.6f, 2, deep & 15) + 0.035f * Cells(p * 4).Distance;
        var agate = Hex(deep).Mix(pale, 0.45f + 0.55f * Clouds(new Vector2(band * 17, heart), 2))
            .Mix(White, 0.85f * Glow(Repeat(band, 0.13f), 0.012f));
        var grain = Cells(p * 13, 3);
        var quartz = Ramp(band - heart + 0.1f * grain.Id, (-0.3f, 0x6A2FCF), (-0.04f, 0xB783F7), (0.1f, 0xFBF3FF))
            .Shade(0.3f * MathF.Sin(grain.Offset.AsVector2().Wedge(5, grain.Id * 9).Index * 2.4f));
        return agate.Mix(quartz, Step(0.01f, -0.01f, band - heart - 0.06f)).Sparkle(p * 4.5f, Step(0.85f, 0.7f, r))
            .Mix(0xF2D48A, Step(0.885f, 0.895f, band)).Mix(Hex(0x8E8494).Shade(0.1f * Clouds(p * 25)), Step(0.915f, 0.93f, band));
    }, 0.2f, 384);
}
