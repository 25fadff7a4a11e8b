/*
 * Models a cake roll with berries and flowers on its pink outside and a cream spiral in the cut.
 * Outside paints the surface and calls Swirl for the two ends, so they match the cuts. Both work
 * in model units, which is why the cut face is given the body's bounds.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class RollCake
{
    private const float Width = 2.2f, Pitch = 0.235f, Berries = 0.44f;
    /// <summary>
    /// Squashes the lower half more than the upper: the top ends at 0.51 and the bottom at -0.46,
    /// so the roll sits flatter.
    /// </summary>
    private static readonly Vector2[] Section =
        [.. Outline.Circle(0.54f, 72).Select(p => p with { Y = p.Y * (0.94f + 0.16f * MathF.Min(0, p.Y)) })];

    public static Sliceable Build()
    {
        var body = Shapes.Bar(Section, Width, 0.035f, 8);
        return new(new Skin("sponge", 0.8f).Cover(body, Outside),
            new("swirl", Picture.Face(body.Bounds, Swirl), 0.7f))
        { GlobalUv = true };
    }

    private static Vector3 Outside(Vector3 p)
    {
        if (MathF.Abs(p.X) > Width / 2 - 0.012f) return Swirl(p.Section());

        float around = (p.Section().Turn(-MathF.PI / 2)).Angle() * 0.52f;
        var colour = Hex(0xFF9DB4).Crumb(new(p.X, around), 16, 0.2f);
        // Odd rows carry flowers and even rows berries, shifted by half a spacing from row to row.
        // Comparing with 0 also works for negative rows, where the remainder is -1.
        int row = (int)MathF.Round(around / 0.36f);
        var q = new Vector2(Repeat(p.X + row * Berries / 2, Berries), Repeat(around, 0.36f));
        if (row % 2 != 0)
            return colour.Inlay(Hex(0xFFFCF4), Motif.Flower(q, 0.115f), 0.15f).Mix(0xFFCE3C, Within(q.Length(), 0.03f));

        q = q.Turn(0.5f);
        var berry = Hex(0xEC2440).Mix(0xFFE9A8, Within(Cells(q * 24, 1, 0.2f).Distance, 0.17f, 0.06f));
        // The berry's width shrinks as q.Y grows, and the leaves sit at its broad end.
        return colour.Inlay(berry, Motif.Oval(q, 0.095f - 0.3f * q.Y, 0.115f), 0.15f)
            .Inlay(Hex(0x4DB04A), Motif.Star(new(q.X, (q.Y + 0.1f) * 1.6f), 0.085f), 0);
    }

    private static Vector3 Swirl(Vector2 p)
    {
        // Roughly undoes the squash of Section, so that r is near 0.54 all round the edge: -0.461
        // goes back to about -0.535.
        var q = p with { Y = p.Y / (0.94f + 0.17f * MathF.Min(0, p.Y)) };
        // The spiral moves out by one Pitch per turn, and Repeat hides that jump where the angle
        // wraps.
        float r = q.Length(), turn = Repeat(r - Pitch * (q.Angle() / MathF.Tau + 0.55f) + 0.005f * Clouds(p * 12), Pitch);
        // The cream is 0.048 to either side of the spiral up to radius 0.36, then thins below zero
        // so that it ends before the crust. The second term adds a disc of cream in the middle.
        float half = 0.056f * Step(0.49f, 0.36f, r) - 0.008f, depth = MathF.Max(half - MathF.Abs(turn), 0.105f - r);

        var sponge = Hex(0xFFD978).Mix(0xF9BC55, Step(-0.03f, 0, depth))
            .Mix(0xFF9DB4, Step(0.495f, 0.515f, r)).Crumb(p, 24, 0.5f).Golden();
        var cream = Hex(0xFFFAF0).Shade(-0.07f * Step(0.03f, 0, depth) + 0.03f * Clouds(p * 14));
        var jam = Hex(0xEE2F52).Shade(0.2f * Clouds(p * 40)).Wet(p * 2);
        var berry = Ramp(r + 0.008f * Rays(p, 4, 1), (0.015f, 0xFFE6DC), (0.05f, 0xFF7080), (0.072f, 0xE81E3C));
        // Jam lies on one side of the cream and stays clear of the centre, where the berry is
        // placed last.
        return sponge.Inlay(cream.Mix(jam, Step(0.008f, 0.015f, turn) * Step(0.1f, 0.12f, r)), depth, 0.1f)
            .Inlay(berry, 0.075f - r, 0.15f);
    }
}
