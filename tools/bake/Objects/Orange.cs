/*
 * Models a whole orange with dimpled ends, a leaf on one of them, and a cut face of ten segments.
 * Build embosses a ball, has Peel colour it from points in space, and has Flesh draw the cut from
 * points on a face where the rind ends near radius 1.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Orange
{
    private const int Segments = 10;

    public static Sliceable Build()
    {
        // The dent depends on the distance from the X axis alone, so both ends get it. It is wide,
        // with seven folds, and has a small bump in its middle.
        var body = Shapes.Ball(0.7f, 0.61f, 0.62f, 72, 0.94f).Emboss(p =>
        {
            float r = p.Section().Length();
            return 0.05f * Glow(r, 0.1f) - Glow(r, 0.34f) * (0.045f + 0.05f * r * MathF.Cos(7 * p.Section().Angle()));
        });
        return new(new Skin("peel", 0.42f).Cover(body, Peel), new("flesh", Picture.Face(Flesh), 0.3f));
    }

    private static Vector3 Peel(Vector3 p)
    {
        var pore = Cells(p * 34);
        var colour = Hex(0xFF8A12).Mix(0xFFA724, 0.4f + 0.5f * Clouds(p * 2, 2))
            .Shade(Glow(pore.Distance, 0.55f) * (-0.16f - 0.45f * pore.Lit(0.5f)));
        // Keeps leaf and stalk to the end with positive X.
        if (p.X < 0) return colour;

        var leaf = p.Section().Turn(-1.05f) - new Vector2(0.29f, 0);
        leaf.Y += 0.5f * leaf.X * leaf.X;
        float veins = MathF.Max(Glow(leaf.Y, 0.011f), 0.6f * Glow(Repeat(leaf.X - MathF.Abs(leaf.Y), 0.075f), 0.009f));
        var green = Hex(leaf.Y > 0 ? 0x54B535 : 0x389A2E).Mix(0xB2E272, veins);
        // The leaf's half-width is 0.115 - 1.8x², which tapers to points about 0.25 either side of
        // its middle.
        return colour.Inlay(green, 0.115f - 1.8f * leaf.X * leaf.X - MathF.Abs(leaf.Y), 0.5f)
            .Inlay(Hex(0x4C8F2A), Motif.Star(p.Section(), 0.11f)).Mix(0xC9C77A, Within(p.Section().Length(), 0.035f));
    }

    private static Vector3 Flesh(Vector2 p)
    {
        float r = p.Length();
        var rind = Ramp(r, (0.86f, 0xFFF6DC), (0.91f, 0xFFE29A), (0.95f, 0xFFB030), (0.985f, 0xFF8410))
            .Mix(0xF08A10, 0.6f * Step(0.89f, 0.95f, r) * Glow(Cells(p * 34).Distance, 0.35f));

        var (q, index) = p.Turn(0.07f * MathF.Sin(3 * p.Angle() + 1)).Wedge(Segments, 0.2f);
        // The factors are the sine and cosine of 18 degrees, half of one of ten wedges, so they
        // must change with Segments.
        float side = q.X * 0.309f - MathF.Abs(q.Y) * 0.951f - 0.012f, round = 0.85f - r;
        const float Corner = 0.06f;
        // Positive inside a segment. Combining the two shortfalls as one length rounds the outer
        // corners: side 0.02 far from the rind gives 0.06 - 0.04 = 0.02.
        float depth = MathF.Min(r - 0.1f, Corner - Vector2.Max(new(Corner - side, Corner - round), Vector2.Zero).Length());

        var sac = Cells(new Vector2(r * 6.5f, q.Angle() * 19), index);
        var pulp = Hex(0xFF8A0A).Mix(0xFFB52B, 0.55f * sac.Id + 0.5f * Step(0.6f, 0.1f, r))
            .Shade(0.24f * Glow(sac.Edge, 0.14f) + 0.16f * sac.Lit(0.6f) - 0.22f * Step(0.06f, 0, depth));
        return rind.Mix(pulp.Wet(p, 1.2f), Step(-0.004f, 0.01f, depth));
    }
}
