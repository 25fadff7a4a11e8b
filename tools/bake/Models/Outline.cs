namespace Kerf.Bake.Models;

/// <summary>Flat curves. As a cross-section a point is (z, y), and a closed curve runs counter-clockwise.</summary>
internal static class Outline
{
    public static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    public static Vector2[] Circle(float radius, int count = 64, Vector2 centre = default) =>
        [.. Polar(count, _ => radius).Select(p => p + centre)];

    public static Vector2[] Polar(int count, Func<float, float> radius) =>
        [.. Enumerable.Range(0, count).Select(i => MathF.Tau * i / count).Select(angle => Direction(angle) * radius(angle))];

    /// <summary>An open curve through count + 1 values of t from 0 to 1.</summary>
    public static Vector2[] Curve(int count, Func<float, Vector2> point) =>
        [.. Enumerable.Range(0, count + 1).Select(i => point((float)i / count))];

    public static Vector2[] RoundedRectangle(float width, float height, float radius)
    {
        float x = width / 2, y = height / 2;
        return Rounded([new(x, -y), new(x, y), new(-x, y), new(-x, -y)], radius);
    }

    /// <summary>A polygon whose corners are rounded off from the given reach along each side.</summary>
    public static Vector2[] Rounded(Vector2[] corners, float reach, int steps = 6) => [.. corners.SelectMany((corner, i) =>
    {
        Vector2 from = Towards(corner, corners[(i + corners.Length - 1) % corners.Length], reach);
        Vector2 to = Towards(corner, corners[(i + 1) % corners.Length], reach);
        return Curve(steps, t => Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
    })];

    /// <summary>A smooth curve through the points, with so many steps between each two.</summary>
    public static Vector2[] Spline(Vector2[] points, int steps, bool closed = false)
    {
        int n = points.Length;
        Vector2 At(int i) => points[closed ? (i + n) % n : Math.Clamp(i, 0, n - 1)];
        return [.. Enumerable.Range(0, closed ? n * steps : (n - 1) * steps + 1).Select(k =>
        {
            int i = k / steps;
            float t = k % steps / (float)steps;
            Vector2 a = At(i - 1), b = At(i), c = At(i + 1), d = At(i + 2);
            return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        })];
    }

    /// <summary>The closed curve with points added until no side is longer than the step.</summary>
    public static Vector2[] Divided(this Vector2[] outline, float step) => [.. outline.SelectMany((from, i) =>
    {
        var to = outline[(i + 1) % outline.Length];
        return Curve((int)(Vector2.Distance(from, to) / step) + 1, t => Vector2.Lerp(from, to, t)).SkipLast(1);
    })];

    /// <summary>The closed curve moved to its left, which is inwards when it runs counter-clockwise.</summary>
    public static Vector2[] Inset(this Vector2[] outline, float distance) => [.. outline.Select((p, i) =>
    {
        var before = Vector2.Normalize(p - outline[(i + outline.Length - 1) % outline.Length]);
        var along = Vector2.Normalize(before + Vector2.Normalize(outline[(i + 1) % outline.Length] - p));
        return p + new Vector2(-along.Y, along.X) * distance / MathF.Max(0.5f, Vector2.Dot(along, before));
    })];

    public static Vector2[] CounterClockwise(this Vector2[] outline) =>
        outline.Select((p, i) => Vector2.Cross(p, outline[(i + 1) % outline.Length])).Sum() > 0
            ? outline
            : [.. Enumerable.Reverse(outline)];

    /// <summary>How far the point lies inside the closed curve; negative outside.</summary>
    public static float Depth(this Vector2[] outline, Vector2 point)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        var from = outline[^1];
        foreach (var to in outline)
        {
            Vector2 side = to - from, offset = point - from;
            float t = Math.Clamp(Vector2.Dot(offset, side) / side.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, (offset - side * t).LengthSquared());
            if (from.Y > point.Y != to.Y > point.Y && Vector2.Cross(side, offset) > 0 == side.Y > 0) inside = !inside;
            from = to;
        }
        return inside ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
    }

    // Stopping short of the middle keeps two roundings on one side from sharing a point.
    private static Vector2 Towards(Vector2 from, Vector2 to, float reach) =>
        Vector2.Lerp(from, to, MathF.Min(0.48f, reach / Vector2.Distance(from, to)));
}
