/*
 * Builds a loaf with four star sweets baked into it, each a separate part with its own cut
 * picture. Build makes the loaf and one star shape, places a painted copy per entry of Stars, and
 * lines the loaf with the same star surfaces turned inward. Section serves as both the loaf's
 * cross-section and the outline from which Crumb measures depth. Crust reads Stars again to paint
 * a matching star above each hidden one, so moving an entry moves both.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class StarBread
{
    private const float HalfWidth = 1.35f, StarRadius = 0.27f;
    /// <summary>
    /// The lower half is squashed: y = 1 becomes 0.52, but y = -1 becomes -0.43, which gives the
    /// loaf a flatter underside.
    /// </summary>
    private static readonly Vector2[] Section =
        [.. Outline.Circle(1).Select(p => new Vector2(0.58f * p.X, p.Y * (0.52f + 0.09f * MathF.Min(0, p.Y))))];

    private static readonly (string Name, float X, int Colour)[] Stars =
        [("yellow-star", 0.82f, 0xFFD426), ("pink-star", 0.3f, 0xFF6FA5),
            ("green-star", -0.3f, 0x5FDB8A), ("blue-star", -0.82f, 0x4FC3FF)];

    public static Sliceable Build()
    {
        var loaf = Shapes.Loft([.. Shapes.Oval(56, 0.55f).Select(p => p with { X = p.X * HalfWidth })], Section)
            .Emboss(p => -0.03f * Step(-0.04f, 0.04f, Slash(p)));
        // Ten points, 36 degrees apart and starting straight up, alternate between radius 0.31 for
        // the tips and 0.15 for the notches before the corners are rounded.
        var outline = Outline.Rounded([.. Enumerable.Range(0, 10).Select(i =>
            Outline.Direction(MathF.PI * (0.5f + i / 5f)) * StarRadius * (i % 2 == 0 ? 1.15f : 0.56f))], 0.05f, 3);
        var shape = Shapes.Loft([.. Shapes.Oval(10, 0.8f).Select(p => p with { X = p.X * 0.12f })], outline);
        var stars = Stars.Select(s => (
            Part: new Skin(s.Name, 0.3f, Width: 256, Height: 256)
                .Cover(shape, p => Sweet(p.Section(), s.Colour)).Move(new(s.X, 0.02f, 0)),
            Cut: new Material($"{s.Name}-cut", Picture.Face(shape.Bounds, p => Sweet(p, s.Colour), 128), 0.3f))).ToArray();
        // The inward copies of the placed stars become the walls of the holes they sit in. They
        // must come from the moved parts, or bread and sweets would overlap.
        var bread = new Skin("crust", 0.5f).Cover(
            new Patch(loaf, v => Crust(v.Position), 30),
                new(Surface.Join(stars.Select(s => s.Part.Surface)).Inward(), _ => Hex(0x6A44A8)));
        return new([(bread, new("crumb", Picture.Face(loaf.Bounds, Crumb), 0.9f)), .. stars]);
    }

    // The crust is slashed between the stars.
    private static float Slash(Vector3 p) => p.Y < 0 || MathF.Abs(p.X) > 0.8f ? -1
        : Motif.Oval(new(Repeat(p.X, 0.56f), p.Section().Turn(-MathF.PI / 2).Angle() * 0.55f), 0.06f, 0.56f);

    private static Vector3 Crust(Vector3 p)
    {
        var (_, x, tint) = Stars.MinBy(s => MathF.Abs(s.X - p.X));
        var colour = Ramp(p.Y + 0.05f * Clouds(p * 4, 2), (-0.35f, 0xF6D596), (0, 0xE9A850), (0.45f, 0xC97428))
            .Shade(0.07f * Clouds(p * 35, 2))
            .Mix(White, 0.6f * Step(0.1f, 0.5f, p.Y) * Glow(Cells(p * 40).Distance, 0.3f))
            .Inlay(Hex(0x9468D6).Crumb(new(p.X, p.Z), 22), Slash(p) + 0.008f * Clouds(p * 25));
        // The turn puts angle 0 at the top of the loaf, and the star sits 0.55 radians away from
        // it. The outer factor 0.55 turns radians into a rough length, so the star is not
        // stretched.
        var q = new Vector2(p.X - x, 0.55f * (0.55f - p.Section().Turn(-MathF.PI / 2).Angle()));
        float star = Motif.Star(q, 0.17f);
        // The white star is 0.018 larger and goes on first, so it remains visible as an outline
        // around the tinted one.
        return colour.Inlay(White, star + 0.018f, 0.4f).Inlay(Hex(tint).Shade(0.3f * Step(0.02f, 0.08f, star)), star, 0);
    }

    private static Vector3 Crumb(Vector2 p)
    {
        // The angle is taken exactly once, so its jump of a full turn leaves the sine unchanged
        // and the spiral shows no seam.
        float depth = Section.Depth(p) + 0.006f * Clouds(p * 18), swirl = MathF.Sin(p.Length() * 22 - p.Angle() + Clouds(p * 4));
        var night = Hex(0x8257CC).Mix(0xB08BEA, Step(-0.3f, 1, swirl));
        var sugar = Cells(p * 8, 5);
        // Going inward, the colours run from crust to pale bread and then to the purple filling at
        // a depth of about 0.08. The star size 0.42 * Id - 0.18 is negative for low Ids: 0.3 gives
        // -0.054, while 0.9 gives 0.198.
        return Ramp(depth, (0.008f, 0xC4732A), (0.03f, 0xEFBE70), (0.055f, 0xFFEDC4))
            .Mix(night, Step(0.075f, 0.09f, depth)).Crumb(p, 18)
            .Mix(0xFFF0A8,
                Step(0.1f, 0.12f, depth) * Step(-0.01f, 0.02f, Motif.Star(sugar.Offset.AsVector2(), 0.42f * sugar.Id - 0.18f)));
    }

    private static Vector3 Sweet(Vector2 p, int tint)
    {
        // Folding x onto its absolute value lets one cheek and one eye stand for a pair.
        var half = p with { X = MathF.Abs(p.X) };
        float smile = p.Y < -0.02f ? Within(p.Length() - 0.05f, 0.008f) : 0;
        return Hex(tint).Shade(0.4f * Step(0.2f, 0, p.Length()))
            .Mix(0xFF7A7A, 0.7f * Step(0, 0.02f, Motif.Disc(half, 0.1f, -0.025f, 0.035f)))
            .Mix(0x4A2C2A, smile + Step(0, 0.005f, Motif.Disc(half, 0.058f, 0.025f, 0.022f)));
    }
}
