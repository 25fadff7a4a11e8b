/*
 * Builds an iced birthday loaf with cream swirls and candles on top, whose cut face shows five
 * pictures in turn along its length. Build lays the loaf along X about the origin, paints it
 * through Frosted, stands the toppings at Top and hands the pieces to Pieces.Changing. Sponge
 * frames a picture from Layers, Nested, Chequers or Arch with the same icing and cream. The
 * pictures work in model units and index Rainbow as six colours, so its length must change
 * together with their clamps and remainders.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>A birthday loaf whose sponge shows another picture every few slices.</summary>
internal static class RainbowCake
{
    private const float Length = 2.1f, Height = 0.82f, Depth = 1.04f, Top = Height / 2 + Pieces.Gap;
    private const int Cream = 0xFFF8EC, Icing = 0xFF8FB8;

    private static readonly int[] Rainbow = [0xF7525F, 0xFF9838, 0xFFDB45, 0x6ED46A, 0x4FB2F5, 0xA077EB];
    private static readonly Vector2[] Heart = Pieces.Heart(0.3f), Star = Pieces.Star(0.33f);

    public static Sliceable Build()
    {
        var loaf = Shapes.Bar(Outline.RoundedRectangle(Depth, Height, 0.12f).Divided(0.1f), Length, 0.07f, 12, 4);
        var cake = new Skin("icing", 0.4f, 0, 1024, 896).Cover(loaf, Frosted);

        // The sine reaches zero at t = 1, which closes the swirl to a point at height 0.19. The
        // warp leaves Y alone and scales the rest by a cosine with six waves per turn, shifted by
        // height, so the ridges twist as they climb.
        var swirl = Pieces.Upright([new(0, 0),
            .. Outline.Curve(9, t => new(0.19f * t, 0.125f * MathF.Sin(1 + (MathF.PI - 1) * t) * (1 - 0.3f * t)))], 24)
            .Warp(p => p * new Vector3(0, 1, 0) + p with { Y = 0 } * (1 + 0.13f * MathF.Cos(6 * p.Plan().Angle() + 16 * p.Y)));
        var swirls = Surface.Join(Shapes.Steps(3)
            .SelectMany(t => (float[])[-0.3f, 0.3f], (t, z) => swirl.Move(1.62f * (t - 0.5f), Top, z)));

        var candle = Pieces.Upright(
            [new(0, 0), new(0, 0.042f), new(0.01f, 0.045f), new(0.23f, 0.045f), new(0.24f, 0.04f), new(0.242f, 0.008f),
            new(0.26f, 0.008f), new(0.275f, 0.035f), new(0.31f, 0.05f), new(0.36f, 0.03f), new(0.42f, 0)], 14);
        // Above 0.25 lies the flame. Below it, a full turn of the angle adds exactly 1 to the
        // repeated value, so the blue stripe climbs 0.1 per turn and meets itself without a seam.
        var lit = new Skin("candles", 0.4f, 0, 192, 64).Cover(candle, p => p.Y > 0.25f
            ? Ramp(p.Y, (0.27f, 0xFFF6B0), (0.33f, 0xFFD23A), (0.41f, 0xFF8A24))
            : White.Mix(0x4FB2F5, Within(Repeat(p.Y / 0.1f + p.Plan().Angle() / MathF.Tau, 1), 0.27f, 0.05f)));
        var candles = lit with
        {
            Surface = Surface.Join(Shapes.Steps(2)
            .Select(t => lit.Surface.Move(1.08f * (t - 0.5f), Top, 0)))
        };

        // The ranges continue from one another up to 1, and "layers" is left for the cuts before
        // 0.26.
        return Pieces.Changing(
            [
                (cake, Sponge("layers", Layers)),
                (new(swirls, Pieces.Plain("cream", Cream)), Pieces.Plain("cream-cut", Cream, 0.7f)),
                (candles, Pieces.Plain("wax", 0xCDE9FF)),
            ],
            (0.26f, 0.45f, Sponge("heart", p => Nested(Heart.Depth(p) - 0.08f, 0.058f))),
            (0.45f, 0.63f, Sponge("chequers", Chequers)),
            (0.63f, 0.82f, Sponge("arch", Arch)),
            (0.82f, 1, Sponge("star", p => Nested(Star.Depth(p + new Vector2(0, 0.03f)) - 0.13f, 0.062f, 2))));
    }

    private static Vector3 Frosted(Vector3 p)
    {
        // Positive icing means pink. The two waves add up to 0.12 at most, so the dripping edge
        // stays between heights 0.05 and 0.29.
        float round = p.X + p.Z, icing = p.Y - 0.17f + 0.07f * MathF.Sin(round * 24) + 0.05f * MathF.Sin(round * 9.3f);
        var cell = Cells(p.Plan() * 11, 1, 0.6f);
        var pink = Hex(Icing).Shade(0.35f * Glow(icing - 0.03f, 0.02f))
            .Mix(Hex(Rainbow[(int)(cell.Id * 6)]).Shade(0.15f), Within(cell.Distance, 0.2f, 0.03f) * Step(0.39f, 0.4f, p.Y));
        // Bands of 0.118 run down from 0.3. At the bottom, -0.41, the division gives 6.02, which
        // the clamp brings back to the last colour.
        var side = Hex(Rainbow[Math.Clamp((int)((0.3f - p.Y) / 0.118f), 0, 5)])
            .Shade(0.5f + 0.3f * Glow(Repeat(0.3f - p.Y, 0.118f), 0.02f));
        return side.Inlay(pink, icing);
    }

    private static Material Sponge(string name, Func<Vector2, Vector3> dye) => Pieces.Face(name, p =>
    {
        // Scales the face's -1 to 1 range to model units. The dye is looked up at the wobbly
        // point, which makes its edges uneven, while the crumb keeps to q.
        Vector2 q = p * new Vector2(Depth, Height) / 2, wobbly = q + 0.004f * new Vector2(Clouds(q * 14), Clouds(q * 14, 1, 2));
        float depth = Pieces.Border(p, Depth / 2, Height / 2, 0.11f);
        return Hex(Cream).Mix(Icing, Step(0.03f, 0.024f, depth) * Step(0.1f, 0.14f, q.Y))
            .Inlay(dye(wobbly).Crumb(q, 24, 0.2f), depth - 0.055f, 0.12f);
    }, 0.8f, 384);

    private static Vector3 Layers(Vector2 p) =>
        Hex(Rainbow[Math.Clamp((int)(3 - p.Y / 0.122f), 0, 5)]).Mix(Cream, Within(Repeat(p.Y, 0.122f), 0.013f));

    /// <summary>
    /// Depth falls outwards, and the first colour holds until two bands below zero. With a band of
    /// 0.058, a depth of -0.15 gives 1.59 and so the second colour. The last Step keeps cream lines
    /// out of the first area.
    /// </summary>
    private static Vector3 Nested(float depth, float band, int first = 0) =>
        Hex(Rainbow[(first + (int)MathF.Max(0, -depth / band - 1)) % 6])
            .Mix(Cream, Within(Repeat(depth, band), 0.005f) * Step(-band * 1.4f, -band * 1.6f, depth));

    private static Vector3 Chequers(Vector2 p)
    {
        // Adding 6 keeps both numbers positive, since a cast rounds towards zero and would merge
        // the cells on either side of an axis. The point (0.2, -0.1) gives column 7 and row 5,
        // hence colour 0.
        int column = (int)(p.X / 0.156f + 6), row = (int)(p.Y / 0.178f + 6);
        return Hex(Rainbow[(column + row) % 6])
            .Mix(Cream, Within(Repeat(p.X, 0.156f), 0.008f) + Within(Repeat(p.Y, 0.178f), 0.008f));
    }

    private static Vector3 Arch(Vector2 p)
    {
        // Counts stripes inwards from radius 0.43, so a distance of 0.3 gives 2.6, the third
        // colour. The last term of cloud pulls it below zero near X = 0, leaving one cloud at
        // either foot.
        float band = (0.43f - (p + new Vector2(0, 0.17f)).Length()) / 0.05f;
        float cloud = 0.075f + 0.03f * MathF.Abs(MathF.Sin(p.X * 24)) - MathF.Abs(p.Y + 0.26f)
            - 0.5f * MathF.Max(0, 0.16f - MathF.Abs(p.X));
        return Hex(0xBFE8FF).Mix(Rainbow[Math.Clamp((int)band, 0, 5)], Within(band - 3, 3, 0.05f)).Inlay(White, cloud, 0.15f);
    }
}
