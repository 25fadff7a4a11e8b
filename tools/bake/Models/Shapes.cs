using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Kerf.Bake.Models;

/// <summary>
/// Smooth, outward-facing surfaces that lie along x, centred on the origin, with u along them and v round them.
/// </summary>
internal static class Shapes
{
    private const float Touching = 1e-4f;
    private const int BevelSteps = 4;

    /// <summary>A sheet that faces along du x dv. Edges that meet are welded, and so is an end that shrinks to a point.</summary>
    public static Surface Grid(int columns, int rows, Func<float, float, Vector3> point)
    {
        var points = Steps(columns).Select(u => Steps(rows).Select(v => point(u, v)).ToArray()).ToArray();
        return Sheet(points, Steps(columns), Steps(rows));
    }

    /// <summary>
    /// Joins closed rings of equally many points, in order of rising x. The texture is spread evenly by length.
    /// </summary>
    public static Surface Loft(IEnumerable<IEnumerable<Vector3>> rings)
    {
        Vector3[][] points = [.. rings.Select(ring => ring.Append(ring.First()).ToArray())];
        float[] us = Spread(points.Length, i => points[i].Zip(points[i - 1], Vector3.Distance).Sum());
        float[] vs = Spread(points[0].Length, j => points.Sum(ring => Vector3.Distance(ring[j], ring[j - 1])));
        return Sheet(points, us, vs);
    }

    /// <summary>Sweeps a section along a profile of (x, scale). It is closed where the scale starts and ends at 0.</summary>
    public static Surface Loft(Vector2[] profile, Vector2[] section) =>
        Loft(profile.Select(step => Ring(section.Select(p => p * step.Y), step.X)));

    /// <summary>Spins a profile of (x, radius) round the x axis.</summary>
    public static Surface Lathe(Vector2[] profile, int sides = 64) => Loft(profile, Outline.Circle(1, sides));

    /// <summary>An ellipsoid by its radii. Squareness below 1 makes its ends blunter, above 1 more pointed.</summary>
    public static Surface Ball(float x, float y, float z, int sides = 48, float squareness = 1) =>
        Lathe(Oval(sides * 3 / 4, squareness), sides).Scale(x, y, z);

    /// <summary>The profile of a unit ball.</summary>
    public static Vector2[] Oval(int steps, float squareness = 1) => Outline.Curve(steps, t =>
    {
        var p = Outline.Direction(MathF.PI * (1 - t));
        return p / MathF.Pow(MathF.Pow(MathF.Abs(p.X), 2 / squareness) + MathF.Pow(MathF.Abs(p.Y), 2 / squareness),
            squareness / 2);
    });

    public static Surface RoundedBox(float x, float y, float z, float radius) =>
        Bar(Outline.RoundedRectangle(z, y, radius * 1.6f), x, radius, 1);

    /// <summary>A bar with flat ends and rounded rims. All of its section must be in sight of the section's middle.</summary>
    public static Surface Bar(Vector2[] section, float length, float bevel, int steps = 24, int endSteps = 2)
    {
        section = section.CounterClockwise();
        Vector2 middle = (section.Aggregate(Vector2.Min) + section.Aggregate(Vector2.Max)) / 2;
        Vector2[] rim = section.Inset(bevel);
        IEnumerable<Vector3[]> End(float x) =>
            Steps(endSteps).SkipLast(1).Select(t => Ring(rim.Select(p => middle + (p - middle) * t), x));
        return Loft([.. End(-length / 2), .. Wall(section, length, bevel, steps), .. End(length / 2).Reverse()]);
    }

    /// <summary>
    /// Any outline, with holes, pushed along x. Its texture is laid flat over the outline's bounds, as seen from +x.
    /// </summary>
    public static Surface Extrude(Vector2[] outline, float length, float bevel = 0, params Vector2[][] holes)
    {
        Vector2[][] loops = [outline.CounterClockwise(),
            .. holes.Select(h => Enumerable.Reverse(h.CounterClockwise()).ToArray())];
        var end = Plate([.. loops.Select(loop => loop.Inset(bevel))]);
        var walls = Surface.Join(loops.Select(loop => Loft(Wall(loop, length, bevel, 1))));
        Vector2 min = outline.Aggregate(Vector2.Min), size = outline.Aggregate(Vector2.Max) - min;
        return (walls.Smooth(50) + end.Move(length / 2, 0, 0) + end.Inward().Move(-length / 2, 0, 0))
            .MapUv(v => (v.Position.Section() - min) / size);
    }

    /// <summary>A flat face on x = 0 that looks along +x: the first loop less the others, its texture over its bounds.</summary>
    public static Surface Plate(params Vector2[][] loops)
    {
        LinearRing[] rings =
            [.. loops.Select(loop => new LinearRing([.. loop.Append(loop[0]).Select(p => new Coordinate(p.X, p.Y))]))];
        Vector2 min = loops[0].Aggregate(Vector2.Min), size = loops[0].Aggregate(Vector2.Max) - min;
        var pieces = (GeometryCollection)ConstrainedDelaunayTriangulator.Triangulate(new Polygon(rings[0], rings[1..]));
        return new(pieces.Geometries.Select(piece =>
        {
            var corners = piece.Coordinates.Select(c => new Vector2((float)c.X, (float)c.Y))
                .Select(p => new Vertex(new(0, p.Y, p.X), Vector3.UnitX, (p - min) / size)).ToArray();
            var triangle = new Triangle(corners[0], corners[1], corners[2]);
            return triangle.Facing.X > 0 ? triangle : new(corners[0], corners[2], corners[1]);
        }));
    }

    public static Vector3[] Ring(IEnumerable<Vector2> section, float x) => [.. section.Select(p => new Vector3(x, p.Y, p.X))];

    /// <summary>Where a point lies in a cross-section: (z, y).</summary>
    public static Vector2 Section(this Vector3 point) => new(point.Z, point.Y);

    /// <summary>count + 1 even values from 0 to 1.</summary>
    public static float[] Steps(int count) => [.. Enumerable.Range(0, count + 1).Select(i => (float)i / count)];

    private static IEnumerable<Vector3[]> Wall(Vector2[] section, float length, float bevel, int steps)
    {
        float straight = length / 2 - bevel;
        // The last ring is stated exactly, since an end face has to meet it.
        (float X, float Inset)[] rim = bevel == 0 ? [] :
        [
            .. Steps(BevelSteps)[1..^1].Select(t => Outline.Direction(t * MathF.PI / 2))
                .Select(d => (straight + bevel * d.Y, bevel * (1 - d.X))),
            (length / 2, bevel),
        ];
        return Enumerable.Reverse(rim).Select(r => (X: -r.X, r.Inset))
            .Concat(Steps(steps).Select(t => (X: straight * (2 * t - 1), Inset: 0f))).Concat(rim)
            .Select(r => Ring(section.Inset(r.Inset), r.X));
    }

    private static float[] Spread(int count, Func<int, float> gapBefore)
    {
        var sums = new float[count];
        for (int i = 1; i < count; i++) sums[i] = sums[i - 1] + gapBefore(i);
        return [.. sums.Select(sum => sum / sums[^1])];
    }

    private static Surface Sheet(Vector3[][] points, float[] us, float[] vs)
    {
        static bool Touch(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < Touching;
        foreach (var ring in points)
        {
            if (ring.All(p => Touch(p, ring[0]))) Array.Fill(ring, ring[0]);
            else if (Touch(ring[^1], ring[0])) ring[^1] = ring[0];
        }
        if (points[0].Zip(points[^1], Touch).All(touch => touch)) points[^1] = points[0];

        Vertex At(int i, int j) => new(points[i][j], default, new(us[i], vs[j]));
        var triangles = new List<Triangle>();
        for (int i = 1; i < us.Length; i++)
        {
            for (int j = 1; j < vs.Length; j++)
            {
                triangles.Add(new(At(i - 1, j - 1), At(i, j - 1), At(i, j)));
                triangles.Add(new(At(i - 1, j - 1), At(i, j), At(i - 1, j)));
            }
        }
        return new Surface(triangles).Smooth();
    }
}
