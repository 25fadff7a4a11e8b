/*
 * Makes repeatable noise by hashing whole lattice coordinates with a seed. Hash feeds Scatter,
 * which gives each lattice point a vector. Gradient blends those vectors into smooth hills that
 * Clouds sums over octaves, while Cells uses them to displace the seeds of cellular noise. No
 * state is kept, so calls may come in any order.
 */
namespace Kerf.Bake.Models;

/// <summary>Noise that depends on nothing but the point and the seed, so that every bake paints the same.</summary>
internal static class Noise
{
    /// <summary>A value from 0 to 1.</summary>
    public static float Hash(int x, int y = 0, int z = 0, int seed = 0)
    {
        uint h = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)z * 0xCB1AB31F + (uint)seed * 0x9E3779B1 + 0x2545F491;
        h = (h ^ h >> 16) * 0x7FEB352D;
        h = (h ^ h >> 15) * 0x846CA68B;
        // Keeps the top 24 bits, which a float holds exactly, so the result stays below 1.
        return ((h ^ h >> 16) >> 8) / (float)(1 << 24);
    }

    /// <summary>Smooth hills about one unit across, roughly from -1 to 1. Each octave adds finer ones.</summary>
    public static float Clouds(Vector3 p, int octaves = 1, int seed = 0)
    {
        // Three octaves weigh 1, 0.5 and 0.25. The shift matters because Gradient is 0 at every
        // lattice point, and the origin would otherwise stay 0 in all octaves.
        float sum = 0, weight = 1;
        for (int i = 0; i < octaves; i++, p = p * 2.03f + new Vector3(0.37f), weight /= 2)
            sum += weight * Gradient(p, seed + i * 31);
        return sum * 2;
    }

    /// <summary>
    /// The slice at z = 0.4 avoids the lattice plane, where whole coordinates would all give 0.
    /// </summary>
    public static float Clouds(Vector2 p, int octaves = 1, int seed = 0) => Clouds(new Vector3(p, 0.4f), octaves, seed);

    /// <summary>Clouds with a frequency of their own along x: fibres, when that is low.</summary>
    public static float Grain(Vector3 p, float along, float across, int octaves = 1, int seed = 0) =>
        Clouds(p * new Vector3(along, across, across), octaves, seed);

    /// <summary>Streaks that radiate from the origin.</summary>
    public static float Rays(Vector2 p, float around, float outwards, int seed = 0) =>
        Clouds(new Vector3(Outline.Direction(p.Angle()) * around, p.Length() * outwards), 2, seed);

    public static Cell Cells(Vector2 p, int seed = 0, float jitter = 0.8f) => Cells(new(p, 0), seed, jitter, 0);

    public static Cell Cells(Vector3 p, int seed = 0, float jitter = 0.8f) => Cells(p, seed, jitter, 1);

    /// <summary>
    /// With 0 layers it searches 9 cells and keeps the seeds in the plane; with 1 it searches 27.
    /// </summary>
    private static Cell Cells(Vector3 p, int seed, float jitter, int layers)
    {
        int cx = (int)MathF.Round(p.X), cy = (int)MathF.Round(p.Y), cz = (int)MathF.Round(p.Z);
        float first = float.MaxValue, second = first, id = 0;
        Vector3 nearest = default, spread = new Vector3(1, 1, layers) * jitter;
        for (int i = 0; i < 9 + 18 * layers; i++)
        {
            int x = cx + i % 3 - 1, y = cy + i / 3 % 3 - 1, z = cz + i / 9 - layers;
            var offset = p - new Vector3(x, y, z) - Scatter(x, y, z, seed) * spread;
            float distance = offset.Length();
            // Must run before first changes, since a new nearest seed makes the old one second.
            // Distances 5, 3, 4 end with first 3 and second 4, so the edge is 1.
            second = MathF.Min(second, MathF.Max(first, distance));
            // The inverted seed draws the id from other hashes than the position.
            if (distance < first) (first, nearest, id) = (distance, offset, Hash(x, y, z, ~seed));
        }
        return new(nearest, second - first, id);
    }

    private static float Gradient(Vector3 p, int seed)
    {
        Vector3 corner = new(MathF.Floor(p.X), MathF.Floor(p.Y), MathF.Floor(p.Z)), f = p - corner;
        var ease = f * f * (new Vector3(3) - 2 * f);
        float sum = 0;
        for (int i = 0; i < 8; i++)
        {
            Vector3 step = new(i & 1, i >> 1 & 1, i >> 2), at = corner + step;
            // Gives 1 - ease for a step of 0 and ease for a step of 1, so the eight weights sum to
            // 1.
            var weight = Vector3.Abs(Vector3.One - step - ease);
            sum += weight.X * weight.Y * weight.Z * 2 * Vector3.Dot(Scatter((int)at.X, (int)at.Y, (int)at.Z, seed), f - step);
        }
        return sum;
    }

    /// <summary>
    /// Three hash seeds for each seed keep neighbours apart: 1 uses 3 to 5, and 2 uses 6 to 8.
    /// </summary>
    private static Vector3 Scatter(int x, int y, int z, int seed) =>
        new Vector3(Hash(x, y, z, seed * 3), Hash(x, y, z, seed * 3 + 1), Hash(x, y, z, seed * 3 + 2)) - new Vector3(0.5f);
}
