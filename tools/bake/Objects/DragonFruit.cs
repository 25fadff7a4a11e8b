/*
 * Builds a fruit from a scaly peel and a separate ball of flesh. The same ball, turned inward,
 * lines the peel, so the two fit without further measuring. Scale shapes the peel's mesh and also
 * picks its colours in Outside, so a change to it moves relief and paint together.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class DragonFruit
{
    private const float HalfWidth = 0.76f, Radius = 0.53f, Peel = 0.06f;
    private const int Rows = 6, Around = 6;

    public static Sliceable Build()
    {
        // The flesh is a part of its own, so that its picture stays round whichever scales a cut passes through.
        var flesh = Shapes.Ball(HalfWidth - Peel, Radius - Peel, Radius - Peel, 40);
        var peel = Shapes.Grid(72, 72, (u, v) =>
        {
            Vector2 along = Outline.Direction(MathF.PI * (1 - u)), around = Outline.Direction(v * MathF.Tau);
            // Squaring the lift keeps the scale's root low and bends its tip away; a full lift
            // adds 0.135 to the radius.
            float lift = Scale(new(u, v)), r = along.Y * (Radius + 0.135f * lift * lift);
            return new(HalfWidth * along.X + lift * lift * (0.1f + 0.06f * along.X), r * around.Y, r * around.X);
        });
        var skin = new Skin("peel", 0.35f)
            .Cover(new Patch(peel, v => Outside(v.Uv, v.Position), 30), new(flesh.Inward(), _ => Hex(0xF04A96)));
        return new(
            (skin, new("peel-cut", Picture.Face(p => Hex(0xF5268A).Shade(0.12f * Rays(p, 20, 6)).Wet(p), 256), 0.3f)),
            (new(flesh, new("flesh") { Colour = Hex(0xFFF4F6) }), new("flesh-cut", Picture.Face(Flesh), 0.3f)));
    }

    // Rises from 0 at the root of a scale to 1 at its tip, which points along +x.
    private static float Scale(Vector2 uv)
    {
        float highest = 0;
        for (int row = 0; row < Rows; row++)
        {
            // Tips lie at 18, 27 and so on up to 63 of the grid's 72 steps, so they fall on mesh
            // lines. Alternate rows are shifted by half a scale.
            float behind = (18 + 9 * row - uv.X * 72) / 15, aside = MathF.Abs(Repeat(uv.Y * Around + row / 2f, 1));
            // Behind the tip the height fades over 15 grid steps, but ahead of it within 15 / 9,
            // about 1.7, which forms the steep edge. Negative values lose to highest, which starts
            // at 0.
            float rise = behind < 0 ? 1 + behind * 9 : 1 - behind;
            highest = MathF.Max(highest, rise * Step(0, 0.25f, 0.27f + 0.42f * MathF.Max(0, behind) - aside));
        }
        return highest;
    }

    private static Vector3 Outside(Vector2 uv, Vector3 p) =>
        Ramp(Scale(uv) + 0.04f * Grain(p, 4, 30), (0, 0xD9166A), (0.25f, 0xF72C80),
            (0.55f, 0xFF5C8E), (0.72f, 0xE2D860), (0.86f, 0x6FC43C))
            .Mix(0x9DBE48, Step(0.95f, 0.985f, uv.X));

    private static Vector3 Flesh(Vector2 p)
    {
        var seed = Cells(p * 9.5f, 2, 0.7f);
        var colour = Hex(0xFFFBF8).Mix(0xE9E0E6, 0.3f + 0.35f * Clouds(p * 13, 3))
            .Mix(0xFF7AB8, Step(0.88f, 1.02f, p.Length() + 0.015f * Rays(p, 12, 1)));
        // Tests the seed's centre, not the painted point, so a seed near the rim is kept or
        // dropped whole.
        if (seed.Id < 0.85f && (p - seed.Offset.AsVector2() / 9.5f).Length() < 0.88f)
            colour = colour.Seed((seed.Offset.AsVector2() / 9.5f).Turn(seed.Id * 50),
                0.019f + 0.012f * seed.Id, 0.015f, 0x1E1420);
        return colour.Wet(p);
    }
}
