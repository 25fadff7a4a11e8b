/*
 * Nests a core in a globe, puts a tilted ring round them and paints faces that change across the
 * cut. Land decides where ground rises, and both the embossing in Build and the colours in Map
 * read it, so coasts match the relief. Layers and Galaxy paint the inside and hand it to Crusted,
 * which gives their faces one common rim.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>A little ringed world that grows hotter towards a core which can be freed.</summary>
internal static class Planet
{
    private const float Radius = 0.55f, RingInner = 0.65f, RingOuter = 0.865f;

    public static Sliceable Build()
    {
        var globe = Shapes.Ball(Radius, Radius, Radius, 76).Emboss(p => 0.025f * Step(0, 0.35f, Land(p)));
        var core = Shapes.Ball(0.15f, 0.15f, 0.15f, 24);
        var world = new Skin("world", 0.5f, 0, 640, 1024)
            .Cover(new Patch(globe, v => Map(v.Position)), Pieces.Hollows(0xFFB52E, core));

        // The outline is closed by repeating its first point, as it never touches the axis. It
        // spans 0.65 to 0.865, clear of the highest land at about 0.575.
        Vector2[] band = Outline.RoundedRectangle(0.035f, RingOuter - RingInner, 0.016f);
        var ring = Shapes.Lathe([.. band.Append(band[0]).Select(p => p + new Vector2(0, (RingInner + RingOuter) / 2))], 56)
            .Outward();
        var rings = new Skin("ring", 0.5f, 0, 512, 32).Cover(ring.Turn(Vector3.UnitZ, 90).Turn(Vector3.UnitX, -40), p =>
            Ramp(p.Length(), (0.67f, 0xFFF0C2), (0.71f, 0xFFD27A), (0.745f, 0xFFC46B), (0.755f, 0xFF9BB0), (0.8f, 0xFFB3C4),
                (0.81f, 0xFFF0DC), (0.825f, 0xC3A0F5)));

        Material star = Pieces.Plain("core", 0xFFE066, 0.3f) with { Emissive = Hex(0x8A5A10) };
        Material mantle = Layers("mantle", 0.62f), deep = Layers("deep", 0.84f);
        // With the ring reaching 0.865 each way, the core of radius 0.15 spans about 0.41 to 0.59
        // of the width, inside the range of the deep face.
        return Pieces.Changing(
            [(world, Layers("crust", 0.2f)), (rings, Pieces.Plain("dust", 0xFFE2B0)),
                (new(core, star), Pieces.Plain("core-cut", 0xFFF9D0))],
            (0.27f, 0.38f, mantle), (0.38f, 0.62f, deep), (0.62f, 0.82f, Pieces.Face("galaxy", Galaxy)));
    }

    /// <summary>
    /// Normalising drops the distance from the centre, so a point lifted by the embossing still
    /// gets the value that lifted it.
    /// </summary>
    private static float Land(Vector3 p) => Clouds(Vector3.Normalize(p) * 1.15f, 3, 15) + 0.04f;

    /// <summary>
    /// The white caps lie round the axis (0, 0.77, -0.64), which is upright turned by about 40
    /// degrees like the ring, so both tilts must change together.
    /// </summary>
    private static Vector3 Map(Vector3 p) =>
        Ramp(Land(p), (-0.5f, 0x2F8AEB), (-0.12f, 0x3FB0F5), (-0.01f, 0x7FE3F0), (0.01f, 0xFAE9A8), (0.06f, 0xFAE9A8),
            (0.09f, 0x7DD154),
                (0.45f, 0x36A34F), (0.7f, 0xA89468), (0.85f, 0xFFFFFF))
            .Mix(White, Step(0.525f, 0.53f, MathF.Abs(p.Y * 0.77f - p.Z * 0.64f) + 0.025f * Clouds(p * 9, 2)))
            .Mix(White, 0.9f * Step(0.5f, 0.7f, Clouds(p * new Vector3(3, 8, 5), 3, 4)));

    /// <param name="molten">The radius within which the rock has melted.</param>
    private static Material Layers(string name, float molten) => Pieces.Face(name, p =>
    {
        // Heat is measured against molten, so the lava keeps its full run of colours at any size.
        // Gems take half of their places when molten is 0.2 and none at 0.62 or 0.84.
        float r = p.Length() + 0.018f * Clouds(p * 5, 2), heat = r / molten;
        var strata = Hex(0x8A5238).Mix(0xD19A5E, Step(-0.3f, 0.3f, Clouds(new Vector2(r * 11, 0)))).Pits(p * 11, 0.3f, 0.35f)
            .Jewels(p, 5, 0.5f * Step(0.6f, 0.3f, molten), 0x4FD9F0, 0xF55FA0, 0x7FE07A);
        var lava = Ramp(heat, (0.2f, 0xFFF3A0), (0.48f, 0xFFC62E), (0.53f, 0xFF9420), (0.78f, 0xF5621F), (0.82f, 0xE03A24),
            (1, 0xB52530))
            .Mix(0xFFDD55, 0.75f * Glow(Cells(p * 6 + new Vector2(0.3f * Clouds(p * 6))).Edge, 0.11f));
        return Crusted(strata.Inlay(lava, molten - r), p);
    });

    private static Vector3 Galaxy(Vector2 p)
    {
        // Twice the angle makes two arms, and a whole factor lets them meet without a seam where
        // the angle wraps.
        float r = p.Length(), arms = 0.5f + 0.5f * MathF.Sin(2 * p.Angle() + 11 * MathF.Sqrt(r) + 0.6f * Clouds(p * 5, 2));
        return Crusted(Ramp(arms * Step(1.1f, 0, r) + Glow(r, 0.3f),
            (0, 0x251B66), (0.25f, 0x5A34B8), (0.55f, 0xE85FC4), (0.85f, 0xFFD0E0), (1.2f, 0xFFFBE0)).Sparkle(p * 4)
                .Sparkle(p * 11), p);
    }

    /// <summary>
    /// Goes over the finished inside, so glints and lava cannot spill onto the rim.
    /// </summary>
    private static Vector3 Crusted(Vector3 inside, Vector2 p) =>
        inside.Mix(0x6B4230, Step(0.885f, 0.9f, p.Length() + 0.012f * Clouds(p * 9)))
        .Mix(Hex(0x39A5EE).Mix(0x66C750, Step(-0.05f, 0.05f, Rays(p, 1.5f, 0))), Step(0.93f, 0.94f, p.Length()));
}
