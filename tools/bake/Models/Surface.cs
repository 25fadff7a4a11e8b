namespace Kerf.Bake.Models;

/// <summary>An immutable heap of triangles. Corners are joined by position alone, so a texture seam is no gap.</summary>
internal sealed class Surface(IEnumerable<Triangle> triangles)
{
    public IReadOnlyList<Triangle> Triangles { get; } = [.. triangles.Where(t => !t.IsCollapsed)];

    public IEnumerable<Vector3> Positions => Triangles.SelectMany(t => t.Corners).Select(v => v.Position);

    public Box Bounds => Box.Around(Positions);

    /// <summary>Positive when a closed surface faces outwards.</summary>
    public float Volume => Triangles.Sum(t => Vector3.Dot(t.A.Position, t.Facing)) / 6;

    /// <summary>Whether every edge is walked once in each direction.</summary>
    public bool IsClosed
    {
        get
        {
            var edges = new HashSet<(Vector3 From, Vector3 To)>();
            foreach (var (a, b, c) in Triangles)
            {
                if (!edges.Add((a.Position, b.Position)) || !edges.Add((b.Position, c.Position))
                    || !edges.Add((c.Position, a.Position))) return false;
            }
            return edges.All(edge => edges.Contains((edge.To, edge.From)));
        }
    }

    public static Surface operator +(Surface a, Surface b) => Join([a, b]);

    public static Surface Join(IEnumerable<Surface> surfaces) => new(surfaces.SelectMany(s => s.Triangles));

    /// <summary>The same surface facing the other way: the wall of the hollow that it would leave in a body.</summary>
    public Surface Inward() =>
        new(Triangles.Select(t => new Triangle(t.A, t.C, t.B).Select(v => v with { Normal = -v.Normal })));

    /// <summary>Turns a closed surface the right way out.</summary>
    public Surface Outward() => Volume < 0 ? Inward() : this;

    public Surface Move(float x, float y, float z) => Move(new(x, y, z));

    public Surface Move(Vector3 offset) => Select(v => v with { Position = v.Position + offset });

    public Surface Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    public Surface Turn(Vector3 axis, float degrees) =>
        Transform(Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees)));

    public Surface Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Select(v => new(
            Vector3.Transform(v.Position, matrix), Vector3.Normalize(Vector3.TransformNormal(v.Normal, forNormals)), v.Uv));
        return matrix.GetDeterminant() > 0 ? moved : new(moved.Triangles.Select(t => new Triangle(t.A, t.C, t.B)));
    }

    /// <summary>Moves every point freely and finds the normals again.</summary>
    public Surface Warp(Func<Vector3, Vector3> warp, float crease = 180) =>
        Select(v => v with { Position = warp(v.Position) }).Smooth(crease);

    /// <summary>Raises every point along its normal. The surface must have no crease, or it would tear there.</summary>
    public Surface Emboss(Func<Vector3, float> height) =>
        Select(v => v with { Position = v.Position + v.Normal * height(v.Position) }).Smooth();

    public Surface MapUv(Func<Vertex, Vector2> map) => Select(v => v with { Uv = map(v) });

    /// <summary>
    /// Shares normals between the faces round each point, except across edges sharper than the crease in degrees.
    /// </summary>
    public Surface Smooth(float crease = 180)
    {
        float least = crease >= 180 ? float.MinValue : MathF.Cos(float.DegreesToRadians(crease));
        var around = Triangles.Where(t => t.Facing != Vector3.Zero).SelectMany(Wedges).ToLookup(wedge => wedge.Point);
        return new(Triangles.Select(t => t.Select(v =>
        {
            Vector3 own = t.Facing, sum = default;
            foreach (var (_, normal, angle) in around[v.Position])
            {
                if (Vector3.Dot(normal, own) >= least * own.Length()) sum += normal * angle;
            }
            return v with { Normal = sum == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(sum) };
        })));
    }

    // Weighing faces by their angle at the point keeps the normals free of the way in which quads were split.
    private static IEnumerable<(Vector3 Point, Vector3 Normal, float Angle)> Wedges(Triangle triangle)
    {
        var corners = triangle.Corners;
        for (int i = 0; i < 3; i++)
        {
            Vector3 p = corners[i].Position, a = corners[(i + 1) % 3].Position - p, b = corners[(i + 2) % 3].Position - p;
            yield return (p, Vector3.Normalize(triangle.Facing), MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));
        }
    }

    private Surface Select(Func<Vertex, Vertex> change) => new(Triangles.Select(t => t.Select(change)));
}
