/*
 * Builds five cook's knives, each as an array of parts for KnifeRecipes.Bake. A method defines a
 * Blade, passes Forge a paint function that usually starts from that blade's own Steel or Grind,
 * and adds a painted grip with metal or enamel fittings. Blade paint receives (z, y) and handle
 * paint a full position, yet both measure in the same units, so numbers inside them refer to the
 * curves and grips beside them. Change a shape, and the centres and limits in its paint need
 * checking too.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Knives.Fittings;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Knives;

/// <summary>Knives that a cook might own.</summary>
internal static class KitchenKnives
{
    public static Part[] Chef()
    {
        var blade = new Blade(
            [new(-1.1f, 0.2f), new(-0.92f, 0.09f), new(-0.66f, 0.022f), new(-0.3f, 0), new(0.2f, 0), new(0.78f, 0)],
            [new(-1.1f, 0.21f), new(-0.85f, 0.335f), new(-0.5f, 0.435f), new(0, 0.49f), new(0.4f, 0.5f), new(0.78f, 0.5f)]);
        // The top and the underside may have different numbers of heights, since Grip spaces each
        // list evenly by itself: four spans of 120 steps here and six of 80, both 480.
        var grip = Grip(0.86f, 1.72f, [0.505f, 0.52f, 0.525f, 0.51f, 0.46f], [0.3f, 0.32f, 0.285f, 0.28f, 0.29f, 0.235f, 0.2f],
            0.14f);
        // Overlaps the blade's heel at 0.78 and the grip's start at 0.86, so it hides both ends.
        var bolster = Grip(0.73f, 0.92f, [0.505f, 0.515f], [0.16f, 0.25f, 0.29f], 0.135f, 0.035f);
        // The pale band lies within 0.012 of the middle of the thickness, so it shows along the
        // top and underside like steel running through the wood. The rivets are given the grip's
        // width of 0.14, and their heads stand 0.008 out on each side.
        return
        [
            blade.Forge(p => blade.Steel(p)),
            Painted(grip, p => Wood(p, 0x8E2F22, 0xC85A38).Mix(0xE3E9F0, Within(p.X, 0.012f, 0.002f))),
            new(bolster + Rivets(0.14f, 0.03f, new(1.07f, 0.415f), new(1.3f, 0.405f), new(1.53f, 0.39f)), Steel),
        ];
    }

    public static Part[] Santoku()
    {
        var blade = new Blade(
            [new(-1.02f, 0.06f), new(-0.75f, 0.015f), new(-0.3f, 0), new(0.2f, 0), new(0.76f, 0)],
            [new(-1.02f, 0.075f), new(-0.95f, 0.24f), new(-0.8f, 0.4f), new(-0.55f, 0.495f), new(-0.2f, 0.52f), new(0.3f, 0.52f),
                new(0.76f, 0.52f)], 0.085f);
        Vector3 Dimpled(Vector2 p)
        {
            // Divided by its half axes, so a length of 1 is the rim of an oval 0.076 wide and
            // 0.156 high.
            var hollow = new Vector2(Repeat(p.X + 0.03f, 0.135f) / 0.038f, (p.Y - 0.195f) / 0.078f);
            // The limit of 0.74 falls in the gap after the fifth hollow on either side of the
            // middle one, so eleven whole hollows remain.
            float inside = Within(hollow.Length(), 1, 0.1f) * Within(p.X + 0.03f, 0.74f);
            // Lightest low down and towards the heel, which makes the oval look sunken under light
            // from above.
            return blade.Steel(p, 0xB2BECB, 0xEDF1F5).Mix(Hex(0x7F90A8).Mix(White, 0.45f + 0.4f * (hollow.X - hollow.Y)), inside);
        }
        return
        [
            blade.Forge(Dimpled),
            Painted(Grip(0.9f, 1.73f, [0.515f, 0.53f], [0.325f, 0.295f], 0.17f, 0.03f), Blossoms),
            new(Collar(0.75f, 0.93f, 0.42f, 0.215f, 0.18f) + Collar(1.68f, 1.745f, 0.413f, 0.26f, 0.195f),
                Enamel("horn", 0x2C9C96)),
            new(Collar(0.93f, 0.955f, 0.42f, 0.225f, 0.19f), Brass),
        ];

        static Vector3 Blossoms(Vector3 p)
        {
            // Only z and y are used, so the two faces of the grip carry the same blossoms.
            var cell = Noise.Cells(p.Section() * 6.5f, 4, 0.5f);
            // Five waves to a turn give five petals that close on themselves, with a radius from
            // 0.18 to 0.36 of a cell. The Id turns each blossom differently.
            float petals = 0.27f + 0.09f * MathF.Cos(5 * cell.Offset.AsVector2().Angle() + 9 * cell.Id);
            return Wood(p, 0xF0D9B0, 0xFFF4DC).Mix(0xF5809F, Within(cell.Distance, petals, 0.02f))
                .Mix(0xFFE58A, Within(cell.Distance, 0.07f, 0.02f));
        }
    }

    public static Part[] Cleaver()
    {
        // Used both to cut the hole and to paint its rim. The cut has a radius of 0.062 and the
        // paint one of 0.078, which leaves a bright ring 0.016 wide.
        Vector2 hole = new(-0.7f, 0.5f);
        var blade = new Blade(
            [new(-0.88f, 0.03f), new(-0.5f, 0.004f), new(0, 0), new(0.4f, 0.002f), new(0.76f, 0.015f)],
            [new(-0.88f, 0.62f), new(-0.78f, 0.645f), new(-0.4f, 0.625f), new(0.2f, 0.595f), new(0.76f, 0.59f)], 0.14f)
        { Holes = [Outline.Circle(0.062f, 28, hole)] };
        Vector3 Hammered(Vector2 p)
        {
            var dent = Noise.Cells(p * 13);
            var iron = Hex(0x56647C).Mix(0x9AA9C0, 0.35f - 0.3f * dent.Lit(0.6f) + 0.35f * Blade.Sheen(p));
            // Dark iron replaces the steel above a slightly ragged line near y = 0.25, so the
            // bevel that Steel has painted lower down stays bright.
            return blade.Steel(p).Mix(iron, Step(0.24f, 0.27f, p.Y + 0.015f * Noise.Clouds(p * 9, 2)))
                .Mix(0xEEF3F8, Within((p - hole).Length(), 0.078f));
        }
        var grip = Grip(0.86f, 1.62f, [0.565f, 0.595f, 0.605f, 0.595f, 0.57f], [0.375f, 0.345f, 0.335f, 0.345f, 0.37f], 0.22f,
            0.04f, 1);
        // The grooves are centred on 1.24, halfway along the grip. With 0.085 between them, the
        // limit of 0.21 keeps five.
        return
        [
            blade.Forge(Hammered, 0.35f),
            Painted(grip, p => Wood(p, 0xC27F3C, 0xEDB873)
                .Shade(-0.7f * Glow(Repeat(p.Z - 1.24f, 0.085f), 0.014f) * Within(p.Z - 1.24f, 0.21f))),
            new(Collar(0.74f, 0.9f, 0.47f, 0.225f, 0.21f) + Collar(1.58f, 1.65f, 0.47f, 0.22f, 0.215f), Brass),
        ];
    }

    /// <summary>Its handle is a little baguette.</summary>
    public static Part[] BreadKnife()
    {
        // Fifteen half waves over the blade's length of 1.9 make fifteen scallops, with no cut at
        // the tip or the heel. Forge samples 150 columns, so each scallop gets ten; many more
        // would turn coarse. Grind reads the same function to darken the cut edge.
        var blade = new Blade(
            [new(-1.1f, 0.05f), new(-0.9f, 0.008f), new(-0.4f, 0), new(0.2f, 0), new(0.8f, 0)],
            [new(-1.1f, 0.07f), new(-1.06f, 0.2f), new(-0.95f, 0.31f), new(-0.75f, 0.365f), new(-0.3f, 0.38f), new(0.3f, 0.38f),
                new(0.8f, 0.38f)], 0.12f)
        { Teeth = z => 0.045f * MathF.Abs(MathF.Sin((z + 1.1f) * MathF.PI * 15 / 1.9f)) };
        Vector3 Etched(Vector2 p)
        {
            // The absolute value mirrors the grains about the stem at y = 0.25, so one slanted
            // oval yields a pair.
            var grain = new Vector2(Repeat(p.X, 0.075f), MathF.Abs(p.Y - 0.25f) - 0.036f)
                .Turn(0.75f) / new Vector2(0.042f, 0.018f);
            // Centred on a multiple of 0.075 and three and a half repeats wide each way, so seven
            // whole pairs are drawn. The stem runs on to z = 0.65 without any.
            float ear = Within(grain.Length(), 1, 0.12f) * Within(p.X - 0.15f, 0.262f);
            return blade.Steel(p).Mix(0xD9A03C, ear + Within(p.Y - 0.25f, 0.005f, 0.002f) * Within(p.X - 0.27f, 0.38f));
        }
        static Vector3 Crust(Vector3 p)
        {
            var slash = new Vector2(Repeat(p.Z - 1.21f, 0.19f), p.Y - 0.335f).Turn(-0.95f) / new Vector2(0.105f, 0.032f);
            // Adding 9 beyond the ends pushes reach out of range of both the dark rim and the pale
            // cut, so one term removes the two together. The limits lie midway between slashes and
            // leave four.
            float reach = slash.Length() + 9 * Step(0.37f, 0.39f, MathF.Abs(p.Z - 1.305f));
            return Ramp(p.Y + 0.02f * Noise.Clouds(p * 18, 2), (0.17f, 0xF2C77E), (0.3f, 0xDD9339), (0.44f, 0xC4742A))
                .Shade(-0.35f * Glow(reach - 1.1f, 0.4f)).Mix(0xFFEDC2, Within(reach, 0.9f, 0.15f));
        }
        return
        [
            blade.Forge(Etched),
            Painted(Grip(0.83f, 1.75f, [0.41f, 0.44f, 0.44f, 0.42f], [0.19f, 0.17f, 0.17f, 0.18f], 0.2f, 0.16f, 0.95f),
                Crust, 0.7f),
            new(Collar(0.77f, 0.9f, 0.295f, 0.215f, 0.18f), Steel),
        ];
    }

    public static Part[] Damascus()
    {
        var blade = new Blade(
            [new(-1.1f, 0.08f), new(-0.8f, 0.022f), new(-0.3f, 0), new(0.2f, 0), new(0.78f, 0)],
            [new(-1.1f, 0.09f), new(-0.93f, 0.27f), new(-0.76f, 0.45f), new(-0.72f, 0.462f), new(-0.6f, 0.468f), new(0, 0.49f),
                new(0.78f, 0.5f)], 0.07f);
        Vector3 Folded(Vector2 p)
        {
            // Without noise the sine would give level bands about 0.06 apart; the broad noise
            // bends them and the fine noise roughens them.
            float layer = MathF.Sin(105 * p.Y + 13 * Noise.Clouds(p * new Vector2(4, 5), 1, 3) + 2 * Noise.Clouds(p * 15));
            return blade.Grind(p, Hex(0x4D5B78).Mix(0xD9E3F0, Step(-0.7f, 0.5f, layer)).Shade(0.25f * Blade.Sheen(p)));
        }
        static Vector3 Resin(Vector3 p)
        {
            // Negative on the wood and positive in the resin. The slant puts the border at z = 1.2
            // for y = 0.4 and at 1.08 for y = 0.5, before noise moves it.
            float shore = p.Z - 1.2f + 1.2f * (p.Y - 0.4f) + 0.1f * Noise.Clouds(p * 8, 2);
            var sea = Ramp(Noise.Clouds(p * 7 + new Vector3(Noise.Clouds(p * 9)), 2), (-0.7f, 0x1B3FA8), (0.1f, 0x1F86E0),
                (0.9f, 0x86EEF5));
            // The gold line goes on last, over the seam between wood and resin.
            return Wood(p, 0x6B3A1F, 0xB87437).Mix(sea, Step(-0.005f, 0.005f, shore)).Mix(0xFFD97A, Within(shore, 0.01f));
        }
        var grip = Grip(0.86f, 1.7f, [0.51f, 0.525f, 0.53f, 0.52f], [0.31f, 0.3f, 0.28f, 0.29f, 0.24f], 0.15f, 0.03f, 0.6f);
        // A little wider than the grip and starting before its end at 1.7, so the cap encloses it.
        var cap = Grip(1.67f, 1.745f, [0.528f, 0.52f], [0.24f, 0.225f], 0.16f, 0.025f, 0.6f);
        return
        [
            blade.Forge(Folded),
            Painted(grip, Resin, 0.2f),
            new(cap + Grip(0.74f, 0.9f, [0.51f, 0.52f], [0.27f, 0.3f], 0.155f, 0.025f, 0.6f)
                + Rivets(0.15f, 0.034f, new(1.03f, 0.41f), new(1.48f, 0.405f)), Metal("copper", 0xF2A878)),
        ];
    }
}
