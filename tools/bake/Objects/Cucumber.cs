/*
 * Builds a cucumber by carrying a ribbed outline along a profile with rounded ends. Ribs sets the
 * outline, the furrows in Peel and the rim and veins in Flesh, which keeps skin and slice in step.
 * Wart is read by the embossing as well as by Peel, so the colour lands on the raised spots.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Cucumber
{
    private const float HalfWidth = 1.25f, Radius = 0.385f;
    private const int Ribs = 9;

    public static Sliceable Build()
    {
        var profile = Outline.Curve(96, t =>
        {
            // Cosine spacing crowds points towards the tips, where the curve is steepest; the
            // middle is half blended with even spacing.
            float x = HalfWidth * float.Lerp(-MathF.Cos(t * MathF.PI), 2 * t - 1, Step(0, 0.3f, MathF.Min(t, 1 - t)) * 0.5f);
            // Stays 0 up to 0.75 from the middle and reaches 1 at the tip. At x = 1 it is 0.5,
            // giving a radius of 0.333. The first and last points are set to exactly 0 to close
            // the ends.
            float end = MathF.Max(0, MathF.Abs(x) - (HalfWidth - 0.5f)) / 0.5f;
            return new(x, t is 0 or 1 ? 0 : Radius * MathF.Sqrt(MathF.Max(0, 1 - end * end)));
        });
        var body = Shapes.Loft(profile, Outline.Polar(54, a => 1 + 0.022f * MathF.Cos(Ribs * a)))
            .Emboss(p => 0.014f * Wart(p, 0.45f) + 0.035f * Glow(p.Section().Length(), 0.1f));
        return new(new Skin("peel", 0.35f).Cover(body, Peel), new("flesh", Picture.Face(Flesh), 0.3f));
    }

    // Mirrored, so that both halves weigh the same.
    private static float Wart(Vector3 p, float radius) => Glow(Cells(p with { X = MathF.Abs(p.X) } * 6.5f, 3).Distance, radius);

    private static Vector3 Peel(Vector3 p)
    {
        float r = p.Section().Length(), end = Step(0.3f, HalfWidth, MathF.Abs(p.X));
        float furrow = Step(0.2f, 1.2f, -MathF.Cos(Ribs * p.Section().Angle()) + 0.45f * Grain(p, 7, 30, 2));
        return Hex(0x1F7A2E).Mix(0x3E9E34, 0.4f + 0.5f * Grain(p, 3, 12, 3)).Mix(0xB5DB62, furrow * (0.3f + 0.55f * end))
            .Shade(-0.4f * Wart(p, 0.5f)).Mix(0xD9EFA0, Wart(p, 0.2f) * 1.3f)
            .Mix(0xA9CE55, Step(0.2f, 0.04f, r)).Mix(0x8C7A3A, Within(r, 0.04f, 0.01f));
    }

    private static Vector3 Flesh(Vector2 p)
    {
        float r = p.Length() / (0.985f + 0.022f * MathF.Cos(Ribs * p.Angle()));
        var colour = Ramp(r, (0.5f, 0xEFF9CF), (0.74f, 0xDDF3AE), (0.87f, 0xB2E070), (0.925f, 0x6DBB3C), (0.945f, 0x1F7A2E))
            .Shade(0.07f * Rays(p, 20, 10) + 0.05f * Clouds(p * 40));

        var (lobe, _) = p.Wedge(3, MathF.PI / 2);
        // The smaller of two distances wins: to the curved outer edge, and to the sector's sides
        // at 60 degrees, less 0.025 for the wall.
        float jelly = MathF.Min(0.47f + 0.14f * MathF.Cos(2.2f * lobe.Angle()) - r,
            lobe.X * 0.866f - MathF.Abs(lobe.Y) * 0.5f - 0.025f);
        var gel = Hex(0xB4DF82).Mix(0xD6EFA8, Step(0, 0.2f, jelly)).Shade(0.12f * Rays(p, 9, 3));
        colour = colour.Mix(gel, Step(-0.012f, 0.02f, jelly));
        // Five seeds fan out per lobe, 0.33 radians apart; the outermost are drawn in from 0.41 to
        // 0.342.
        for (int i = -2; i <= 2; i++)
            colour = colour.Seed(lobe.Turn(i * 0.33f) - new Vector2(0.41f - 0.017f * i * i, 0), 0.105f, 0.036f, 0xFFFEE6, 0.5f);

        var (vein, _) = p.Wedge(Ribs);
        return colour.Mix(0xB7DE80, 0.6f * Glow((vein - new Vector2(0.72f, 0)).Length(), 0.035f)).Wet(p);
    }
}
