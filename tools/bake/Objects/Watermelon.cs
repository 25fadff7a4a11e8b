/*
 * Builds a watermelon from a stretched ball with a small bump at both ends of its x axis. Rind
 * paints the outside from the angle and distance around that axis, and Flesh paints the round cut
 * from the centre out to the green edge. The two share no state beyond being handed to the skin
 * and the cut in Build.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Watermelon
{
    /// <summary>
    /// Must be a whole number, or the stripes would not meet where the angle wraps around.
    /// </summary>
    private const int Stripes = 11;

    public static Sliceable Build()
    {
        var body = Shapes.Ball(0.8f, 0.62f, 0.64f, 64, 0.92f).Emboss(p => 0.03f * Glow(p.Section().Length(), 0.08f));
        return new(new Skin("rind", 0.32f).Cover(body, Rind), new("flesh", Picture.Face(Flesh), 0.3f));
    }

    private static Vector3 Rind(Vector3 p)
    {
        float r = p.Section().Length();
        float stripe = MathF.Cos(Stripes * p.Section().Angle() + 0.95f * Grain(p, 11, 5, 3));
        var pale = Hex(0x63BE45).Mix(0xA6DE6C, Step(0, -1, stripe) * 0.7f).Shade(-0.2f * Glow(Cells(p * 22).Edge, 0.16f));
        return pale.Mix(Hex(0x14612B).Shade(0.06f * Clouds(p * 25, 2)), Step(0.05f, 0.25f, stripe))
            .Mix(0xB9C45A, Step(0.12f, 0.04f, r)).Mix(0x7A6230, Within(r, 0.04f));
    }

    private static Vector3 Flesh(Vector2 p)
    {
        float r = p.Length();
        // The wobble fades out between r = 0.85 and 0.92, so the flesh has an uneven border but
        // the outer green rings stay circular.
        var colour = Ramp(r + 0.012f * Clouds(p * 14, 2) * Step(0.92f, 0.85f, r),
            (0, 0xFF3348), (0.62f, 0xFB4452), (0.77f, 0xFF7470), (0.835f, 0xFBF6D2),
            (0.9f, 0xD2EE9C), (0.95f, 0x6CC044), (0.97f, 0x176A2C));
        var sugar = Cells(p * 42);
        colour = colour.Shade(Step(0.86f, 0.7f, r)
            * (0.16f * (sugar.Id - 0.5f) + 0.09f * Clouds(p * 7, 3) + 0.05f * Rays(p, 7, 3)));
        foreach (var (count, reach) in (ReadOnlySpan<(int, float)>)[(6, 0.29f), (11, 0.55f)])
        {
            var (q, i) = p.Wedge(count, 0.3f);
            // Hash depends on the wedge and ring alone, so a seed keeps its place from one bake to
            // the next. The jitter is up to 0.045 along the radius and 0.03 across it.
            q -= new Vector2(reach + 0.09f * (Hash(i, count) - 0.5f), 0.06f * (Hash(i, count, 1) - 0.5f));
            colour = colour.Seed(q.Turn(0.5f * (Hash(i, count, 2) - 0.5f)), 0.062f, 0.034f, 0x2A1410, 0.45f);
        }
        return colour.Seed(p.Wedge(5, 0.9f).Point - new Vector2(0.42f, 0), 0.03f, 0.014f, 0xFFE3C0).Wet(p);
    }
}
