/*
 * Builds an iced cake with a row of cream swirls, each topped by a cherry. Stack paints the
 * coloured sponges with cream between them; Outside lays dripping icing and sprinkles over it, and
 * Layers uses it for the slice. Swirls and cherries share one spacing, and the cherries stand at
 * Height + Swirl, so they follow a change in either.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class LayerCake
{
    private const float Width = 2.1f, Depth = 1.05f, Height = 0.84f, Layer = 0.152f, Icing = 0.07f, Swirl = 0.15f;
    private const int Cherries = 4;
    private static readonly int[] Sponges = [0xA97BE8, 0x4FB8F5, 0x7ED957, 0xFFD23F, 0xFF6B6B];

    public static Sliceable Build()
    {
        var cake = Shapes.Bar(Outline.RoundedRectangle(Depth, Height, 0.08f), Width, 0.05f, 4).Move(0, Height / 2, 0);
        var cream = Topping.Upright([new(0, 0.18f), new(0.05f, 0.205f), new(0.11f, 0.15f), new(Swirl, 0.07f), new(Swirl, 0)],
            Outline.Polar(40, a => 1 + 0.11f * MathF.Cos(8 * a))).Warp(p =>
            {
                // Twists by 5 radians per unit of height, 0.75 at the top. Capping Y at Swirl
                // keeps the top level for the cherry.
                var twisted = new Vector2(p.X, p.Z).Turn(p.Y * 5);
                return new(twisted.X, MathF.Min(p.Y, Swirl), twisted.Y);
            }, 70);
        var cherry = Topping.Upright([new(0, 0.04f), new(0.04f, 0.095f), new(0.11f, 0.118f),
            new(0.18f, 0.09f), new(0.205f, 0.04f), new(0.195f, 0)],
            Outline.Circle(1, 20));
        const float Spacing = Width / Cherries;
        return new(
            (new Skin("icing", 0.45f, Height: 768).Cover(cake, Outside), new("layers", Picture.Face(cake.Bounds, Layers), 0.8f)),
            (new Part(cream, Plain("cream", 0xFFFAF0)).Row(Cherries, Spacing, Height), Plain("cream-cut", 0xFFFDF6)),
            (new Part(cherry, Plain("cherry", 0xE0122F) with { Roughness = 0.2f }).Row(Cherries, Spacing, Height + Swirl),
                new("cherry-cut", Picture.Face(p => Ramp(p.Length(), (0.2f, 0xFF8A80), (0.9f, 0xD81030)).Wet(p), 64), 0.3f)));
    }

    private static Material Plain(string name, int colour) => new(name) { Colour = Hex(colour) };

    private static Vector3 Outside(Vector3 p)
    {
        // A half-circle profile, 1 at the middle of a drip and 0 from 0.05 away. Max guards the
        // root against the negative values between drips.
        float along = p.X + p.Z, drip = MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow(Repeat(along, 0.17f) / 0.05f, 2)));
        float hang = (0.04f + 0.16f * Hash((int)MathF.Round(along / 0.17f))) * Step(0, 0.5f, drip) + 0.04f * drip;
        var icing = Hex(0xFF8FB8).Shade(0.05f * Clouds(p * 5));
        var sprinkle = Cells(new Vector2(p.X, p.Z) * 9);
        float stick = Motif.Tile((sprinkle.Offset.AsVector2() / 9).Turn(sprinkle.Id * 50), 0.034f, 0.011f, 0.011f);
        // One Id makes both choices: below 0.3 is white, otherwise its digits pick among the first
        // four sponge colours. An Id of 0.5 gives 48 % 4 = 0, the first.
        if (p.Y > Height - 0.01f)
            return icing.Inlay(sprinkle.Id < 0.3f ? White : Hex(Sponges[(int)(sprinkle.Id * 97) % 4]), stick, 0.15f);
        return Stack(new(along, p.Y)).Inlay(icing, p.Y - (Height - Icing - hang), 0.4f);
    }

    private static Vector3 Layers(Vector2 p) =>
        Stack(p).Inlay(Hex(0xFF8FB8).Wet(p), p.Y - Height + Icing + 0.006f * Clouds(p * 9), 0.15f);

    private static Vector3 Stack(Vector2 p)
    {
        float y = p.Y + 0.006f * Clouds(p * 8, 2);
        // Clamping covers a wobble below 0 and the space above five layers: 0.8 / 0.152 truncates
        // to 5 and becomes 4.
        var sponge = Hex(Sponges[Math.Clamp((int)(y / Layer), 0, Sponges.Length - 1)]).Crumb(p, 24, 0.5f);
        // Cream lies within 0.02 of each multiple of Layer; the -1 suppresses the line at the
        // cake's bottom.
        return sponge.Inlay(Hex(0xFFFAF0), y < Layer / 2 ? -1 : 0.02f - MathF.Abs(Repeat(y, Layer)), 0.2f);
    }
}
