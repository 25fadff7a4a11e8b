/*
 * Models a snowman lying along X, hat towards negative X, and gives his cuts snowflakes, a scarf
 * swirl and a hat swirl. Build turns one profile into the whole body, while nose, heart, arms and
 * mittens are pieces of their own. Dressed paints clothes and face as if he looked along positive
 * Y; Roll then turns the painted face and the attached pieces by the same angle. Flake and Swirl
 * make the cut faces, and the ranges in Build have to follow the positions of scarf and hat.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>A snowman on his back, with another snowflake in each ball and a heart to find in his chest.</summary>
internal static class Snowman
{
    private const float Chest = -0.74f, Head = -1.36f, HeadRadius = 0.36f, Scarf = -1.08f, Brim = -1.62f;

    /// <summary>He is modelled looking up, then rolled by so many degrees to look at the player.</summary>
    private const float Roll = -42;

    public static Sliceable Build()
    {
        // Points are position along X and radius, from the crown of the hat to the base. Arc
        // supplies the balls, and the last arc ends at radius 0, which closes the body.
        Vector2[] profile =
        [
            new(-2.03f, 0), new(-2.03f, 0.24f), new(-2.02f, 0.268f), new(-1.99f, 0.275f), new(-1.7f, 0.255f),
            new(-1.675f, 0.265f), new(-1.67f, 0.39f),
            new(-1.655f, 0.41f), new(-1.63f, 0.41f), new(Brim + 0.005f, 0.39f),
            .. Arc(Head, HeadRadius, Brim + 0.01f, Scarf - 0.085f, 10),
            .. Outline.Curve(7, t => new(Scarf - 0.08f * MathF.Cos(MathF.PI * t), 0.33f + 0.075f * MathF.Sin(MathF.PI * t))),
            .. Arc(Chest, 0.44f, Scarf + 0.09f, -0.44f, 12), .. Arc(0, 0.56f, -0.43f, 0.56f, 22),
        ];
        // The same surface serves as the heart piece and as the hollow in the body, so moving or
        // resizing it here keeps the two fitted.
        var heart = Shapes.Extrude(Pieces.Heart(0.2f), 0.16f, 0.02f).Move(Chest, 0, 0);
        // The lathed body is round about X, so it needs no turning itself. Its points are rolled
        // back before Dressed sees them, which rolls the painted face forwards.
        var body = new Skin("snow", 0.75f, 0, 1024, 768).Cover(
            new Patch(Shapes.Lathe(profile, 56),
                v => Dressed(Vector3.Transform(v.Position, Matrix4x4.CreateRotationX(float.DegreesToRadians(-Roll))))),
            Pieces.Hollows(0xBFE3FA, heart));
        // Moved out to the face first and turned afterwards, so that it swings about the body's
        // axis and lands where the painted face is.
        var nose = Pieces.Upright(
            [new(0, 0), new(0, 0.06f), new(0.03f, 0.066f), new(0.15f, 0.042f), new(0.29f, 0.012f), new(0.3f, 0)], 16)
            .Move(Head, HeadRadius + Pieces.Gap, 0).Turn(Vector3.UnitX, Roll);
        var arm = Tube.Along([new(Chest, 0, 0.475f), new(Chest - 0.04f, 0, 0.58f), new(Chest - 0.14f, 0, 0.69f),
            new(Chest - 0.2f, 0, 0.72f)], 0.03f, 10);
        var mitten = Shapes.Ball(0.11f, 0.055f, 0.08f, 16).Turn(Vector3.UnitY, 20).Move(Chest - 0.332f, 0, 0.775f);
        // Mirrors the limb across Z before rolling, so arm and mitten are modelled once, for a
        // snowman who has not been rolled.
        static Surface Both(Surface limb) => (limb + limb.Scale(1, 1, -1)).Turn(Vector3.UnitX, Roll);

        // Ranges run from the base at X = 0.56 to the crown at -2.03, a length of 2.59. The scarf
        // spans about -0.995 to -1.165, which gives 0.6 to 0.665, and the brim at -1.62 gives
        // 0.84.
        return Pieces.Changing(
            [
                (body, Flake("fern", 0x3F9BEB, 1)),
                (new(heart, Pieces.Plain("heart", 0xF7426B, 0.2f)), Pieces.Plain("heart-cut", 0xFF7D9C, 0.3f)),
                (new(nose, Pieces.Plain("carrot", 0xFF8426)), Pieces.Plain("carrot-cut", 0xFFAD55)),
                (new(Both(arm), Pieces.Plain("twig", 0x8A5A35)), Pieces.Plain("twig-cut", 0xE3C08A)),
                (new(Both(mitten), Pieces.Plain("mitten", 0xE83A45, 0.9f)), Pieces.Plain("wool", 0xFF8A8A, 0.9f)),
            ],
            (0.2f, 0.39f, Flake("plate", 0x2BB8C9, 5)), (0.39f, 0.6f, Flake("star", 0x7F7AEB, 9)),
            (0.6f, 0.665f, Swirl("scarf", 0xE83A45, 0xFFF3E8)),
            (0.665f, 0.84f, Flake("lace", 0xEB7FC4, 14)), (0.84f, 1, Swirl("hat", 0x3F4470, 0xFFD966)));
    }

    /// <summary>
    /// Steps evenly by angle rather than by X, which spaces the points evenly on the curve. Both
    /// from and to must lie within radius of centre, or Acos returns NaN.
    /// </summary>
    private static Vector2[] Arc(float centre, float radius, float from, float to, int steps) => Outline.Curve(steps, t =>
        new Vector2(centre, 0) + radius
            * Outline.Direction(float.Lerp(MathF.Acos((from - centre) / radius), MathF.Acos((to - centre) / radius), t)));

    private static Vector3 Dressed(Vector3 p)
    {
        // The order of the tests matters: hat first, then scarf, then snow. The face, buttons and
        // scarf tail are left to points with Y of 0 or more.
        if (p.X < Brim + 0.008f) return Hex(0x3F4470).Mix(0x3DBD7A, Within(p.X + 1.745f, 0.06f));
        var knit = Hex(0xE83A45).Mix(0xFFF3E8, Within(Repeat(p.Section().Angle(), MathF.Tau / 10), 0.09f, 0.01f));
        if (MathF.Abs(p.X - Scarf) < 0.085f) return knit;

        var snow = Hex(0xF7FBFF).Mix(0xD5E6FA, 0.25f + 0.2f * Clouds(p * 14, 2));
        if (p.Y < 0) return snow;
        // Taking the absolute Z draws a pair of dots from one call, or a single dot when z is 0.
        float Dot(float x, float z, float radius) => Within(new Vector2(p.X - x, MathF.Abs(p.Z) - z).Length(), radius);
        // Positive inside a slanting strip of half-width 0.075 that starts at the scarf and ends
        // at X = -0.62.
        float tail = MathF.Min(0.075f - MathF.Abs(p.Z - 0.2f - 0.2f * (p.X - Scarf)), MathF.Min(p.X - Scarf, -0.62f - p.X));
        // The mouth is a ring of radius 0.15, kept where X lies beyond Head + 0.06, on the side of
        // the chest. The white glints come last because they lie on the dark eyes.
        return snow.Inlay(Hex(0xE83A45).Mix(0xFFF3E8, Within(Repeat(p.X, 0.13f), 0.02f)), tail)
            .Mix(0xFFB0C0, 0.8f * Dot(Head + 0.04f, 0.22f, 0.055f))
            .Mix(0x33344F, Dot(Head - 0.09f, 0.125f, 0.043f) + Dot(-0.84f, 0, 0.048f) + Dot(-0.64f, 0, 0.048f)
                + Dot(-0.16f, 0, 0.055f) + Dot(0.08f, 0, 0.055f)
                + Within(new Vector2(p.X - Head + 0.02f, p.Z).Length() - 0.15f, 0.013f) * Step(0.06f, 0.07f, p.X - Head))
            .Mix(White, Dot(Head - 0.105f, 0.115f, 0.013f));
    }

    private static Material Flake(string name, int ice, int seed) => Pieces.Face(name, p =>
    {
        // Folds the face into six wedges and then each wedge in half, so one half-arm draws the
        // whole flake.
        var q = p.Wedge(6, MathF.PI / 6).Point;
        q.Y = MathF.Abs(q.Y);
        // The second term is a hexagon ring with its corners on the arms. The seed sets its size
        // and, below, the lengths of the forks.
        float near = MathF.Min(Pieces.FromLine(q, default, new(0.74f, 0)) - 0.008f,
            MathF.Abs(q.X + 0.577f * q.Y - 0.14f - 0.16f * Hash(seed)));
        // Forks leave the arm at 0.3, 0.45 and 0.6, and their greatest extra length shrinks by
        // 0.06 a step, which tapers the arm.
        for (int i = 0; i < 3; i++)
        {
            Vector2 fork = new(0.3f + 0.15f * i, 0);
            near = MathF.Min(near, Pieces.FromLine(q, fork,
                fork + Outline.Direction(MathF.PI / 3) * (0.07f + (0.22f - 0.06f * i) * Hash(seed, i))));
        }
        return Hex(ice).Shade(0.45f * Step(0.8f, 0, p.Length()) + 0.08f * Cells(p * 7).Id + 0.25f * Glow(near, 0.08f))
            .Sparkle(p * 5)
            .Mix(White, Within(near, 0.019f)).Mix(0xF4F9FF, Step(0.84f, 0.88f, p.Length() + 0.02f * Clouds(p * 9, 2)));
    }, 0.3f, 384);

    /// <summary>
    /// Five is a whole number of waves per turn, so the spiral has no seam. The second Step leaves
    /// a plain border of cloth.
    /// </summary>
    private static Material Swirl(string name, int cloth, int thread) => Pieces.Face(name, p =>
        Hex(cloth).Mix(thread, Step(0.3f, 0.45f, MathF.Sin(5 * p.Angle() + 8 * p.Length())) * Step(0.88f, 0.86f, p.Length())),
            0.8f, 256);
}
