/*
 * Lays a pineapple along the x axis, crown towards negative x, and makes the faces its slices
 * show. Eye holds the diamond lattice that Build embosses and Rind colours, so bumps and paint
 * share one pattern. Whorl grows the leaves from Neck, the plane where Build cuts the fruit flat.
 * Flesh paints the inside, with twice EyesRound eyes round its rim.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>A pineapple on its side, which blushes from gold to pink towards its crown.</summary>
internal static class Pineapple
{
    private const float HalfLength = 0.76f, Radius = 0.53f, Neck = -0.72f;
    private const int EyesRound = 9;

    public static Sliceable Build()
    {
        // The embossing lifts the middle of a diamond by 0.0225 and sinks its border as far,
        // fading out near the axis where the lattice crowds together. The clamp follows it, so
        // that the neck ends up flat.
        var fruit = Shapes.Lathe([.. Shapes.Oval(54, 0.72f).Select(p => p * new Vector2(HalfLength, Radius))], EyesRound * 8)
            .Emboss(p => 0.045f * (0.5f - Eye(p).Edge) * Step(0.15f, 0.35f, p.Section().Length()))
            .Warp(p => p with { X = MathF.Max(p.X, Neck) });
        var leaves = Whorl(8, 0.22f, 0.53f, 0.42f, 0) + Whorl(7, 0.15f, 0.43f, 0.7f, 0.4f) + Whorl(5, 0.09f, 0.25f, 0.9f, 0.1f)
            + Whorl(3, 0.03f, 0.08f, 1, 0);
        var crown = new Skin("leaves", 0.45f, 0, 128, 64).Cover(new Patch(leaves, v =>
            Ramp(v.Uv.X, (0, 0x1F7A45), (0.5f, 0x3DAD55), (1, 0xA5DB66)).Shade(0.2f * MathF.Cos(2 * MathF.Tau * v.Uv.Y))));

        // The longest leaves reach x = -1.72, so the fruit fills about 1.48 / 2.48 = 0.6 of the
        // width, counted from the end away from the crown. The pink range thus runs just past the
        // neck.
        return Pieces.Changing(
            [(new Skin("rind", 0.55f, 0, 768, 1024).Cover(fruit, Rind), Flesh("gold", 0xFFD633, 0xFFF09A)),
                (crown, Pieces.Plain("leaf-cut", 0xC9EB9A))],
            (0.17f, 0.32f, Flesh("amber", 0xFFB52E, 0xFFE680)), (0.32f, 0.46f, Flesh("sunset", 0xFF8A55, 0xFFDD7A)),
            (0.46f, 0.62f, Flesh("pink", 0xFF6F8F, 0xFFD0B8)));
    }

    /// <summary>Leaves bent round the axis, so that those of one whorl stay clear of the next.</summary>
    private static Surface Whorl(int count, float root, float spread, float length, float turn) =>
        Surface.Join(Enumerable.Range(0, count).Select(leaf =>
        Shapes.Grid(11, 8, (u, v) =>
        {
            // t stays 0 until u passes 1/11 while size is 0 only at u = 0, which closes the root
            // with a flat cap; at t = 1 size is 0 again and the leaf ends in a point. The factor
            // 0.48 below leaves a narrow gap between neighbours.
            float t = MathF.Max(0, u * 1.1f - 0.1f), size = u == 0 ? 0 : 1 - t * t;
            var lens = Outline.Direction(MathF.Tau * v) * size;
            var at = Outline.Direction(turn + (leaf + 0.48f * lens.X) * MathF.Tau / count)
                * (float.Lerp(root, spread, t * t) + 0.024f * lens.Y);
            return new(Neck - Pieces.Gap - length * t * (1.25f - 0.25f * t * t), at.Y, at.X);
        }).Outward()));

    /// <summary>
    /// Where a point lies in the lattice of diamonds; the edge value is 0 in the middle of one and 1 on its border.
    /// </summary>
    private static (Vector2 Offset, float Edge) Eye(Vector3 p)
    {
        // One turn adds EyesRound to round, and as that is a whole number the lattice meets itself
        // without a seam. a and b run from -0.5 to 0.5, hence the edge value of 1 on a border.
        float along = MathF.Atan2(p.X, 0.35f + p.Section().Length()) * 3, round = p.Section().Angle() / MathF.Tau * EyesRound;
        float a = Repeat(along + round, 1), b = Repeat(along - round, 1);
        return (new(a + b, a - b), 2 * MathF.Max(MathF.Abs(a), MathF.Abs(b)));
    }

    private static Vector3 Rind(Vector3 p)
    {
        var (offset, edge) = Eye(p);
        // Positive inside a triangle with its point at -0.3, towards the crown, and its base at
        // 0.12.
        float barb = MathF.Min(0.12f - offset.X, (offset.X + 0.3f) * 0.45f - MathF.Abs(offset.Y));
        return Ramp(edge, (0.1f, 0xFFDD55), (0.55f, 0xFAB528), (0.8f, 0xE08A1C))
            .Mix(0x8FAD35, Step(0.55f, 0.9f, edge) * Step(0.6f, -0.7f, p.X))
            .Shade(0.06f * Clouds(p * 30)).Mix(0x7A5A1E, Step(0.86f, 0.97f, edge)).Mix(0xA8621F, Step(-0.015f, 0.015f, barb))
            .Mix(Hex(0xB8964F).Shade(0.2f * Rays(p.Section(), 5, 3)), Step(0.16f, 0.13f, p.Section().Length()));
    }

    private static Material Flesh(string name, int ripe, int pale) => Pieces.Face(name, p =>
    {
        float r = p.Length();
        // The eyes and the scalloped rind share the count 2 * EyesRound, so the rind dips inwards
        // at each eye.
        var eye = (p.Wedge(2 * EyesRound).Point - new Vector2(0.9f, 0)) / new Vector2(0.1f, 0.04f);
        return Hex(pale).Mix(ripe, Step(0.2f, 0.55f, r) * (0.85f + 0.3f * MathF.Cos(2 * EyesRound * p.Angle())))
            .Shade(Step(0.2f, 0.3f, r) * (0.2f * Rays(p, 18, 1.5f) + 0.1f * Rays(p, 42, 5, 1)) - 0.16f * Glow(r - 0.25f, 0.035f))
            .Mix(Hex(0xFFF6C9).Pits(p * 22, 0.3f, 0.12f), Step(0.24f, 0.2f, r)).Wet(p)
            .Mix(0xB5701F, Step(1, 0.6f, eye.Length()))
            .Mix(0x8F8A2B, Step(0.925f, 0.95f, r + 0.012f * MathF.Cos(2 * EyesRound * p.Angle())));
    }, 0.3f, 384);
}
