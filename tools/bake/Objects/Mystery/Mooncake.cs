/*
 * Spins a profile into a fluted cake, sets two yolks in it and paints its skin and cut faces.
 * Crease and Relief serve both Build, which moves the surface by them, and Crust, which colours
 * it, so shape and paint agree while both call the same functions. Filled wraps Lotus, Nuts or
 * Bean in a layer of dough, and each filling has its own stretch of the cut.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>A fluted cake with a pressed flower on top and two salted yolks to find.</summary>
internal static class Mooncake
{
    private const float Radius = 0.665f, Height = 0.69f;
    private const int Flutes = 12;

    public static Sliceable Build()
    {
        // The profile ends at radius 0 to close the cake, and the 32 steps across the flat top
        // give the warp points to raise.
        Vector2[] profile =
        [
            new(0, 0), new(0, 0.55f), new(0.01f, 0.62f), new(0.05f, 0.655f), new(0.14f, Radius), new(0.35f, Radius),
            new(0.54f, 0.655f),
            new(0.63f, 0.64f), new(0.675f, 0.615f), .. Outline.Curve(32, t => new(Height, 0.585f * (1 - t))),
        ];
        var cake = Pieces.Upright(profile, Flutes * 10).Warp(p =>
        {
            // Relief is read at the fluted plan because Crust later sees that plan in the finished
            // position; the plan before fluting would put the colours off the raised lines.
            var plan = p.Plan() * (1 - 0.1f * Crease(p.Plan()) * Step(0.4f, 0.6f, p.Plan().Length()));
            return new(plan.X, p.Y + 0.03f * Step(0.66f, Height, p.Y) * Relief(plan, 0.03f), plan.Y);
        });
        Surface[] yolks = [Yolk(0.27f, -0.06f), Yolk(-0.27f, 0.06f)];
        // The yolk surfaces serve twice, as the walls of the hollows and as the parts that fill
        // them, so both uses must share one array.
        var crust = new Skin("crust", 0.4f, 0, 896, 896)
            .Cover(new Patch(cake, v => Crust(v.Position)), Pieces.Hollows(0xD98A2B, yolks));

        Material skin = Pieces.Plain("yolk", 0xFF9A1F), yolk = Pieces.Face("yolk-cut", p =>
            Ramp(p.Length(), (0, 0xFF7A12), (0.6f, 0xFFA01F), (1, 0xFFC23D)).Crumb(p, 5, 0.25f).Wet(p, 0.7f), 0.4f, 192);
        // The yolks cover x from -0.43 to -0.11 and from 0.11 to 0.43 in a cake reaching 0.665
        // each way, so the nut range, 0.42 to 0.58, falls between them.
        return Pieces.Changing([(crust, Filled("lotus", Lotus)), (new(yolks[0], skin), yolk), (new(yolks[1], skin), yolk)],
            (0.42f, 0.58f, Filled("nuts", Nuts)), (0.58f, 1, Filled("bean", Bean)));
    }

    private static Surface Yolk(float x, float z) => Shapes.Ball(0.16f, 0.18f, 0.19f, 24).Move(x, Height / 2, z);

    /// <summary>
    /// 1 in each of the 12 creases and 0 midway between them. Flutes must be even, as the division
    /// is whole: 13 / 2 would also give 6.
    /// </summary>
    private static float Crease(Vector2 p) => 1 - MathF.Abs(MathF.Cos(Flutes / 2 * p.Angle()));

    /// <summary>1 on the raised lines of the mould's flower.</summary>
    private static float Relief(Vector2 p, float blur)
    {
        float r = p.Length();
        var petal = (p.Wedge(6).Point - new Vector2(0.26f, 0)) / new Vector2(0.15f, 0.092f);
        var bud = p.Wedge(6, MathF.PI / 6).Point - new Vector2(0.365f, 0);
        // Depth is positive on a raised line. Max joins the centre, the buds, the scalloped ring
        // and the petals, while Min cuts a groove along the middle of each petal.
        float depth = MathF.Max(MathF.Max(0.075f - r, 0.045f - bud.Length()), 0.026f - MathF.Abs(r - 0.52f + 0.05f * Crease(p)));
        depth = MathF.Max(depth, MathF.Min((1 - petal.Length()) * 0.1f,
            Pieces.FromLine(petal, new(-0.5f, 0), new(0.35f, 0)) * 0.1f - 0.012f));
        return Step(-blur, blur, depth);
    }

    private static Vector3 Crust(Vector3 p)
    {
        var side = Ramp(p.Y, (0, 0xC98232), (0.15f, 0xF0BC62), (0.5f, 0xEDAE4E), (0.68f, 0xD1822B))
            .Shade(-0.35f * Step(0.6f, 1, Crease(p.Plan())));
        var top = Hex(0xF5C466).Shade(-0.3f * Relief(p.Plan(), 0.04f)).Mix(0xB85E1C, Relief(p.Plan(), 0.007f))
            .Mix(0xE08F38, 0.8f * Step(0.75f, 1, Relief(p.Plan(), 0.035f)));
        return side.Mix(top, Step(0.67f, 0.688f, p.Y)).Shade(0.04f * Clouds(p * 16, 2));
    }

    private static Material Filled(string name, Func<Vector2, Vector3> filling) => Pieces.Face(name, p =>
    {
        float depth = Pieces.Border(p, 0.6f, Height / 2, 0.14f) + 0.006f * Clouds(p * 5);
        return Hex(0xF5CE85).Crumb(p, 16, 0.25f).Mix(0xC9782A, Step(0.035f, 0, depth))
            .Inlay(filling(p * new Vector2(1, 0.6f)), depth - 0.07f);
    }, 0.5f, 384);

    private static Vector3 Lotus(Vector2 p) =>
        Hex(0xC98538).Mix(0xE0A955, 0.5f + 0.5f * Clouds(p * 3, 2)).Crumb(p, 14, 0.12f).Wet(p, 0.6f);

    private static Vector3 Bean(Vector2 p) => Hex(0x7A2F35).Shade(0.06f * Clouds(p * 9, 2))
        .Mix(0x9CBF55, Step(0.25f, 0.4f, MathF.Sin(p.Angle() + 17 * p.Length()))).Wet(p, 0.6f);

    private static Vector3 Nuts(Vector2 p)
    {
        var cell = Cells(p * 6.5f, 5, 0.5f);
        // Id must stay below 1 here: 0.99 picks index 4, but 1 would give 5, past the last kernel.
        int[] kernels = [0xFAEBC4, 0x8FB84E, 0xF2D49A, 0xD9463E, 0xFFF6DE];
        return Lotus(p).Seed(cell.Offset.AsVector2().Turn(cell.Id * 50) / 6.5f, 0.066f, 0.038f,
            kernels[(int)(cell.Id * kernels.Length)]);
    }
}
