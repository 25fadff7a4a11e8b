/*
 * Builds a hand saw, a blade of light and a chainsaw as arrays of parts for KnifeRecipes.Bake. The
 * first two shape a Blade and paint it through Forge, while the chainsaw lays its own chain and
 * bar along a track. A material whose Animate is set marks its part as moving, and Bake then puts
 * that part in a separate node, so whatever should move must not share a part with what stands
 * still.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Knives.Fittings;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Knives;

/// <summary>The knives with a sound and a motion of their own.</summary>
internal static class Tools
{
    public static Part[] HandSaw()
    {
        // The teeth are a triangle wave, cut 0.07 deep at both ends of each 0.084 and not at all
        // in the middle. The length of 2.1 holds exactly 25, and Forge's 150 columns give each one
        // six, so a column falls on every point. The cut must stay less than the bevel's 0.085, or
        // it would pass the line where the flat begins.
        var blade = new Blade([new(-1.1f, 0), new(1, 0)], [new(-1.1f, 0.3f), new(1, 0.6f)], 0.085f)
        {
            Teeth = z => 0.07f * (1 - 2 * MathF.Abs(Repeat((z + 1.1f) / 0.084f, 1))),
            Holes = [Outline.Circle(0.035f, 20, new(-0.98f, 0.2f))],
        };
        Vector3 Ruled(Vector2 p)
        {
            // Measured down from the sloping spine. Every fifth mark is long: at p.X = 0.3 the
            // second Repeat is 0 and the mark is 0.09 deep, while at 0.06 it is past 0.02 and the
            // mark is 0.05.
            float tick = Within(Repeat(p.X, 0.06f), 0.005f, 0.002f)
                * Within(p.Y - blade.Spine(p.X), MathF.Abs(Repeat(p.X, 0.3f)) < 0.02f ? 0.09f : 0.05f);
            return blade.Steel(p, 0x8FA9C9, 0xD8E8F8).Mix(0x3F5578, tick);
        }
        Vector2[] outline = Outline.Spline(
            [new(0.8f, 0.36f), new(0.88f, 0.58f), new(1.1f, 0.69f), new(1.4f, 0.72f), new(1.58f, 0.77f),
            new(1.62f, 0.71f), new(1.56f, 0.6f), new(1.64f, 0.4f), new(1.67f, 0.24f), new(1.74f, 0.15f), new(1.69f, 0.09f),
            new(1.4f, 0.1f), new(1.1f, 0.11f), new(0.89f, 0.17f)], 6, true);
        Vector2[] hole = Outline.Spline(
            [new(1.19f, 0.5f), new(1.3f, 0.58f), new(1.41f, 0.51f), new(1.48f, 0.3f), new(1.39f, 0.23f), new(1.26f, 0.29f)],
            6, true);
        // Setting X to 0 keeps the grain the same through the thickness, so both faces match.
        return
        [
            blade.Forge(Ruled),
            Painted(Shapes.Extrude(outline, 0.13f, 0.03f, hole), p => Wood(p with { X = 0 }, 0xC2652A, 0xEE9F4E)),
            new(Rivets(0.13f, 0.036f, new(1.02f, 0.55f), new(1.05f, 0.24f)) + Rivets(0.13f, 0.055f, new Vector2(0.94f, 0.385f)),
                Brass),
        ];
    }

    /// <summary>A pane of light in the shape of a kitchen knife, which hangs from a white ceramic spine.</summary>
    public static Part[] LightBlade()
    {
        var blade = new Blade(
            [new(-1.1f, 0.24f), new(-0.9f, 0.09f), new(-0.62f, 0.012f), new(-0.3f, 0), new(0.2f, 0), new(0.78f, 0)],
            [new(-1.1f, 0.25f), new(-0.8f, 0.4f), new(-0.4f, 0.48f), new(0.2f, 0.5f), new(0.78f, 0.5f)], 0.07f);
        Vector3 Plasma(Vector2 p)
        {
            // The bolts are drawn where this noise passes through zero, which happens along thin
            // winding lines: first a wide cyan halo, then a narrow white core over it.
            float arc = Noise.Clouds(p * new Vector2(3, 6), 3, 5);
            return Ramp(blade.Across(p), (0.04f, 0xFFFFFF), (0.25f, 0x4DF0FF), (0.6f, 0x2A8CFF), (1, 0x8A3DF5))
                .Mix(0x9CF8FF, 0.5f * Glow(arc, 0.25f)).Mix(White, Glow(arc, 0.06f));
        }
        var pane = blade.Forge(Plasma, 0.5f, 0);
        // The first piece is the spine, 0.05 wide against the blade's 0.04, so it wraps the top of
        // the pane.
        var shell = Grip(-0.62f, 0.9f, [0.48f, 0.54f, 0.565f, 0.58f], [0.43f, 0.455f, 0.45f, 0.4f], 0.05f, 0.08f, 0.5f)
            + Grip(0.72f, 1.02f, [0.58f, 0.59f, 0.55f], [0.07f, 0.16f, 0.3f], 0.19f, 0.06f, 0.55f)
            + Grip(1.55f, 1.75f, [0.55f, 0.54f], [0.29f, 0.22f], 0.19f, 0.06f, 0.55f);
        // Each ring is 0.02 higher and wider than the dark grip it circles, so 0.01 of it stands
        // out all round.
        var lamps = Surface.Join(((float[])[1.13f, 1.27f, 1.41f]).Select(z => Collar(z, z + 0.035f, 0.425f, 0.225f, 0.18f)))
            + Rivets(0.19f, 0.06f, new Vector2(0.86f, 0.41f));
        // Only the pane is animated. Its material is copied with a glow added, which keeps the
        // picture that Forge painted.
        return
        [
            pane with { Material = pane.Material with { Emissive = Hex(0x1F6E96), Animate = "glow" } },
            new(shell, Enamel("ceramic", 0xF4F6FC, 0.25f)),
            new(Collar(0.98f, 1.6f, 0.425f, 0.205f, 0.16f), Enamel("grip", 0x3A3F6B, 0.6f)),
            new(lamps, Enamel("lamps", 0x35D5F5) with { Emissive = Hex(0x1FA5C4) }),
        ];
    }

    public static Part[] Chainsaw()
    {
        // Middle is both the height of the bar's centre line and the chain's outer radius, so the
        // lower run lies at y = 0. Nose is the centre of the round end, whose tip is at -0.87 -
        // 0.22 = -1.09.
        const float Middle = 0.22f, Nose = -0.87f, Heel = 0.95f, Chain = 0.075f, Link = 0.15f;
        // Runs from the heel along the top, round the nose and back below. It stays open at the
        // heel, where the body covers the gap. Every radius gives the same number of points, so
        // the inner and outer tracks pair up by index.
        Vector2[] Track(float radius) =>
        [
            new(Heel, Middle + radius),
            .. Outline.Curve(20, t => new Vector2(Nose, Middle) + radius * Outline.Direction(MathF.PI * (0.5f + t))),
            new(Heel, Middle - radius),
        ];
        Vector2[] outer = Track(Middle), inner = Track(Middle - Chain);
        // Distance along the outer track, counted in links. The points are far apart on the
        // straights and close on the nose, so using the index itself would stretch the links.
        float[] travelled = new float[outer.Length];
        for (int i = 1; i < outer.Length; i++) travelled[i] = travelled[i - 1] + Vector2.Distance(outer[i - 1], outer[i]) / Link;
        // Rounds, because a product that lands just under a whole number would otherwise be cut to
        // the point before.
        int Point(float u) => (int)MathF.Round(u * (outer.Length - 1));
        // The strip is 0.025 from the middle plane on its inner side and meets it at the outer
        // rim, where the mirrored copy joins it. The picture's v is kept between 0.03 and 0.97,
        // off its first and last rows.
        var side = Shapes.Grid(outer.Length - 1, 1,
            (u, v) => Shapes.Ring([v == 0 ? inner[Point(u)] : outer[Point(u)]], 0.025f * (1 - v))[0])
            .MapUv(v => new(travelled[Point(v.Uv.X)], 0.03f + 0.94f * v.Uv.Y));

        // One link, repeated along the chain. Doubling the x distance keeps the pins nearly round,
        // as the picture covers about twice as much length as height.
        static Vector3 Links(Vector2 uv) => Hex(0x3A4052)
            .Mix(0xF2F6FA, Step(0.02f, -0.02f, uv.Y - 0.35f - uv.X) * Within(uv.X - 0.36f, 0.3f, 0.015f))
            .Mix(0x98A5B8, Within(uv.Y - 0.24f, 0.17f, 0.03f))
            .Mix(0x3A4052, Within(new Vector2(Repeat(uv.X - 0.2f, 0.5f) * 2, uv.Y - 0.24f).Length(), 0.1f, 0.03f));
        // Adding the distance from the centre line to z bends the stripes into chevrons that point
        // at the handle.
        static Vector3 Bar(Vector3 p) => Hex(0xC9D4E2).Shade(0.6f * Blade.Sheen(p.Section()))
            .Mix(0xF2483F, Within(Repeat(p.Z + MathF.Abs(p.Y - Middle), 0.17f), 0.045f) * Within(p.Y - Middle, 0.08f)
                * Within(p.Z + MathF.Abs(p.Y - Middle) - 0.17f, 0.42f))
            .Mix(0x66738A, Within((p.Section() - new Vector2(Nose + 0.02f, Middle)).Length() - 0.055f, 0.014f));

        // The second rod is drawn in the blade's plane and then turned to cross the saw. Its ends,
        // 0.17 from the middle, sink into the body, which reaches 0.19, while its sides bulge
        // clear of it.
        var frame = Rod(0.042f,
                new(1.3f, 0.55f), new(1.5f, 0.54f), new(1.67f, 0.4f), new(1.69f, 0.19f), new(1.55f, 0.13f), new(1.3f, 0.13f))
            + Rod(0.036f,
                new(-0.17f, 0.3f), new(-0.22f, 0.6f), new(-0.13f, 0.8f), new(0.13f, 0.8f), new(0.22f, 0.6f), new(0.17f, 0.3f))
                .Turn(Vector3.UnitY, 90).Move(0, 0, 0.9f)
            + Rivets(0.4f, 0.155f, new Vector2(1.15f, 0.31f))
            + Surface.Join(Shapes.Steps(3)
                .Select(t => Shapes.RoundedBox(0.31f, 0.07f, 0.03f, 0.008f).Move(0, 0.6f, 1.04f + 0.2f * t)));
        // The bar's radius is 0.004 more than the chain's inner one, so no gap opens between them.
        // The discs around (1.15, 0.31) get wider through the saw as they get smaller in radius,
        // so each one shows on top of the last.
        return
        [
            new Skin("bar", 0.35f, 0.7f, 768, 160).Cover(Shapes.Extrude(Track(Middle - Chain + 0.004f), 0.046f), Bar),
            new(side + side.Scale(-1, 1, 1), new("chain", Picture.FromUv(128, 64, Links), 0.4f, 0.5f) { Animate = "scroll" }),
            new(Grip(0.76f, 1.42f, [0.5f, 0.56f, 0.55f, 0.5f], [0.03f, 0.04f, 0.07f], 0.38f, 0.07f, 0.45f),
                Enamel("body", 0xFFC226)),
            new(Grip(0.96f, 1.36f, [0.67f, 0.68f, 0.63f], [0.45f, 0.45f], 0.3f, 0.06f, 0.5f)
                + Rivets(0.43f, 0.095f, new Vector2(1.15f, 0.31f)),
                Enamel("cover", 0xF2483F)),
            new(frame, Enamel("frame", 0x3D4358, 0.55f)),
            new(Rivets(0.45f, 0.035f, new Vector2(1.15f, 0.31f)) + Rivets(0.38f, 0.028f, new(0.89f, 0.18f), new(0.89f, 0.3f)),
                Steel),
        ];
    }
}
