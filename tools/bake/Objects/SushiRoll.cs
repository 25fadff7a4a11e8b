/*
 * Builds a sushi roll whose seaweed skin and cut share one painting of the filling. Build renders
 * Filling to a picture first, because the skin samples it on the two flat ends and the cut
 * material uses it again. Filling starts from Rice and lays roe, omelette, salmon and cucumber
 * over it, so a later layer hides an earlier one where they meet. Nori paints the curved side.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class SushiRoll
{
    private const float Width = 2.3f, Radius = 0.52f;

    public static Sliceable Build()
    {
        var body = Shapes.Bar(Outline.Circle(Radius), Width, 0.03f, 24, 3).Emboss(p => 0.004f * Grain(p, 3, 6));
        var face = Picture.Face(Filling);
        // Points within 0.012 of either end take the filling. Dividing by Radius gives -1 to 1,
        // and 2.02 keeps the lookup just inside the picture: the rim lands at 0.5 + 1 / 2.02,
        // about 0.995.
        var skin = new Skin("nori", 0.45f, Height: 768).Cover(body, p =>
            MathF.Abs(p.X) > Width / 2 - 0.012f ? face.Sample(p.Section() / Radius / 2.02f + new Vector2(0.5f)) : Nori(p));
        return new(skin, new("filling", face, 0.4f));
    }

    private static Vector3 Nori(Vector3 p)
    {
        // Arc length around the roll, with 0 at the top, so that distances match those along x.
        float around = p.Section().Turn(-MathF.PI / 2).Angle() * Radius;
        var colour = Hex(0x21402A).Mix(0x456B34, 0.35f + 0.4f * Grain(p, 30, 14, 3) + 0.12f * MathF.Sin(around * 95));
        var sesame = Cells(new Vector2(p.X, around) * 9);
        // The test uses the height of the cell's centre, not of the painted point, so a seed is
        // drawn whole or not at all. Near the top, Ids up to 0.75 get a seed; the limit falls to 0
        // at a distance of 0.65.
        return sesame.Id > 0.75f * Step(0.65f, 0.1f, MathF.Abs(around - (sesame.Offset.Y / 9))) ? colour
            : colour.Seed((sesame.Offset.AsVector2() / 9).Turn(sesame.Id * 60), 0.028f, 0.014f, 0xFBE6B0);
    }

    private static Vector3 Filling(Vector2 p)
    {
        var q = p * 0.84f + 0.014f * new Vector2(Clouds(p * 5), Clouds(p * 5, 1, 1));
        Vector2 fish = (q - new Vector2(-0.2f, 0.2f)).Turn(0.2f), egg = (q - new Vector2(0.29f, 0.17f)).Turn(-0.15f);
        Vector2 cucumber = q - new Vector2(0.17f, -0.28f), roe = q - new Vector2(-0.26f, -0.26f);

        var salmon = Hex(0xFF6F3C).Mix(0xFFD9C0, 0.85f * Glow(Repeat(fish.X + fish.Y + 1.2f * fish.Y * fish.Y, 0.14f), 0.022f));
        var omelette = Hex(0xFFD43B).Shade(-0.2f * Glow(Repeat(egg.X, 0.09f), 0.014f)).Crumb(egg, 18, 0.2f);
        var green = Ramp(cucumber.Length(), (0.06f, 0xEAF7BE), (0.17f, 0xB5E06A), (0.2f, 0x7CC43F), (0.215f, 0x247A2E))
            .Seed(cucumber.Wedge(6).Point - new Vector2(0.085f, 0), 0.035f, 0.014f, 0xFFFFE8);
        var bead = Cells(roe * 12, 1, 0.45f);
        var eggs = Hex(0xC42412).Mix(0xFF5A26, Step(0.6f, 0.25f, bead.Distance))
            .Shade(Glow((bead.Offset - new Vector3(-0.14f, 0.16f, 0)).Length(), 0.2f));

        var colour = Rice(p).Inlay(eggs, 0.21f - roe.Length()).Inlay(omelette, Motif.Tile(egg, 0.2f, 0.24f, 0.06f))
            .Inlay(salmon, Motif.Tile(fish, 0.29f, 0.26f, 0.1f)).Inlay(green, 0.235f - cucumber.Length());
        // The seaweed ring measures p rather than the distorted q, so it stays nearly round, and
        // it follows Wet so that it covers the gloss.
        return colour.Wet(p, 0.8f).Inlay(Hex(0x21402A), p.Length() - 0.945f + 0.008f * Clouds(p * 12), 0.4f);
    }

    private static Vector3 Rice(Vector2 p)
    {
        const float Grains = 7.5f;
        var colour = Hex(0xE6DCC8);
        for (int layer = 0; layer < 4; layer++)
        {
            // Each layer shifts the grid, so its grains cover gaps left by the layers below.
            var cell = Cells(p * Grains + new Vector2(0.37f, 0.61f) * layer, layer, 0.4f);
            // An ellipse with half axes 0.46 and 0.24, turned by the cell's Id; r = 1 is the
            // grain's edge. The shadow reaches out to 1.35 and is mixed in before the grain, so it
            // falls on lower layers.
            float r = (cell.Offset.AsVector2().Turn(cell.Id * 20) / new Vector2(0.46f, 0.24f)).Length();
            var grain = Hex(0xFFFEF8).Mix(0xEDE4D2, Step(0.4f, 1.1f, r) * (0.6f - 0.6f * cell.Lit(0.3f)));
            colour = colour.Mix(0xD4C8B0, 0.5f * Step(1.35f, 0.95f, r)).Mix(grain, Within(r, 1, 0.07f));
        }
        return colour;
    }
}
