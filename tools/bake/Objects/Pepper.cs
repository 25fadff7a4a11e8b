/*
 * Builds a hollow bell pepper from an outer shell, an inward-facing cavity, a seed core and a
 * stem. Lobes gives the outline at an angle and Rib marks the grooves between lobes; shell,
 * cavity, paint and cut face share them, so the ribs line up inside and out. The cut pairs Wall
 * with the shell, Seeds with the core and a plain green with the stem.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Pepper
{
    /// <summary>
    /// StemFoot is where the shell closes and the stem begins, and Ceiling is where the cavity
    /// closes and the core hangs. Sharing them keeps these pieces in contact.
    /// </summary>
    private const float StemFoot = 0.56f, Ceiling = 0.42f;

    public static Sliceable Build()
    {
        // X first falls from -0.66 to -0.78 and then rises, which sinks the middle of the base.
        Vector2[] outside =
            Outline.Spline([new(-0.66f, 0), new(-0.72f, 0.13f), new(-0.78f, 0.28f), new(-0.62f, 0.44f), new(-0.15f, 0.54f),
            new(0.3f, 0.6f), new(0.6f, 0.52f), new(0.68f, 0.36f), new(0.6f, 0.2f), new(StemFoot, 0.13f)], 5);
        Vector2[] inside =
            Outline.Spline([new(-0.56f, 0), new(-0.58f, 0.24f), new(-0.48f, 0.36f), new(-0.15f, 0.44f), new(0.22f, 0.49f),
            new(0.38f, 0.44f), new(Ceiling, 0.38f)], 3);
        var shell = Shapes.Loft([.. outside, new(StemFoot, 0)], Outline.Polar(72, Lobes));
        // Taking Rib away narrows the cavity at the grooves, so the wall thickens there into ribs.
        var cavity = Shapes.Loft([.. inside, new(Ceiling, 0)], Outline.Polar(72, a => Lobes(a) - 0.24f * Rib(a)));
        var wall = new Skin("skin", 0.2f, Width: 512, Height: 384).Cover(
            new Patch(shell, v => Outside(v.Position), 2),
            new(cavity.Inward(),
                v => Hex(0xE23A1E).Shade(0.15f * Grain(v.Position, 6, 30)).Mix(0xFFC9A0, Rib(v.Position.Section().Angle()))));

        // Roughens Y and Z but leaves X alone, so the flat end stays level with the ceiling.
        var core = Shapes.Lathe([.. Outline.Spline([new(-0.3f, 0), new(-0.22f, 0.11f), new(0.05f, 0.19f), new(Ceiling, 0.2f)], 6),
            new(Ceiling, 0)], 32)
            .Warp(p => p * new Vector3(1, 1.2f - 0.3f * Cells(p * 11).Distance, 1.2f - 0.3f * Cells(p * 11).Distance));
        // The bend is zero up to X = 0.64, which leaves the foot in place, and reaches 0.1 at the
        // tip: 0.25 squared times 1.6.
        var stem = Shapes.Loft(
            [new(StemFoot, 0), new(StemFoot, 0.095f), new(0.62f, 0.16f), new(0.66f, 0.1f), new(0.74f, 0.068f),
                new(0.82f, 0.066f), new(0.88f, 0.08f), new(0.89f, 0.06f), new(0.89f, 0)],
            Outline.Polar(24, a => 1 + 0.08f * MathF.Cos(6 * a)))
                .Warp(p => p with { Y = p.Y + MathF.Pow(MathF.Max(0, p.X - 0.64f), 2) * 1.6f });
        var small = new Skin("core", Width: 256, Height: 256);
        return new(
            (wall, new("wall", Picture.Face(Wall), 0.25f)),
            (small.Cover(core, p => Hex(0xFFF0BE).Mix(0xE2A648, Glow(Cells(p * 14).Edge, 0.25f))),
                new("seeds", Picture.Face(Seeds, 256))),
            ((small with { Name = "stem" })
                .Cover(stem, p => Hex(0x3F9A32).Shade(0.2f * Grain(p, 5, 40)).Mix(0xC2DB86, Step(0.88f, 0.89f, p.X))),
                new("stem-cut") { Colour = Hex(0xB9DE7A) }));
    }

    /// <summary>
    /// The squared sine repeats every quarter turn, giving four lobes. The scale runs from about
    /// 0.88 in the grooves to 1.04, and the first groove is at angle 0.25, the same offset that Rib
    /// uses.
    /// </summary>
    private static float Lobes(float angle) => 0.84f + 0.2f * MathF.Pow(0.01f + MathF.Pow(MathF.Sin(2 * angle - 0.5f), 2), 0.35f);

    private static float Rib(float angle) => Glow(Repeat(angle - 0.25f, MathF.PI / 2), 0.24f);

    /// <summary>
    /// The grooves are darkened away from the axis but fade out within 0.3 of it, where they would
    /// crowd together.
    /// </summary>
    private static Vector3 Outside(Vector3 p) =>
        Hex(0xEC2218).Mix(0xFF4A22, 0.3f + 0.4f * Grain(p, 1, 5, 2))
            .Shade(-0.3f * Rib(p.Section().Angle()) * Step(0.1f, 0.3f, p.Section().Length()));

    private static Vector3 Wall(Vector2 p)
    {
        // Dividing by the lobe's scale makes the colour bands follow the wavy outline instead of
        // forming circles.
        float r = p.Length() / Lobes(p.Angle());
        return Ramp(r, (0.62f, 0xFFE2B8), (0.76f, 0xFF9A62), (0.86f, 0xFF5430), (0.98f, 0xF5301C), (1.04f, 0xC81410))
            .Shade(0.2f * Glow(Cells(p * 30).Edge, 0.2f)).Wet(p, 1.3f);
    }

    /// <summary>
    /// The wedge repeats one seed eleven times round the core, at radius 0.7.
    /// </summary>
    private static Vector3 Seeds(Vector2 p) => Ramp(p.Length(), (0.3f, 0xFFF9E2), (0.7f, 0xF6D99A)).Crumb(p, 6, 0.2f).Golden()
        .Seed(p.Wedge(11).Point - new Vector2(0.7f, 0), 0.24f, 0.14f, 0xFFE08A, 0.25f);
}
