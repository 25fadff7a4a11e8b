/*
 * Builds a kiwi from an embossed ball, with Fuzz painting the skin and Flesh the slice. Flesh
 * works from the centre outwards in layers, and later layers cover earlier ones: base colours,
 * pale spokes, seeds, then the brown rim.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Kiwi
{
    private const float HalfWidth = 0.78f;

    public static Sliceable Build()
    {
        var body = Shapes.Ball(HalfWidth, 0.55f, 0.59f, 64, 0.85f).Emboss(p => 0.03f * Glow(p.Section().Length(), 0.13f));
        return new(new Skin("fuzz", 0.9f).Cover(body, Fuzz), new("flesh", Picture.Face(Flesh), 0.3f));
    }

    private static Vector3 Fuzz(Vector3 p)
    {
        // On the surface, r gets small just at the two tips, so end singles them out for
        // darkening.
        float r = p.Section().Length(), end = Step(0.4f, 0.1f, r);
        var colour = Hex(0xA87A3E).Mix(0x9A9140, 0.3f + 0.4f * Clouds(p * 2.5f, 2))
            .Shade(0.16f * Grain(p, 22, 70, 2) - 0.3f * end + 0.2f * end * Rays(p.Section(), 6, 2));
        colour = colour.Mix(0xE6C58A, 0.55f * Step(0.3f, 0.1f, Cells(p * new Vector3(22, 55, 55)).Distance));
        float scar = 0.085f + 0.012f * MathF.Cos(5 * p.Section().Angle());
        return colour.Mix(0x5B3A1C, Within(r, scar, 0.012f)).Mix(0xD8B979, Within(r, 0.04f, 0.01f));
    }

    private static Vector3 Flesh(Vector2 p)
    {
        // The pale core is an oval with a wavy edge. The ramp blends from it to the plain radius
        // between 0.3 and 0.8, which keeps the rim round.
        float r = p.Length(), core = (p * new Vector2(0.85f, 1.12f)).Length() + 0.014f * Rays(p, 5, 0);
        var colour = Ramp(float.Lerp(core, r, Step(0.3f, 0.8f, r)),
            (0.16f, 0xFCFBD8), (0.23f, 0xE9F2A0), (0.31f, 0x7FB41C), (0.46f, 0x6DB31A),
            (0.66f, 0x9ADA32), (0.86f, 0x86CC26), (0.96f, 0x62A81C));
        colour = colour.Shade(Step(0.2f, 0.35f, core) * (0.13f * Rays(p, 16, 2) + 0.06f * Rays(p, 40, 9, 1)));

        // Half a wedge of offset puts the spokes between the seeds, which use the unshifted wedges
        // below.
        var (spoke, _) = p.Wedge(26, MathF.PI / 26);
        colour = colour.Mix(0xEAF7B0, 0.75f * Glow(spoke.Y + 0.006f * Clouds(p * 7), 0.02f) * Step(0.85f, 0.3f, r));
        for (int ring = 0; ring < 3; ring++)
        {
            var (q, i) = p.Wedge(26);
            // The threshold rises from 0.14 to 0.30 to 0.46, so outer rings lose more seeds.
            if (Hash(i, ring, 5) < 0.14f + 0.16f * ring) continue;
            float reach = (0.33f + 0.095f * ring + 0.05f * Hash(i, ring)) * (1 + 0.09f * MathF.Cos(2 * MathF.Tau * i / 26));
            colour = colour.Seed(q - new Vector2(reach, 0.024f * (Hash(i, ring, 1) - 0.5f)), 0.037f, 0.019f, 0x24160C);
        }
        return colour.Wet(p).Mix(0x8A6230, Step(0.962f, 0.976f, r + 0.004f * Clouds(p * 50)));
    }
}
