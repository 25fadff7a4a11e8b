/*
 * Builds a log with raised bark plates, two knots and ringed ends. Plate and Knot are read by the
 * warp in Build and again by Bark, so colours line up with the relief. Girth gives the slightly
 * uneven outline, and Rings divides by it so that the rings follow the same shape.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Log
{
    private const float Width = 2.4f, Radius = 0.5f;
    private static readonly Vector3[] Knots = [new(0.35f, 0.3f, -0.4f), new(-0.6f, 0.5f, 0.02f)];

    public static Sliceable Build()
    {
        var body = Shapes.Bar(Outline.Polar(80, a => Radius * Girth(a)), Width, 0.025f, 56).Warp(p =>
        {
            // The first factor is 0 within 0.4 of the axis, so the end faces swell near their rim
            // but not in the middle.
            float swell = Step(0.4f, 0.48f, p.Section().Length())
                * (0.035f * MathF.Min(Plate(p).Edge, 0.5f) + 0.11f * Step(0.23f, 0.1f, Knot(p)));
            return p * new Vector3(1, 1 + swell, 1 + swell);
        });
        return new(new Skin("bark", 0.9f).Cover(body, Bark), new("rings", Picture.Face(p => Rings(p * 1.02f)), 0.7f));
    }

    private static float Girth(float angle) => 1 + 0.02f * MathF.Cos(4 * angle + 1) + 0.012f * MathF.Cos(6 * angle);

    private static float Knot(Vector3 p) => Knots.Min(knot => Vector3.Distance(knot, p));

    private static Cell Plate(Vector3 p) => Cells(p * new Vector3(1.7f, 9, 9) + new Vector3(0.16f * Clouds(p * 7, 2)));

    private static Vector3 Bark(Vector3 p)
    {
        // The end faces belong to the bark skin, so they are recognised by X and painted as rings,
        // scaled to a radius of 1.
        if (MathF.Abs(p.X) > Width / 2 - 0.004f) return Rings(p.Section() / Radius);

        var plate = Plate(p);
        var colour = Hex(0x8A5630).Mix(0xB27A46, plate.Id * 0.6f + plate.Edge * 0.6f).Shade(0.14f * Grain(p, 6, 60, 2))
            .Mix(0x50301C, Step(0.13f, 0.02f, plate.Edge));
        float moss = Step(0.45f, 0.6f, Clouds(p * 2.2f, 4, 8) + p.Y - 0.3f);
        colour = colour.Mix(Hex(0x7FAE3A).Shade(0.25f * Clouds(p * 50)), moss * 0.9f);
        var stub = Hex(0xF0C585).Mix(0xB87A3E, Step(0.2f, 1, MathF.Cos(Knot(p) * 190)));
        return colour.Inlay(stub, 0.125f - Knot(p), 0.9f);
    }

    private static Vector3 Rings(Vector2 p)
    {
        float r = p.Length() / Girth(p.Angle());
        // The centre of the rings is shifted fully at the heart and not at all at r = 1, so the
        // outer rings still follow the bark.
        var q = p - new Vector2(-0.1f, 0.07f) * (1 - r);
        float age = q.Length() / Girth(p.Angle()) * (1 + 0.025f * Clouds(p * 2.5f, 2));
        // The sine varies the ring widths. Its slope of at most 4.4 stays below the 10 of the main
        // term, so the rings keep their order.
        float year = (age * 10 + 0.4f * MathF.Sin(age * 11)) % 1;
        var colour = Ramp(age, (0.02f, 0x9A5A28), (0.06f, 0xE5A458), (0.5f, 0xEFBB74), (0.66f, 0xFBDDA2))
            .Mix(0xB9732F, 0.75f * Step(0.5f, 0.9f, year) * Step(1, 0.92f, year))
            .Shade(0.07f * Rays(q, 30, 3) + 0.04f * Clouds(p.Turn(0.5f) * new Vector2(3, 60)));
        var (split, i) = q.Wedge(3, 0.7f);
        float gap = 0.018f * Glow(split.X - 0.3f - 0.2f * i, 0.27f);
        colour = colour.Mix(0x70401C, Step(0, 0.008f, gap - MathF.Abs(split.Y + 0.014f * Clouds(q * 9, 2))));
        return colour.Inlay(Hex(0x74462A).Shade(0.22f * Rays(p, 14, 14)), r - 0.9f + 0.012f * Rays(p, 8, 0), 0.4f);
    }
}
