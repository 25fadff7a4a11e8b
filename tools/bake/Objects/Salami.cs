/*
 * Builds a tied salami stick with a painted skin and one cut picture. Build lofts a silhouette
 * around a circle, presses pleats and tie grooves into it, then hands Casing and Meat over as
 * painters. Casing works on 3D points of the body, while Meat works on 2D points of the cut face.
 * The constants tie shape and paint together: Ties spaces both the grooves and the painted twine,
 * so a change there moves both.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Salami
{
    private const float Radius = 0.45f, Barrel = 0.72f, Ties = 0.36f;

    public static Sliceable Build()
    {
        Vector2[] end = Outline.Spline(
            [new(Barrel, 1), new(0.88f, 0.95f), new(1.03f, 0.7f), new(1.12f, 0.3f),
                new(1.16f, 0.17f), new(1.24f, 0.27f), new(1.27f, 0)], 4);
        // The mirrored end, the barrel and the end run from x = -1.27 to 1.27. The trim by [1..^1]
        // drops the barrel's outer samples, because the ends already supply the points at x =
        // -0.72 and 0.72.
        Vector2[] profile =
        [
            .. Enumerable.Reverse(end).Select(p => p with { X = -p.X }),
            .. Outline.Curve(48, t => new(Barrel * (2 * t - 1), 1))[1..^1],
            .. end,
        ];
        // The seven pleats appear only where the section radius is under 0.3, which the barrel at
        // 0.45 never is, and fade out at the axis, where the angle has no meaning. Tie grooves
        // fade out from |x| = 0.9 to 1.
        var body = Shapes.Loft(profile, Outline.Circle(Radius, 56)).Emboss(p =>
            0.014f * Step(0.3f, 0.1f, p.Section().Length()) * Step(0, 0.08f,
                p.Section().Length()) * MathF.Cos(7 * p.Section().Angle())
            - 0.022f * Glow(Repeat(p.X, Ties), 0.09f) * Step(1, 0.9f, MathF.Abs(p.X)));
        return new(new Skin("casing", 0.45f).Cover(body, Casing), new("meat", Picture.Face(Meat), 0.38f));
    }

    private static Vector3 Casing(Vector3 p)
    {
        var colour = Hex(0xA82A2E).Mix(0xCB4C42, 0.4f + 0.5f * Clouds(p * 9, 2))
            .Mix(0xEDA08E, 0.55f * Step(0.42f, 0.2f, Cells(p * 15).Distance + 0.1f * Clouds(p * 30)))
            .Mix(0xF5E4DA, 0.2f * Step(0.1f, 0.9f, Clouds(p * 4, 4, 3)));
        float x = MathF.Abs(p.X), along = MathF.Abs(p.Section().Wedge(4, MathF.PI / 4).Point.Y);
        // Past 0.9 the rings give way to one winding at x = 1.16, the waist of the end. The factor
        // 0.6 widens it: 0.016 / 0.6 is about 0.027 to either side.
        float around = x < 0.9f ? MathF.Abs(Repeat(x, Ties)) : MathF.Abs(x - 1.16f) * 0.6f;
        float twine = x < 1.16f ? MathF.Min(along, around) : around;
        var thread = Hex(0xFBEBC8).Shade(-0.25f * Step(0.3f, 1, MathF.Sin((p.X + p.Section().Angle() * Radius) * 130)));
        return colour.Inlay(thread, 0.016f - twine, 0.55f);
    }

    private static Vector3 Meat(Vector2 p)
    {
        var q = p + 0.028f * new Vector2(Clouds(p * 9, 2, 1), Clouds(p * 9, 2, 2));
        float r = p.Length();
        var colour = Hex(0xD63846).Mix(0xF26E6E, Cells(q * 13, 4).Id * 0.7f + 0.25f * Clouds(p * 30, 2));
        foreach (var (scale, share) in (ReadOnlySpan<(float, float)>)[(17, 0.22f), (8.5f, 0.3f), (4.2f, 0.65f)])
        {
            var fat = Cells(q * scale, 7);
            if (fat.Id > share) continue;
            // The first term is a disc that grows with Id, and the second keeps it clear of the
            // cell's border. Dividing by scale returns to face units, so fat of all three sizes
            // gets equally sharp edges.
            float depth = MathF.Min(0.2f + 0.25f * fat.Id - fat.Distance, fat.Edge - 0.12f) / scale;
            colour = colour.Mix(Hex(0xFFC9BE).Mix(0xFFF3E8, Step(0, 0.025f, depth)), Step(-0.005f, 0.005f, depth));
        }
        var corn = Cells(p * 2.9f, 12);
        return colour.Seed(corn.Offset.AsVector2() / 2.9f, 0.034f, 0.031f, corn.Id < 0.5f ? 0x4A2A1E : 0x8FA83A, 0)
            .Shade(-0.35f * Step(0.84f, 0.97f, r)).Mix(0x8E2026, Step(0.955f, 0.975f, r)).Wet(p, 0.7f);
    }
}
