/*
 * Shapes one ingot, stacks three copies and lists a face for each copy over each range of the cut.
 * Stamped colours the outside from positions in space, while Metal, Studded and Chocolate paint
 * cut faces whose coordinates reach 1 at the edge of their box. Square turns those coordinates
 * into model lengths and Depth measures in from the sloping border, both from the constants that
 * shape the section in Build.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>Three stacked ingots. Further in they hold jewels, and one turns out to be chocolate.</summary>
internal static class GoldBar
{
    private const float Height = 0.42f, Foot = 0.33f, Crown = 0.235f, Length = 2;

    public static Sliceable Build()
    {
        Vector2[] section = Outline.Rounded([new(Foot, 0), new(Crown, Height), new(-Crown, Height), new(-Foot, 0)], 0.06f)
            .Divided(0.12f);
        var ingot = Shapes.Bar(section, Length, 0.03f, 12).Warp(p => p with { X = p.X * (1 - 0.22f * p.Y) });
        var bar = new Skin("gold", 0.25f, 0.75f, 1024, 640).Cover(ingot, Stamped);

        Material solid = Pieces.Face("solid", Metal, 0.25f, 256);
        Material rubies = Studded("rubies", 0xF0244F, 0xFF6FA5), emeralds = Studded("emeralds", 0x12B873, 0x2C8CF5);
        Material diamond = Pieces.Face("diamond", p => Metal(p).Jewel(Square(p) / 0.14f, 0x8FE3FF).Sparkle(p * 2.5f), 0.2f, 320);
        Material chocolate = Pieces.Face("chocolate", Chocolate, 0.5f, 320);
        // The lower feet meet at z = 0 and their crowns begin 0.33 - 0.235 = 0.095 to either side,
        // so the third ingot, reaching 0.33 each way, bridges them. The faces in each range follow
        // this order of parts.
        return new((bar.Move(new(0, 0, -Foot)), solid), (bar.Move(new(0, 0, Foot)), solid),
            (bar.Move(new(0, Height + Pieces.Gap, 0)), solid))
        {
            Cuts =
            [
                new(0.16f, 0.38f, [rubies, emeralds, solid]), new(0.38f, 0.6f, [emeralds, rubies, diamond]),
                new(0.6f, 0.8f, [diamond, diamond, chocolate]), new(0.8f, 1, [chocolate, chocolate, chocolate]),
            ],
        };
    }

    private static Vector3 Stamped(Vector3 p)
    {
        // The stamp: a frame, and three coins with square holes.
        static float Stamp(Vector2 q)
        {
            // Coins repeat every 0.46, and the limit of 0.62 below keeps those at -0.46, 0 and
            // 0.46; the next would start near 0.79.
            var coin = q with { X = Repeat(q.X, 0.46f) };
            float marks = Within(coin.Length() - 0.115f, 0.011f)
                + Within(MathF.Max(MathF.Abs(coin.X), MathF.Abs(coin.Y)), 0.042f);
            return marks * Within(q.X, 0.62f) + Within(Pieces.Border(q / new Vector2(0.8f, 0.165f), 0.8f, 0.165f, 0.06f), 0.008f);
        }
        float top = Step(Height - 0.012f, Height - 0.004f, p.Y), streak = Repeat(p.X + 0.9f * p.Y + 0.7f * p.Z, 0.95f);
        // The pale stamp goes on first and slightly shifted, so the dark one leaves just a bright
        // sliver of it showing. The factor top keeps both off the sides.
        return Ramp(p.Y, (0, 0xEE9E1C), (0.3f, 0xFFC933), (Height, 0xFFDA55))
            .Mix(0xFFF3B0, 0.6f * Within(streak, 0.08f, 0.05f) + 0.5f * Within(streak - 0.19f, 0.02f, 0.015f))
            .Mix(0xFFF8CF, top * Stamp(p.Plan() + new Vector2(-0.008f, 0.008f))).Mix(0xCF8510, top * Stamp(p.Plan()));
    }

    private static Vector2 Square(Vector2 p) => p * new Vector2(Foot, Height / 2);

    /// <summary>
    /// Distance in from the trapezoid's border, negative outside it. At (0.8, 0.5) the side stands
    /// at 0.259 and the point at 0.264, which gives -0.005.
    /// </summary>
    private static float Depth(Vector2 p) =>
        MathF.Min((1 - MathF.Abs(p.Y)) * Height / 2, float.Lerp(Foot, Crown, p.Y / 2 + 0.5f) - MathF.Abs(p.X) * Foot);

    private static Vector3 Metal(Vector2 p) => Hex(0xF7B01E).Mix(0xFFDD55, 0.5f + 0.4f * (p.Y - p.X * 0.4f))
        .Mix(0xFFF6BE, 0.7f * Within(p.X - 0.6f * p.Y + 0.25f, 0.17f, 0.07f)
            + 0.6f * Within(p.X - 0.6f * p.Y - 0.12f, 0.04f, 0.03f))
        .Shade(0.04f * Clouds(p * new Vector2(50, 1))).Mix(0xFFF0A0, Step(0.022f, 0.014f, Depth(p)));

    /// <summary>
    /// Needs at least one colour, since Jewels seeds its cells from the first. Mixing by Depth
    /// keeps the stones off the bright rim.
    /// </summary>
    private static Material Studded(string name, params int[] colours) =>
        Pieces.Face(name, p => Metal(p).Mix(Metal(p).Jewels(Square(p), 5, 1, colours), Step(0.018f, 0.024f, Depth(p))),
            0.2f, 320);

    private static Vector3 Chocolate(Vector2 p)
    {
        var nut = Cells(Square(p) * 8, 2, 0.5f);
        // Later layers cover earlier ones, so the coating and the gold edge must come last to hide
        // nuts that reach the border. Dividing by 8 undoes the cell scale.
        return Hex(0x6B3A22).Shade(0.05f * Clouds(p * 14))
            .Inlay(Hex(0xEBC58A).Shade(0.25f * nut.Lit(0.3f)), (0.16f + 0.15f * nut.Id - nut.Distance) / 8)
            .Inlay(Hex(0xE0932E).Shade(0.4f * Glow(p.Y - 0.5f, 0.07f)), (p.Y - 0.3f - 0.06f * MathF.Sin(p.X * 7)) / 5)
            .Mix(0x54291A, Step(0.055f, 0.05f, Depth(p))).Mix(0xFFD84A, Step(0.018f, 0.013f, Depth(p)));
    }
}
