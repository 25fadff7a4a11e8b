/*
 * Builds a lotus root pierced from end to end by a central canal and eight around it. Holes is the
 * shared plan: Build cuts the end plates and lofts the canal walls from it, and Flesh uses it to
 * tint the edges of the openings. Outline, plates and canals are scaled by the same profile, so
 * they meet at the ends.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class LotusRoot
{
    private const float Width = 2.4f, Radius = 0.53f;
    private const int Canals = 8;

    /// <summary>
    /// Drawn for a root of radius 1. Canals alternate between 1.08 and 0.88 in size, and their turn
    /// of 0.2 matches the phase of the bulges in rim.
    /// </summary>
    private static readonly Vector2[][] Holes =
    [
        Outline.Circle(0.11f, 16),
        .. Enumerable.Range(0, Canals).Select(i => Outline.Circle(1, 20)
            .Select(p => new Vector2(0.55f + p.X * 0.235f, p.Y * (0.135f + 0.04f * p.X) * (i % 2 == 0 ? 1.08f : 0.88f)))
            .Select(p => p.Turn(MathF.Tau * i / Canals + 0.2f)).ToArray()),
    ];

    public static Sliceable Build()
    {
        Vector2[] rim = Outline.Polar(64, a => 1 + 0.015f * MathF.Cos(Canals * (a - 0.2f)));
        Vector2[] profile = Outline.Curve(48, t => new(Width * (t - 0.5f), Girth(Width * (t - 0.5f))));
        // The rim goes first as the outer loop, with the holes after it. One plate, sized by the
        // first profile point, closes both ends, so Girth must stay the same for x and -x.
        var end = Shapes.Plate([.. Holes.Prepend(rim).Select(loop => loop.Select(p => p * profile[0].Y).ToArray())]);
        var canals = Surface.Join(Holes.Select(hole => Shapes.Loft([.. profile.Where((_, i) => i % 3 == 0)], hole))).Inward();
        var face = Picture.Face(Flesh);
        var body = new Skin("skin", 0.5f, Height: 512).Cover(
            new Patch(Shapes.Loft(profile, rim), v => Peel(v.Position), 6),
            new(end.Move(Width / 2, 0, 0) + end.Inward().Move(-Width / 2, 0, 0), v => face.Sample(v.Uv), 3),
            new(canals, _ => Hex(0xD9AE84), 0.3f));
        return new(body, new("flesh", face, 0.35f));
    }

    // Two plump links with a joint between them.
    private static float Girth(float x) =>
        Radius * (1 - 0.33f * Glow(x, 0.33f) - 0.3f * MathF.Pow(MathF.Max(0, MathF.Abs(x) - 0.62f) / 0.58f, 2.4f));

    private static Vector3 Peel(Vector3 p)
    {
        float joint = MathF.Abs(p.X) + 0.012f * Grain(p, 1, 30);
        return Hex(0xF0D2A4).Mix(0xE2B086, 0.4f + 0.5f * Grain(p, 2, 5, 3)).Shade(0.07f * Grain(p, 3, 50, 2))
            .Mix(0x9C6A44, 0.8f * Step(0.26f, 0.12f, Cells(p * new Vector3(10, 17, 17)).Distance))
            .Mix(0xC08A5A, Step(0.22f, 0, joint)).Mix(0x7C5232, Within(joint, 0.04f, 0.015f)).Mix(0xD8AE7A, Glow(joint, 0.012f));
    }

    private static Vector3 Flesh(Vector2 p)
    {
        // Positive in the flesh and 0 at the edge of an opening; Max picks the nearest hole
        // because depths outside are negative.
        float fromHole = -Holes.Max(hole => hole.Depth(p * 1.01f));
        return Ramp(p.Length(), (0.3f, 0xFFF1DC), (0.8f, 0xFFF6E4), (0.93f, 0xFBE3C2), (0.975f, 0xD6A56E))
            .Mix(0xF3C9A8, 0.75f * Step(0.055f, 0, fromHole)).Shade(0.08f * Rays(p, 18, 12))
            .Mix(0xE3BC94, 0.6f * Glow(Cells(p * 16).Distance, 0.2f)).Wet(p);
    }
}
