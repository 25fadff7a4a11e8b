/*
 * Builds a tin loaf by extruding Section and sinking its top into three humps. Valley gives the
 * depth of the sinking and also tells Crust where to lighten the top. Section serves twice as
 * well: it shapes the tin, and Crumb measures depth inside it to draw the crust around the slice.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Loaf
{
    private const float Width = 2.2f, Shoulder = 0.62f, Hump = Width / 3;

    private static readonly Vector2[] Section = Outline.Spline(
    [
        new(0.2f, 0), new(0.39f, 0.015f), new(0.445f, 0.11f), new(0.455f, 0.36f),
        new(0.465f, 0.58f), new(0.54f, 0.71f), new(0.52f, 0.89f),
        new(0.31f, 1.04f), new(0, 1.09f), new(-0.31f, 1.04f), new(-0.52f, 0.89f), new(-0.54f, 0.71f), new(-0.465f, 0.58f),
        new(-0.455f, 0.36f), new(-0.445f, 0.11f), new(-0.39f, 0.015f), new(-0.2f, 0),
    ], 4, closed: true);

    public static Sliceable Build()
    {
        var tin = Shapes.Bar(Section, Width, 0.06f, 54, 6);
        var body = tin.Warp(p => p with { Y = p.Y - 0.15f * Step(Shoulder - 0.25f, 1.1f, p.Y) * Valley(p.X) });
        // The slice picture takes the tin's bounds, not those of the warped body, because Crumb
        // measures against the unsunk Section.
        return new(new Skin("crust", 0.55f).Cover(body, Crust), new("crumb", Picture.Face(tin.Bounds, Crumb), 0.9f));
    }

    /// <summary>
    /// With Hump at about 0.733, the result is 1 at 0.367 either side of the middle and at the
    /// ends, and about 0.095 at x = 0. The 0.01 under the root rounds what would otherwise be a
    /// sharp crease at each valley.
    /// </summary>
    private static float Valley(float x) => 1.1f - MathF.Sqrt(0.01f + MathF.Pow(MathF.Cos(MathF.PI * x / Hump), 2));

    private static Vector3 Crust(Vector3 p)
    {
        float torn = Glow(p.Y - Shoulder, 0.09f), top = Step(0.78f, 0.9f, p.Y);
        var colour = Ramp(p.Y + 0.03f * Clouds(p * 5, 2), (0, 0xD58E3E), (0.2f, 0xEBB262),
            (0.5f, 0xF1C279), (0.74f, 0xDE8E34), (1.02f, 0xB85F1E))
            .Mix(0xFFEBBE, torn * (0.7f + 0.45f * Grain(p with { Y = p.Y / 6 }, 40, 30)))
            .Mix(0xF9D592, Step(0.7f, 1, Valley(p.X)) * Step(0.6f, 0.75f, p.Y) * Step(0.8f, 0.6f, MathF.Abs(p.X)))
            .Shade(0.06f * Clouds(p * 36, 2) - 0.25f * (1 - top) * Glow(Cells(p * 20).Distance, 0.3f));
        var sesame = Cells(new Vector2(p.X, p.Z) * 9);
        // Sesame comes from cells with an Id up to 0.6, and top confines it to the upper crust.
        return sesame.Id > 0.6f ? colour
            : colour.Mix(colour.Seed((sesame.Offset.AsVector2() / 9).Turn(sesame.Id * 40), 0.027f, 0.013f, 0xFFF1CE), top);
    }

    private static Vector3 Crumb(Vector2 p) =>
        Hex(0xFFF4D6).Crumb(p * new Vector2(1, 0.75f), 17, 0.55f).Pits(p * new Vector2(6.5f, 4.6f), 0.17f, 0.6f, 5).Golden()
            .Mix(Ramp(Section.Depth(p), (0.005f, 0xB9661F), (0.04f, 0xF0BC6C)),
                Step(0.06f, 0.02f, Section.Depth(p) + 0.005f * Clouds(p * 25)));
}
