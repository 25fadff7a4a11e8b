/*
 * Builds an egg whose cut face changes with the place of the cut, with a pearl inside and a crest
 * on top. Scale finds the scale under a point and serves both the embossing and the colours in
 * Scales. Swell gives the egg's radius to the shell and to Back, which seats the crest on it.
 * Inside wraps each interior picture in the same pale and blue shell rim, so Fire, Flames and
 * Hatchling need paint just the contents.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>A scaly egg with a crest. Behind the sleeping hatchling lies its pearl.</summary>
internal static class DragonEgg
{
    private const float HalfLength = 0.85f, Girth = 0.53f, Row = 0.075f;
    private const int ScalesRound = 14;

    public static Sliceable Build()
    {
        // Five mesh segments per scale, 70 in all, give the relief enough points. The embossing
        // dips towards the root of each scale and fades out at the tips, where the scales crowd
        // together.
        var egg = Shapes.Lathe([.. Shapes.Oval(66).Select(p => new Vector2(p.X * HalfLength, p.Y * Swell(p.X)))], ScalesRound * 5)
            .Emboss(p => -0.022f * (1 - Scale(p).Out) * Step(0.1f, 0.3f, p.Section().Length()));
        // The same pearl serves as the hollow and as a part, so the two stay in place together.
        var pearl = Shapes.Ball(0.14f, 0.14f, 0.14f, 24).Move(-0.42f, 0, 0);
        var shell = new Skin("scales", 0.3f, 0.2f, 640, 768)
            .Cover(new Patch(egg, v => Scales(v.Position)), Pieces.Hollows(0xFF9A3D, pearl));

        // The order of the warps matters: the first spreads the spines along X and leans them by
        // the square of their height, and the second reads that new X to find the shell below.
        var crest = Surface.Join(Shapes.Steps(4).Select(t =>
            Pieces.Upright([new(0, 0), new(0, 0.1f), new(0.04f, 0.085f), new(0.11f, 0.045f), new(0.18f, 0)], 12)
                .Scale(1, 1 - MathF.Abs(t - 0.55f) * 0.7f, 0.55f)
                .Warp(p => p + new Vector3(1.02f * t - 0.5f + 2.5f * p.Y * p.Y, 0, 0))
                .Warp(p => p with { Y = p.Y + Back(p) }, 60)));
        // The ranges meet at 0.34 and 0.63, so a boundary has to be changed in both neighbouring
        // entries.
        return Pieces.Changing(
            [
                (shell, Inside("embers", p => Fire(p).Mix(0xFFF0A0, Glow(Cells(p * 4).Edge, 0.09f)))),
                (new(pearl, Pieces.Plain("pearl", 0xD9F6FF, 0.15f) with { Emissive = Hex(0x305A70) }),
                    Pieces.Plain("nacre", 0xF0FBFF, 0.2f)),
                (new(crest, Pieces.Plain("crest", 0xFFC83D, 0.3f, 0.5f)), Pieces.Plain("horn", 0xFFE9A8)),
            ],
            (0.16f, 0.34f, Inside("flames", Flames)), (0.34f, 0.63f, Inside("hatchling", Hatchling)),
            (0.63f, 1, Inside("halo", p => Ramp(p.Length() + 0.1f * MathF.Cos(12 * p.Angle()), (0.2f, 0xE0FBFF),
                (0.55f, 0x55B8F5), (0.9f, 0x5A3FC4)).Sparkle(p * 4))));
    }

    /// <summary>
    /// Makes the egg blunter at one end: the factor runs from 0.83 at along = -1 to 1.17 at along =
    /// 1.
    /// </summary>
    private static float Swell(float along) => Girth * (1 + 0.17f * along);

    /// <summary>
    /// Needs x within the egg's length and z within its radius there; beyond that the root is of a
    /// negative number and yields NaN.
    /// </summary>
    private static float Back(Vector3 p)
    {
        float along = p.X / HalfLength, radius = Swell(along) * MathF.Sqrt(1 - along * along);
        return MathF.Sqrt(radius * radius - p.Z * p.Z) + Pieces.Gap;
    }

    /// <summary>The scale under a point: how far out on it the point lies, from 0 to 1, and its own shade.</summary>
    private static (float Out, float Id) Scale(Vector3 p)
    {
        // Counts rows by angle from the +X tip, 0 there and about 19.5 at the other.
        float along = MathF.Atan2(p.Section().Length() / Girth, p.X / HalfLength) * 0.7f / Row / 1.5f;
        float round = p.Section().Angle() / MathF.Tau * ScalesRound;
        // Earlier rows are tried first and so overlap later ones. The loop ends by the third try:
        // that row lies ahead of the point, leaving just the sideways part, at most 0.5 / 0.56 =
        // 0.89, which is below 1.
        for (int row = (int)along - 1; ; row++)
        {
            float across = Repeat(round + row / 2f, 1),
                reach = new Vector2(across / 0.56f, MathF.Max(0, along - row) / 1.45f).Length();
            // The column wraps so that a scale across the seam has one shade: in row 0, -7 and 7
            // both give 7. Adding 56 keeps the remainder from going negative.
            if (reach < 1) return (reach, Hash(row, ((int)MathF.Round(round + row / 2f) + 4 * ScalesRound) % ScalesRound));
        }
    }

    private static Vector3 Scales(Vector3 p)
    {
        var (reach, id) = Scale(p);
        return Ramp(p.X + 0.3f * id, (-0.7f, 0x35E0C0), (0, 0x2A9FE0), (0.5f, 0x7A55E0), (1, 0xC44FC9))
            .Shade(-0.6f * Step(0.75f, 0.25f, reach) + 0.25f * Glow(reach - 0.8f, 0.12f))
            .Mix(0xFFD966, Step(0.89f, 0.92f, reach));
    }

    private static Material Inside(string name, Func<Vector2, Vector3> paint) => Pieces.Face(name, p =>
        paint(p).Inlay(Hex(0xFFF1D0), p.Length() - 0.87f).Mix(0x3F7FD9, Step(0.93f, 0.94f, p.Length())), 0.3f, 384);

    private static Vector3 Fire(Vector2 p) => Ramp(p.Length(), (0, 0xFFE566), (0.5f, 0xFF9A2E), (0.9f, 0xE03F3A));

    /// <summary>
    /// Pairs of close stops, such as 0.3 and 0.33, make hard-edged bands instead of a smooth blend.
    /// </summary>
    private static Vector3 Flames(Vector2 p) => Ramp(p.Length() + 0.2f * MathF.Abs(MathF.Sin(4 * p.Angle() + 5 * p.Length())),
        (0.3f, 0xFFFBD0), (0.33f, 0xFFDD4A), (0.53f, 0xFFC933), (0.56f, 0xFF8F26), (0.78f, 0xFA7524), (0.81f, 0xD12F45))
            .Sparkle(p * 3.5f);

    /// <summary>
    /// Paints from back to front, so the order of the layers decides what hides what: body with
    /// spines and belly, wing, horns, then head and face.
    /// </summary>
    private static Vector3 Hatchling(Vector2 p)
    {
        const int Green = 0x3FC99A, Belly = 0xD9F7B8, Horn = 0xF2556B;
        // Gives a rough depth inside an ellipse: positive inside, 0 on the edge, and the smaller
        // half-axis at the centre.
        static float Blob(Vector2 p, float x, float y, float width, float height) =>
            (1 - ((p - new Vector2(x, y)) / new Vector2(width, height)).Length()) * MathF.Min(width, height);

        // The body curls clockwise from the neck, at the top, and thins into the tail.
        float turn = (1.4f - p.Angle() + MathF.Tau) % MathF.Tau, girth = 0.23f * Step(5.6f, 1, turn),
            off = p.Length() - 0.42f - 0.025f * turn;
        // The value off is the distance outwards from the body's centre line, so Min with it
        // limits the spines to the outer side. The 0.001 keeps the belly's two limits apart where
        // the girth reaches 0.
        var colour = Ramp(p.Length(), (0.2f, 0xFFF6B8), (0.9f, 0xFFB03A)).Sparkle(p * 4)
            .Inlay(Hex(Horn), MathF.Min(off,
                girth + (0.11f - 0.6f * MathF.Abs(Repeat(turn, 0.36f))) * Step(5.2f, 4.6f, turn) - off - 0.01f), 0)
            .Inlay(Hex(Green).Pits(p * 11, 0.3f, 0.25f).Mix(Hex(Belly).Shade(-0.3f * Glow(Repeat(turn, 0.25f), 0.03f)),
                Step(-0.3f * girth, -0.36f * girth - 0.001f, off)),
                girth - MathF.Abs(off) - 0.004f, 0.2f * Step(5.2f, 4.8f, turn));
        // Measured from the wing's joint. The sine's factor 6.98 is about pi / 0.45, so the
        // scallops match the ribs, and the wing reaches 0.42 at a rib but 0.35 between two.
        Vector2 wing = p - new Vector2(0.36f, 0.1f);
        colour = colour.Inlay(Hex(0xFF8FA0).Shade(-0.5f * Glow(Repeat(wing.Angle(), 0.45f), 0.06f)),
            MathF.Min(0.42f - 0.07f * MathF.Abs(MathF.Sin(wing.Angle() * 6.98f)) - wing.Length(),
                (0.68f - MathF.Abs(wing.Angle() + 1.12f)) * wing.Length()));
        // Each horn thins from 0.06 at its root to 0.02 at its tip, 0.2 higher.
        foreach (var root in (ReadOnlySpan<Vector2>)[new(-0.08f, 0.56f), new(0.1f, 0.52f)])
            colour = colour.Inlay(Hex(0xFFF6DC),
                0.06f - 0.2f * (p.Y - root.Y) - Pieces.FromLine(p, root, root + new Vector2(0.12f, 0.2f)));
        // Max joins skull and snout into one outline. The closed eye and the mouth are ellipse
        // outlines cut off by height, leaving their lower arcs.
        return colour.Inlay(Hex(Green).Shade(0.12f),
            MathF.Max(Blob(p, -0.04f, 0.35f, 0.3f, 0.26f), Blob(p, -0.3f, 0.25f, 0.24f, 0.16f)), 0.4f)
            .Mix(0xFF9FAE, Step(-0.01f, 0.02f, Blob(p, 0.03f, 0.24f, 0.075f, 0.05f)))
            .Mix(0x1C4F4A, Within(Blob(p, -0.07f, 0.41f, 0.075f, 0.07f), 0.013f) * Step(0.405f, 0.395f, p.Y)
                + Step(-0.004f, 0.004f, Blob(p, -0.44f, 0.3f, 0.02f, 0.02f))
                + Within(Blob(p, -0.33f, 0.3f, 0.2f, 0.12f), 0.008f) * Step(0.225f, 0.215f, p.Y));
    }
}
