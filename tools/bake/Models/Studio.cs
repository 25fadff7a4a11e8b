/*
 * Renders parts into a square picture in straight alpha. Shoot frames the same points with two
 * cameras, one for the eye and one for the lamp. The lamp's depths serve as a shadow map, from
 * which Unshadowed finds how much key light reaches a point. Light shades each of the eye's
 * samples in linear colour, and Shoot averages them into pixels and converts the result to sRGB.
 */
namespace Kerf.Bake.Models;

/// <summary>Photographs models in soft light on a transparent ground. By default it looks as the game's camera does.</summary>
internal sealed record Studio(int Size = 384, float Around = 52, float Above = 28, float Roll = 0, float Fill = 0.92f)
{
    private const int Oversampling = 3;
    private const int ShadowSize = 512;
    private const int ShadowBlur = 3;
    private const float ShadowLift = 0.025f;
    private const float ShadowBias = 4;

    private static readonly Vector3 Key = new(0.62f, 0.57f, 0.48f);
    private static readonly Vector3 Sky = new(0.62f, 0.64f, 0.7f), Ground = new(0.5f, 0.46f, 0.45f);

    public Picture Shoot(params IReadOnlyList<Part> parts)
    {
        Vector3[] points = [.. parts.SelectMany(part => part.Surface.Positions)];
        var eye = new Camera(Around, Above, Roll, points, Size * Oversampling, Fill);
        // The lamp follows the eye, so shading stays alike from any side: the defaults of 52 and
        // 28 put it at 44 and 44.
        var lamp = new Camera(Around - 8, Math.Min(Above + 16, 80), 0, points, ShadowSize, 0.9f);
        var seen = eye.See(parts);
        // Greater depths lie nearer the lamp, so a texel without a hit takes the lowest value and
        // blocks nothing.
        float[] blockers = [.. lamp.See(parts).Select(hit => hit?.Depth ?? float.MinValue)];

        return Picture.FromPixels(Size, Size, (x, y) =>
        {
            Vector4 sum = default;
            for (int i = 0; i < Oversampling * Oversampling; i++)
            {
                if (seen[(y * Oversampling + i / Oversampling) * eye.Size + x * Oversampling + i % Oversampling]
                    is not var (material, point, _)) continue;
                var colour = Light(material, point, eye, lamp.Back, Unshadowed(point, lamp, blockers));
                // Clipping each sample before the average stops one strong highlight from
                // outweighing its neighbours. W counts the hits.
                sum += new Vector4(Vector3.Min(colour, Vector3.One), 1);
            }
            // Dividing by the hits alone keeps bare samples from darkening the outline. They lower
            // only the alpha: 6 hits of 9 give 0.67.
            return sum.W == 0 ? sum : new((sum.AsVector3() / sum.W).ToSrgb(), sum.W / (Oversampling * Oversampling));
        });
    }

    /// <summary>
    /// Returns the lit fraction of 49 neighbouring texels, which softens the shadow's edge. The
    /// lift and the bias keep a surface from shadowing itself.
    /// </summary>
    private static float Unshadowed(Vertex point, Camera lamp, float[] blockers)
    {
        const int Taps = 2 * ShadowBlur + 1;
        var at = lamp.Project(point.Position + point.Normal * ShadowLift);
        int lit = 0;
        for (int i = 0; i < Taps * Taps; i++)
        {
            int x = Math.Clamp((int)at.X + i % Taps - ShadowBlur, 0, ShadowSize - 1);
            int y = Math.Clamp((int)at.Y + i / Taps - ShadowBlur, 0, ShadowSize - 1);
            if (blockers[y * ShadowSize + x] < at.Z + ShadowBias) lit++;
        }
        return (float)lit / (Taps * Taps);
    }

    private static Vector3 Light(Material material, Vertex point, Camera eye, Vector3 toLamp, float lit)
    {
        Vector3 n = point.Normal;
        var albedo = (material.Texture?.Sample(point.Uv) ?? Vector3.One).ToLinear() * material.Colour.ToLinear();
        float facing = Math.Clamp(Vector3.Dot(n, eye.Back), 0, 1), gloss = 1 - material.Roughness;
        var diffuse = Vector3.Lerp(Ground, Sky, n.Y / 2 + 0.5f) + Key * lit * MathF.Max(0, Vector3.Dot(n, toLamp));

        // Metal mirrors an imagined room: a dim floor, a bright ceiling and a strip light between them.
        var mirrored = eye.ToView(Vector3.Reflect(-eye.Back, n));
        float room = 0.4f + 0.6f * Paint.Step(-0.7f, 0.6f, mirrored.Y) + 0.5f * Paint.Glow(mirrored.X + 0.4f, 0.5f);

        float towards = MathF.Max(0, Vector3.Dot(n, Vector3.Normalize(toLamp + eye.Back)));
        // Gloss both strengthens and narrows the highlight: roughness 0.6 gives a strength of
        // 0.112 and an exponent of 33.6.
        float highlight = lit * gloss * gloss * 0.7f * MathF.Pow(towards, 8 + 160 * gloss * gloss);
        float rim = 0.16f * MathF.Pow(1 - facing, 3);
        return albedo * Vector3.Lerp(diffuse, new(room), material.Metallic * 0.8f)
            + Vector3.Lerp(Vector3.One, albedo, material.Metallic / 2) * highlight + Sky * rim + material.Emissive.ToLinear();
    }
}
