/*
 * Builds four ornate knives, each as an array of parts that KnifeRecipes.Bake turns into a model
 * and pictures. Each method makes a Blade from an edge and a spine curve, then a local paint
 * function over (z, y), which Forge calls to colour both sides. Handles come from Fittings and
 * Shapes in the same coordinates as the blade, so moving a heel means moving the fittings that
 * cover it. Paint is mixed in layers, and a later layer covers an earlier one.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Knives.Fittings;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Knives;

/// <summary>Knives from a sweet shop and from a treasury.</summary>
internal static class FancyKnives
{
    /// <summary>
    /// Iced picks one by cell.Id times the length, so an Id from 0 up to but not including 1 stays
    /// in range, and a colour can be added here alone.
    /// </summary>
    private static readonly int[] Sprinkles = [0xFFFFFF, 0xFFE04D, 0x55CFF5, 0x8BE36B, 0x9B6BF2];

    public static Part[] CandyKnife()
    {
        var blade = new Blade(
            [new(-1.06f, 0.2f), new(-0.95f, 0.09f), new(-0.7f, 0.015f), new(-0.3f, 0), new(0.2f, 0), new(0.8f, 0)],
            [new(-1.06f, 0.22f), new(-0.97f, 0.36f), new(-0.72f, 0.49f), new(-0.3f, 0.54f), new(0.3f, 0.54f), new(0.8f, 0.52f)],
            0.08f);
        Vector3 Iced(Vector2 p)
        {
            // Positive above a wavy border. The two waves add up to at most 0.085, so the border
            // stays between y = 0.185 and y = 0.355.
            float icing = p.Y - 0.27f + 0.05f * MathF.Sin(p.X * 21) + 0.035f * MathF.Sin(p.X * 8.3f + 1);
            var cell = Noise.Cells(p * 10, 2, 0.45f);
            // Turning by the cell's Id gives each sprinkle a slant of its own.
            var along = cell.Offset.AsVector2().Turn(cell.Id * 40);
            // Taking 0.17 off the long axis before measuring turns a dot into a capsule. Cells are
            // a tenth of a unit, so it reaches about 0.0255 from its middle on the blade.
            float sprinkle = Within(new Vector2(MathF.Max(0, MathF.Abs(along.X) - 0.17f), along.Y).Length(), 0.085f, 0.02f);
            // Subtracting the offset, scaled back by 10, tests the height of the sprinkle's centre
            // instead of this point, so that the border does not slice sprinkles in two.
            var pink = Hex(0xFF7DB2).Shade(0.5f * Glow(icing - 0.025f, 0.016f) + 0.2f * Blade.Sheen(p))
                .Mix(Sprinkles[(int)(cell.Id * Sprinkles.Length)], sprinkle * Step(0.035f, 0.04f, icing - cell.Offset.Y / 10));
            // The dark glow centred on the border reads as a shadow that the icing casts on the
            // mint.
            var mint = Hex(0x86E6D2).Mix(0xD5FFF4, Within(Repeat(p.X - p.Y, 0.14f), 0.03f)).Shade(-0.35f * Glow(icing, 0.03f));
            return blade.Grind(p, mint, 0xFFF1E0).Mix(pink, Step(-0.003f, 0.003f, icing));
        }
        var cane = Rod(0.072f, new(0.85f, 0.46f), new(1.05f, 0.46f), new(1.25f, 0.46f), new(1.47f, 0.46f), new(1.61f, 0.425f),
            new(1.67f, 0.31f), new(1.61f, 0.195f), new(1.48f, 0.165f));
        var drop = Shapes.Ball(0.09f, 0.19f, 0.19f, 32, 0.75f).Move(0, 0.42f, 0.87f);
        // The angle is multiplied by a whole number, so the five arms join up where the angle
        // jumps by a full turn.
        static Vector3 Swirl(Vector2 p) =>
            White.Mix(0x9B6BF2, Step(-0.15f, 0.15f, MathF.Sin(5 * p.Angle() + 22 * p.Length())));
        // The ball's centre, z = 0.87 and y = 0.42, is taken away before Swirl, so both must move
        // together. On the cane, Uv.Y from 0 to 1 shifts the stripes by exactly one period, which
        // makes their two ends match.
        return
        [
            blade.Forge(Iced, 0.25f, 0),
            new Skin("handle", 0.2f, 0, 768, 256).Cover(
                new Patch(cane, v => White.Mix(0xF0354B, Within(Repeat(v.Uv.X * 8 + v.Uv.Y, 1), 0.25f, 0.02f))),
                new Patch(drop, v => Swirl(v.Position.Section() - new Vector2(0.87f, 0.42f)), 0.6f)),
        ];
    }

    public static Part[] Katana()
    {
        var blade = new Blade(
            [new(-1.1f, 0.34f), new(-1.03f, 0.19f), new(-0.88f, 0.085f), new(-0.55f, 0.025f), new(-0.1f, 0), new(0.35f, 0.015f),
                new(0.8f, 0.07f)],
            [new(-1.1f, 0.36f), new(-0.7f, 0.305f), new(-0.1f, 0.27f), new(0.35f, 0.28f), new(0.8f, 0.325f)], 0.17f);
        Vector3 Tempered(Vector2 p)
        {
            // Measured as a share of the blade's width, not as a height, so the wavy line follows
            // the curve. It wanders between 0.19 and 0.41 of the way to the spine.
            float temper = blade.Across(p) - 0.3f - 0.07f * MathF.Sin(p.X * 34) - 0.04f * MathF.Sin(p.X * 13);
            // Grind is not used here, so the bevel shows only through the 0.3 less light that is
            // mixed in above it.
            return Hex(0x7F92B3).Mix(0xD8E3F2, 0.35f + 0.6f * Blade.Sheen(p) - 0.3f * Step(-0.003f, 0.003f, blade.AboveBevel(p)))
                .Mix(White, Step(0.04f, -0.03f, temper))
                .Mix(0xC22B3A, Within(blade.Across(p) - 0.77f, 0.055f, 0.015f) * Within(p.X + 0.02f, 0.66f));
        }
        static Vector3 Wrapped(Vector3 p)
        {
            // Adding the two scaled distances gives a rhombus: the value is 1 at 0.05 along z or
            // 0.06 in height from its centre. The pale fill is mixed last and hides the dark line
            // that would fall inside it.
            float diamond = MathF.Abs(Repeat(p.Z, 0.135f)) / 0.05f + MathF.Abs(p.Y - 0.2f) / 0.06f;
            return Hex(0xC22B3A).Shade(-0.45f * Glow(Repeat(diamond - 1, 0.68f), 0.16f))
                .Mix(0xFFF3DC, Within(diamond, 0.9f, 0.06f));
        }
        // The hilt is made level and then raised to carry on the curve of the blade.
        static Surface Raised(Surface hilt) => hilt.Move(0, -0.2f, -0.8f).Turn(Vector3.UnitX, -9).Move(0, 0.21f, 0.8f);
        // Painted while still level, since Wrapped measures from y = 0.2, the middle of the
        // unraised grip.
        var grip = Painted(Grip(0.84f, 1.7f, [0.305f, 0.298f, 0.305f], [0.095f, 0.102f, 0.095f], 0.15f, 0.02f, 0.85f),
            Wrapped, 0.8f);
        // The gold disc is 0.425 high but lies within the thickness of the darker guard, 0.37
        // high, so it shows only as a rim about 0.0275 wide.
        var mounts = Grip(0.66f, 0.81f, [0.335f, 0.335f], [0.06f, 0.06f], 0.07f, 0.01f, 0.4f)
            + Collar(0.805f, 0.83f, 0.21f, 0.425f, 0.385f) + Collar(0.84f, 0.9f, 0.2f, 0.235f, 0.175f)
            + Collar(1.66f, 1.735f, 0.2f, 0.235f, 0.175f);
        // The hilt's surfaces each go through the same Raised, which keeps them aligned; the blade
        // does not, as its curve is already in its points.
        return
        [
            blade.Forge(Tempered, 0.22f),
            grip with { Surface = Raised(grip.Surface) },
            new(Raised(mounts), Gold),
            new(Raised(Collar(0.795f, 0.84f, 0.21f, 0.37f, 0.33f)), Enamel("guard", 0x39344D)),
        ];
    }

    public static Part[] GoldKnife()
    {
        var blade = new Blade(
            [new(-1.1f, 0.43f), new(-1, 0.22f), new(-0.8f, 0.06f), new(-0.45f, 0), new(0.2f, 0), new(0.78f, 0.03f)],
            [new(-1.1f, 0.45f), new(-0.85f, 0.42f), new(-0.6f, 0.46f), new(-0.44f, 0.55f), new(-0.36f, 0.54f), new(0.1f, 0.47f),
                new(0.78f, 0.48f)]);
        Vector3 Engraved(Vector2 p)
        {
            float Scroll(float depth)
            {
                // The cosine is 1 for even cells and -1 for odd ones, so every other coil is
                // upside down. At p.X = 0.29 the cell is 1, and its coil is flipped.
                var q = new Vector2(Repeat(p.X - 0.07f, 0.22f),
                    (p.Y - 0.295f + depth) * MathF.Cos(MathF.PI * MathF.Round((p.X - 0.07f) / 0.22f)));
                // One turn moves the line outwards by 0.045, which is also the repeat, so each
                // winding runs into the next.
                float coil = Within(Repeat(q.Length() - 0.045f * q.Angle() / MathF.Tau, 0.045f), 0.008f)
                    * Within(q.Length(), 0.112f);
                // 0.55 is two and a half cells of 0.22, which leaves five whole coils.
                return coil * Within(p.X - 0.07f, 0.55f);
            }
            // The pale copy sits 0.006 lower and is laid first, so the dark line covers all but
            // its lower rim and looks cut in.
            return blade.Steel(p, 0xF0A722, 0xFFDE6B).Mix(0xFFF6C4, Scroll(0.006f)).Mix(0xB86E12, Scroll(0));
        }
        var grip = Grip(0.84f, 1.56f, [0.43f, 0.47f, 0.46f, 0.43f], [0.26f, 0.23f, 0.24f, 0.27f], 0.18f, 0.03f, 1);
        var guard = Rod(0.042f, new(0.71f, 0.63f), new(0.8f, 0.54f), new(0.82f, 0.35f), new(0.83f, 0.18f), new(0.92f, 0.1f))
            + Shapes.Ball(0.06f, 0.06f, 0.06f, 16).Move(0, 0.63f, 0.71f)
            + Shapes.Ball(0.06f, 0.06f, 0.06f, 16).Move(0, 0.1f, 0.92f);
        // Shared by the gold settings and the rubies. A setting reaches 0.093 to each side and a
        // stone 0.135, so one stone passes through the grip and shows on both faces.
        Vector2[] jewels = [new(0.83f, 0.35f), new(1.61f, 0.35f)];
        return
        [
            blade.Forge(Engraved, 0.24f),
            Painted(grip, p => Hex(0x6A35B8).Mix(0xFFD45C,
                Within(Repeat(p.Z + 0.12f * new Vector2(p.X, p.Y - 0.35f).Angle() / MathF.Tau, 0.12f), 0.012f))),
            new(guard + Rivets(0.17f, 0.125f, jewels), Gold),
            new(Surface.Join(jewels.Select(p =>
                Shapes.Lathe([new(-0.135f, 0), new(-0.135f, 0.048f), new(-0.09f, 0.088f), new(0.09f, 0.088f),
                new(0.135f, 0.048f), new(0.135f, 0)], 8).Smooth(10).Move(0, p.Y, p.X))), Enamel("ruby", 0xF5224F, 0.12f)),
        ];
    }

    public static Part[] JadeKnife()
    {
        var blade = new Blade(
            [new(-1.1f, 0.3f), new(-0.95f, 0.13f), new(-0.7f, 0.025f), new(-0.3f, 0), new(0.2f, 0.005f), new(0.78f, 0.06f)],
            [new(-1.1f, 0.32f), new(-0.93f, 0.42f), new(-0.8f, 0.58f), new(-0.66f, 0.53f), new(-0.53f, 0.57f), new(-0.38f, 0.51f),
                new(0.1f, 0.47f), new(0.78f, 0.48f)])
        { Holes = [Outline.Circle(0.04f, 20, new(-0.76f, 0.41f))] };
        Vector3 Carved(Vector2 p)
        {
            // Noise shifts the point at which the clouds are read, which bends them into veins.
            float cloud = Noise.Clouds(p * new Vector2(2.2f, 4) + new Vector2(0.5f * Noise.Clouds(p * 5)), 3, 8);
            var stone = Ramp(cloud + 0.5f * Blade.Sheen(p), (-0.9f, 0x12915F), (0, 0x37BF85), (1.1f, 0xB5F2CF));
            // A key pattern: square spirals in a row.
            var q = new Vector2(Repeat(p.X - 0.12f, 0.19f), p.Y - 0.305f) / 0.026f;
            float ring = q.Y > q.X
                ? MathF.Max(MathF.Abs(q.X - 0.5f), MathF.Abs(q.Y - 0.5f)) + 0.5f
                : MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y));
            // 0.475 is two and a half repeats of 0.19, so five figures fit. Each ends 3.6 * 0.026
            // = 0.0936 from its centre, just short of the 0.095 where its neighbour's cell begins.
            float key = Within(Repeat(ring - 1, 2), 0.36f, 0.1f) * Within(ring, 3.6f) * Within(p.X - 0.12f, 0.475f);
            return blade.Grind(p, stone.Mix(0xFFE08A, key), 0x62DBA0);
        }
        // Rod draws an open curve, so the point at 1.6 + 0.115 is added at the end to close the
        // ring.
        var ring = Rod(0.034f, [.. Outline.Circle(0.115f, 8, new(1.6f, 0.37f)), new(1.715f, 0.37f)]);
        // Turned from the x axis to hang down, from y = 0.28 to y = 0.05.
        var tassel = Shapes.Lathe([new(0, 0), new(0.01f, 0.035f), new(0.05f, 0.04f), new(0.07f, 0.025f), new(0.13f, 0.05f),
            new(0.22f, 0.062f), new(0.23f, 0)], 16).Turn(Vector3.UnitZ, -90).Move(0, 0.28f, 1.62f);
        return
        [
            blade.Forge(Carved, 0.18f, 0),
            Painted(Grip(0.84f, 1.48f, [0.45f, 0.475f, 0.455f], [0.27f, 0.265f, 0.285f], 0.16f, 0.03f, 0.9f),
                p => Hex(0xD92F36).Shade(-0.6f * Glow(Repeat(p.Z + 0.3f * p.Y, 0.055f), 0.014f)), 0.7f),
            new(ring + Collar(0.76f, 0.82f, 0.3f, 0.5f, 0.24f) + Collar(0.82f, 0.9f, 0.36f, 0.23f, 0.19f)
                + Collar(1.42f, 1.5f, 0.37f, 0.21f, 0.18f), Gold),
            new(tassel, Enamel("silk", 0xF03A3F, 0.7f)),
        ];
    }
}
