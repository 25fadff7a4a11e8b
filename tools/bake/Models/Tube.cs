namespace Kerf.Bake.Models;

/// <summary>A round rod along a path, closed by domed ends.</summary>
internal static class Tube
{
    public static Surface Along(Vector3[] path, float radius, int sides = 14) => Along(path, _ => radius, sides);

    /// <param name="radius">By how far along the path a point is, from 0 to 1.</param>
    public static Surface Along(Vector3[] path, Func<float, float> radius, int sides = 14)
    {
        var rings = new List<Vector3[]>();
        Vector3 side = new(0.9f, 0.3f, 0.1f);
        for (int i = 0, last = path.Length - 1; i <= last; i++)
        {
            var ahead = Vector3.Normalize(path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)]);
            // Carrying the side over from ring to ring keeps the rod from twisting.
            side = Vector3.Normalize(side - ahead * Vector3.Dot(side, ahead));
            float size = radius((float)i / last);
            foreach (float lean in (float[])(i == 0 ? [-1, -0.85f, -0.5f, 0] : i == last ? [0, 0.5f, 0.85f, 1] : [0]))
            {
                rings.Add([.. Outline.Circle(size * MathF.Sqrt(1 - lean * lean), sides)
                    .Select(p => path[i] + ahead * lean * size + side * p.X + Vector3.Cross(ahead, side) * p.Y)]);
            }
        }
        return Shapes.Loft(rings).Outward();
    }
}
