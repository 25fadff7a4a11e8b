/*
 * Builds a bar of marbled soap with a stamped oval on top and four different cut pictures along
 * its length. Marble is a solid 3D pattern that paints both the skin and the cuts, so bands on the
 * outside carry on inside. Panel gives the depth within the oval, and Build uses it to press the
 * surface down while Outside uses it to place the decoration, which keeps relief and paint
 * aligned.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Soap
{
    private const float Width = 2.1f, Height = 0.76f, Depth = 1.2f;
    private const int Faces = 4;

    public static Sliceable Build()
    {
        var body = Shapes.Bar(Outline.RoundedRectangle(Depth, Height, 0.22f).Divided(0.045f), Width, 0.12f, 48)
            .Emboss(p => -0.035f * Step(-0.02f, 0.05f, Panel(p)));
        // Picture i samples the marble in the middle of its quarter, counted from the +x end: i =
        // 0 gives x = 0.7875 and i = 3 gives -0.7875. The face's horizontal axis becomes the
        // body's z.
        Material[] faces = [.. Enumerable.Range(0, Faces).Select(i => new Material($"marble-{i}", Picture.Face(body.Bounds, p =>
            Marble(new(Width * (0.5f - (i + 0.5f) / Faces), p.Y, p.X)).Wet(p * 1.8f, 0.6f)), 0.3f))];
        // faces[0] is the default cut, so the ranges start with faces[1] at 0.25 to 0.5 and end
        // with faces[3] at 0.75 to 1.
        return new(new Skin("soap", 0.28f).Cover(body, Outside), faces[0])
        {
            GlobalUv = true,
            Cuts = [.. Enumerable.Range(1, Faces - 1).Select(i => new CutRange((float)i / Faces, (i + 1f) / Faces, [faces[i]]))],
        };
    }

    // The oval that is stamped into the top.
    private static float Panel(Vector3 p) => p.Y > 0 ? Motif.Tile(new(p.X, p.Z), 0.72f, 0.33f, 0.33f) : -1;

    private static Vector3 Outside(Vector3 p)
    {
        var colour = Marble(p).Inlay(Hex(0xFFE4EF), Panel(p) - 0.015f, 0.2f);
        if (Panel(p) < 0) return colour;

        var top = new Vector2(p.X, p.Z);
        colour = colour.Mix(0xEDBB55, Within(Panel(p) - 0.06f, 0.008f)).Inlay(Hex(0xFF8CB8), Motif.Flower(top, 0.21f), 0.15f)
            .Mix(0xFFD466, Within(top.Length(), 0.045f));
        foreach (var (x, z, radius) in (ReadOnlySpan<(float, float, float)>)[(0.37f, 0.05f, 0.105f),
            (0.53f, -0.08f, 0.06f), (0.29f, -0.14f, 0.045f)])
        {
            // Multiplying by the sign turns the left half by 180 degrees, so a bubble at (0.37,
            // 0.05) appears at (-0.37, -0.05) too.
            var q = top * MathF.Sign(p.X);
            float depth = Motif.Disc(q, x, z, radius);
            var bubble = Hex(0x5CC8E8).Mix(0xD8F4FF, Step(0, radius * 0.5f, depth));
            colour = colour.Inlay(bubble.Shade(Step(0, 0.01f,
                Motif.Disc(q, x - radius * 0.35f, z + radius * 0.3f, radius * 0.25f))), depth, 0);
        }
        return colour;
    }

    private static Vector3 Marble(Vector3 p)
    {
        var q = p * new Vector3(0.7f, 1.7f, 1.7f);
        // Each pass shifts y and z by noise read at the already shifted point, which folds the
        // bands into swirls. x is not shifted, but it feeds the noise, so the pattern changes
        // along the bar.
        for (int i = 0; i < 3; i++) q += 0.42f * new Vector3(0, Clouds(q, 1, i), Clouds(q, 1, i + 9));
        // The % operator keeps the sign of its left side, so 10 is added first: -0.3 becomes 0.7
        // instead of staying negative. The ramp below starts and ends in the same colour, which
        // hides the wrap.
        float band = (q.Y * 0.85f + q.Z * 0.3f + 10) % 1;
        return Ramp(band, (0, 0xFFF8F2), (0.1f, 0xFFC1DA), (0.26f, 0xFF7FB2),
            (0.29f, 0xFFF8F2), (0.38f, 0xFFF8F2), (0.42f, 0x9BE8E0),
                (0.6f, 0x45C9D4), (0.63f, 0xFFF8F2), (0.7f, 0xD9C4FA), (0.9f, 0xA583EE), (0.93f, 0xFFF8F2))
            .Mix(0xF2C14E, Glow(band - 0.33f, 0.018f)).Shade(0.05f * MathF.Sin(band * 120));
    }
}
