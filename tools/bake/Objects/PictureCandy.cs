/*
 * Builds a stick of candy whose cut picture depends on where it is cut, with a starred golden band
 * round part of it. Build makes the bar and assigns the pictures; Face passes each one through
 * Framed, which adds the white ring, the striped border and the shine. Outside paints the sides
 * with the same Stripe and gives the two ends framed pictures too. Pictures work in face units,
 * where the rim is at radius 1.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

/// <summary>Its picture changes along the stick, and under the golden band a panda shows for a single cut.</summary>
internal static class PictureCandy
{
    /// <summary>
    /// BandFrom and BandTo are fractions of the length counted from the end with positive X. They
    /// place the golden band and also the cuts beneath it.
    /// </summary>
    private const float Width = 2.5f, Radius = 0.5f, BandFrom = 0.42f, BandTo = 0.62f;
    private static readonly int[] Stripes = [0xFF4F8B, 0xFFC933, 0x3CCFC0, 0x9B7BF2];

    public static Sliceable Build()
    {
        var body = Shapes.Bar(Outline.Circle(Radius), Width, 0.06f, 16);
        // The flower covers the cuts before 0.22. The panda's range lies inside the heart's, so it
        // is listed first and marked Once, leaving the heart for later cuts there.
        return new(new Skin("sugar", 0.2f, Height: 768).Cover(body, Outside), Face("flower", Flower))
        {
            Cuts =
            [
                new(BandFrom, BandTo, [Face("panda", Panda)], Once: true),
                new(0.22f, BandTo, [Face("heart", Heart)]),
                new(BandTo, 0.81f, [Face("star", Star)]),
                new(0.81f, 1, [Face("rainbow", Rainbow)]),
            ],
        };
    }

    private static Material Face(string name, Func<Vector2, Vector3> picture) =>
        new(name, Picture.Face(p => Framed(p, picture)), 0.25f);

    /// <summary>
    /// The later layer wins: white starts at radius 0.8 and the stripes cover it from 0.86, leaving
    /// a ring 0.06 wide.
    /// </summary>
    private static Vector3 Framed(Vector2 p, Func<Vector2, Vector3> picture) =>
        picture(p).Inlay(White, p.Length() - 0.8f, 0.15f).Inlay(Stripe(p.Angle()), p.Length() - 0.86f, 0)
            .Shade(0.04f * Noise.Clouds(p * 45)).Wet(p, 0.8f);

    private static Vector3 Stripe(float angle)
    {
        // Twelve stripes per turn is a multiple of the four colours, so the pattern joins up.
        // Adding 120 keeps the index positive without shifting the colours: an angle of a quarter
        // turn below zero gives 117, colour 1.
        float place = angle / MathF.Tau * 12 + 120;
        return Hex(Stripes[(int)place % Stripes.Length]).Mix(White, Within(Repeat(place, 1), 0.17f, 0.02f));
    }

    private static Vector3 Outside(Vector3 p)
    {
        // The ends show the first and the last picture, so they agree with the cuts nearest to
        // them.
        if (MathF.Abs(p.X) > Width / 2 - 0.004f) return Framed(p.Section() / Radius, p.X > 0 ? Flower : Rainbow);

        // Turns the fractions into X: the band's middle is 2.5 × (1 - 0.42 - 0.62) / 2 = -0.05,
        // and band is positive up to 0.25 either side.
        float angle = p.Section().Angle(), fromBand = p.X - Width * (1 - BandFrom - BandTo) / 2;
        float band = Width * (BandTo - BandFrom) / 2 - MathF.Abs(fromBand);
        // Multiplying the angle by the radius gives a length along the surface, which keeps the
        // nine stars from being stretched.
        var gold = Hex(0xFFC233).Mix(0xFFF3C4, Within(band - 0.04f, 0.012f))
            .Inlay(White, Motif.Star(new(fromBand, Repeat(angle, MathF.Tau / 9) * -Radius), 0.12f), 0.2f);
        // The twist is zero at the positive end, so there the side stripes run straight into the
        // border of the end face.
        return Stripe(angle + (Width / 2 - p.X) * 1.3f).Shade(0.06f * Noise.Grain(p, 3, 40)).Inlay(gold, band);
    }

    /// <summary>
    /// The same flower, flipped and larger, shows green between the petals as leaves.
    /// </summary>
    private static Vector3 Flower(Vector2 p) => Hex(0xBDF2E2)
        .Inlay(Hex(0x4DBF62), Motif.Flower(-p, 0.74f) - 0.09f, 0.1f)
        .Inlay(Ramp(p.Length(), (0.2f, 0xFFE0EC), (0.6f, 0xFF5C9A)), Motif.Flower(p, 0.68f), 0.2f)
        .Inlay(Hex(0xFFD23C).Pits(p * 14, 0.3f, 0.4f), 0.19f - p.Length());

    private static Vector3 Heart(Vector2 p) => Hex(0xFFE3EE).Mix(0xFFA6C6, Within(Noise.Cells(p * 6, 0, 0).Distance, 0.2f, 0.03f))
        .Inlay(White, Motif.Heart(p, 0.58f), 0.15f)
        .Inlay(Ramp(p.Y, (-0.5f, 0xE8194A), (0.4f, 0xFF4F74)), Motif.Heart(p, 0.49f), 0)
        .Shade(0.7f * Step(0, 0.02f, Motif.Oval((p - new Vector2(-0.26f, 0.22f)).Turn(-0.7f), 0.12f, 0.06f)));

    private static Vector3 Star(Vector2 p) => Hex(0x6C5CE0).Shade(0.22f * Step(-0.1f, 0.1f, MathF.Cos(10 * p.Angle())))
        .Inlay(White, Motif.Star(p, 0.72f)).Inlay(Ramp(p.Length(), (0, 0xFFF08A), (0.5f, 0xFFC21F)), Motif.Star(p, 0.61f), 0);

    private static Vector3 Rainbow(Vector2 p)
    {
        var colour = Hex(0xBDE8FF);
        // Arcs are 0.11 apart but reach 0.058 to either side, so neighbours overlap slightly and
        // no sky shows between them.
        foreach (var (i, stripe) in Stripes.Index())
            colour = colour.Mix(stripe, Within(Motif.Disc(p, 0, -0.2f, 0.6f - 0.11f * i), 0.058f) * Step(-0.26f, -0.24f, p.Y));
        // Mirroring X draws both clouds from one.
        var half = p with { X = MathF.Abs(p.X) };
        float cloud = MathF.Max(Motif.Disc(half, 0.42f, -0.22f, 0.17f),
            Motif.Tile(half - new Vector2(0.41f, -0.32f), 0.29f, 0.12f, 0.12f));
        return colour.Inlay(White, cloud, 0.15f);
    }

    private static Vector3 Panda(Vector2 p)
    {
        // Ears, cheeks, eyes and mouth are drawn once and mirrored by half. The glint uses the
        // eye's position before it is turned, so it does not follow the tilt of the dark patch.
        Vector2 half = p with { X = MathF.Abs(p.X) }, eye = half - new Vector2(0.235f, 0.01f);
        var ink = Hex(0x2E2A38);
        return Hex(0xFFC933).Shade(0.4f * Step(-0.1f, 0.1f, MathF.Cos(14 * p.Angle())))
            .Inlay(ink, Motif.Disc(half, 0.41f, 0.39f, 0.19f), 0.1f)
            .Inlay(White, Motif.Oval(p + new Vector2(0, 0.05f), 0.61f, 0.53f))
            .Mix(0xFFA3B8, Step(0, 0.05f, Motif.Disc(half, 0.39f, -0.23f, 0.12f)))
            .Inlay(ink, Motif.Oval(eye.Turn(-0.55f), 0.12f, 0.16f), 0).Inlay(White, Motif.Disc(eye, -0.02f, 0.035f, 0.045f), 0)
            .Inlay(ink, Motif.Oval(p + new Vector2(0, 0.16f), 0.075f, 0.05f), 0)
            .Mix(ink, Within(Motif.Disc(half, 0.07f, -0.24f, 0.07f), 0.013f) * Step(-0.23f, -0.25f, p.Y));
    }
}
