/*
 * Warps a unit lathe into a ribbed gourd, adds stalk and tendril as a single second part, and
 * paints the cut faces. Groove feeds both the warp and Rind, so the dark lines follow the creases.
 * Seeds and Sweets fill a hollow through Cavity, while Lantern carves a grin with Eye and Nose;
 * all three start from Flesh, as does the face used outside the ranges.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>A ribbed pumpkin that is all seeds at first, and then grins.</summary>
internal static class Pumpkin
{
    private const float Radius = 0.67f, HalfHeight = 0.49f, Dimple = 0.39f;
    private const int Ribs = 10;

    private static readonly Vector2[] Eye = [new(0.14f, 0.12f), new(0.52f, 0.12f), new(0.33f, 0.48f)];
    private static readonly Vector2[] Nose = [new(-0.1f, -0.1f), new(0.1f, -0.1f), new(0, 0.08f)];

    public static Sliceable Build()
    {
        var gourd = Pieces.Upright(Shapes.Oval(44, 0.85f), Ribs * 10).Warp(p =>
        {
            float r = p.Plan().Length(), rib = 1 - 0.1f * Groove(p) * Step(0.1f, 0.6f, r);
            // Within r = 0.18 the height is Dimple up or down, which makes a flat for the stalk;
            // from 0.55 outwards it follows the oval.
            float y = float.Lerp(MathF.Sign(p.Y) * Dimple, p.Y * HalfHeight * rib, Step(0.18f, 0.55f, r));
            return new(p.X * Radius * rib, y, p.Z * Radius * rib);
        });
        var stalk = Pieces.Upright([new(0, 0), new(0, 0.11f),
            .. Outline.Curve(9, t => new(0.02f + 0.32f * t, 0.055f + 0.05f * MathF.Pow(1 - t, 3))), new(0.345f, 0)], 20)
            .Warp(p =>
            {
                var ridged = p.Plan() * (1 + 0.12f * MathF.Cos(5 * p.Plan().Angle() + 5 * p.Y));
                // The bend grows with the square of the height, and the last term tilts the
                // stalk's rings to follow it. Both vanish at p.Y = 0, so the foot stays level, a
                // Gap above the flat.
                return new(ridged.X - 1.3f * p.Y * p.Y, p.Y + Dimple + Pieces.Gap + 1.6f * p.Y * ridged.X, ridged.Y);
            }, 60);
        var tendril = Tube.Along([.. Shapes.Steps(44).Select(t =>
            new Vector3(0.14f + 0.33f * t + 0.06f * MathF.Sin(15 * t), 0.5f + 0.13f * MathF.Sqrt(t) - 0.065f * MathF.Cos(15 * t),
                -0.22f * t))], t => 0.02f - 0.008f * t, 8);

        return Pieces.Changing(
            [
                (new Skin("rind", 0.42f, 0, 512, 1024).Cover(gourd, Rind), Pieces.Face("flesh", p => Flesh(p).Wet(p, 0.6f))),
                (new(stalk + tendril, Pieces.Plain("stalk", 0x5F9437, 0.7f)), Pieces.Plain("pith", 0xD5E39A)),
            ],
            (0.14f, 0.38f, Pieces.Face("seeds", Seeds)), (0.38f, 0.62f, Pieces.Face("lantern", Lantern)),
            (0.62f, 0.86f, Pieces.Face("sweets", Sweets)));
    }

    /// <summary>
    /// 1 in the bottom of a groove, 0 on the crest of a rib. Ribs must be even, as the division is
    /// whole. Build scales X and Z alike, which keeps the angle, so Rind finds the same grooves.
    /// </summary>
    private static float Groove(Vector3 p) => MathF.Pow(1 - MathF.Abs(MathF.Sin(Ribs / 2 * p.Plan().Angle())), 1.6f);

    private static Vector3 Rind(Vector3 p) =>
        Hex(0xFF9426).Mix(0xFFB23D, 0.3f + 0.3f * Rays(p.Plan(), 9, 0.5f)).Mix(0xD9560F, Groove(p))
        .Mix(0xFFD98A, 0.5f * Step(0.2f, 0.1f, Cells(p * 22).Distance)).Mix(0x8A9A35, Step(0.25f, 0.08f, p.Plan().Length()));

    private static Vector3 Flesh(Vector2 p) =>
        Ramp(p.Length(), (0.3f, 0xFFC94D), (0.8f, 0xFFAD33), (1.05f, 0xF58A1F)).Shade(0.07f * Rays(p, 14, 3));

    /// <summary>
    /// The hollow reaches 0.665 / 0.95 = 0.70 sideways and 0.615 / 1.08 = 0.57 straight up, and it
    /// clips whatever filling it is given.
    /// </summary>
    private static Vector3 Cavity(Vector2 p, Vector3 filling) =>
        Flesh(p).Wet(p, 0.5f).Inlay(filling, 0.64f + 0.025f * MathF.Cos(6 * p.Angle()) - (p * new Vector2(0.95f, 1.08f)).Length(),
            0.25f);

    private static Vector3 Seeds(Vector2 p)
    {
        var pulp = Hex(0xD9650F).Mix(0xFFA238, 0.45f + 0.6f * Rays(p, 9, 1.5f));
        foreach (var (count, reach) in (ReadOnlySpan<(int, float)>)[(13, 0.46f), (7, 0.21f)])
        {
            // reach also turns the ring, so the 13 outer and 7 inner seeds start at different
            // angles.
            var (q, i) = p.Wedge(count, reach);
            pulp = pulp.Seed((q - new Vector2(reach + 0.04f * Hash(i), 0)).Turn(0.6f * Hash(i, 1) - 0.3f), 0.105f, 0.056f,
                0xFFF3CF);
        }
        return Cavity(p, pulp);
    }

    private static Vector3 Lantern(Vector2 p)
    {
        static float Carved(Vector2 p)
        {
            // The mouth lies between chin and lip, which meet near x = 0.63 on either side. Within
            // adds two teeth above and one below, so at x = 0 it opens from -0.51 to -0.28.
            float x = MathF.Abs(p.X), lip = -0.28f + 0.5f * x * x - 0.11f * Within(x - 0.22f, 0.07f),
                chin = -0.62f + 1.35f * x * x + 0.11f * Within(x, 0.07f);
            return MathF.Max(MathF.Max(Eye.Depth(p with { X = x }), Nose.Depth(p)), MathF.Min(lip - p.Y, p.Y - chin));
        }
        var candlelight = Ramp((p + new Vector2(0, 0.2f)).Length(), (0.1f, 0xFFFDE0), (0.7f, 0xFFEB5C));
        // The glow is sampled slightly aside, so the upper and left edges of each hole stay dark
        // and show the thickness of the wall.
        return Flesh(p).Mix(0xF0701A, 0.6f)
            .Inlay(Hex(0xA8400F).Mix(candlelight, Step(-0.004f, 0.004f, Carved(p + new Vector2(-0.035f, 0.04f)))),
                Carved(p), 0.5f);
    }

    private static Vector3 Sweets(Vector2 p)
    {
        int[] colours = [0xF7525F, 0x6ED46A, 0xA077EB, 0x4FB2F5, 0xFF8FB8];
        var sweet = Cells(p * 3.8f, 7, 0.25f);
        // Id must stay below 1 to index the five colours. The division by 3.8 below undoes the
        // cell scale, giving sweets a radius of 0.42 / 3.8 = 0.11.
        var swirl = Hex(colours[(int)(sweet.Id * colours.Length)])
            .Mix(White, Step(0.2f, 0.5f, MathF.Sin(3 * sweet.Offset.AsVector2().Angle() + 12 * sweet.Distance)))
            .Shade(0.25f * sweet.Lit(0.4f));
        return Cavity(p, Hex(0x8A3A14).Inlay(swirl, (0.42f - sweet.Distance) / 3.8f));
    }
}
