namespace Kerf.Tests.Slicing;

/// <summary>
/// Closed meshes that face outwards, for the tests and the benchmarks. Like real models they have seams of twin
/// vertices.
/// </summary>
internal static class Solids
{
    /// <summary>Radius 1, poles on the y axis, 2 × around × rows triangles of which those at the poles have no area.</summary>
    public static Mesh Sphere(int around, int rows) => Surface(around, rows, (u, v) =>
    {
        Vector3 point = Turned(float.SinPi(v), -float.CosPi(v), u);
        return (point, point);
    });

    /// <summary>Around the y axis, with the radii 1 and <paramref name="tube"/>.</summary>
    public static Mesh Torus(int around, int rows, float tube = 0.4f) => Surface(around, rows, (u, v) =>
    {
        (float sin, float cos) = float.SinCosPi(2 * v);
        return (Turned(1 + tube * cos, tube * sin, u), Turned(cos, sin, u));
    });

    /// <summary>From −1 to 1 on every axis.</summary>
    public static Mesh Cube()
    {
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => new Vector3(i & 1, i >> 1 & 1, i >> 2) * 2 - Vector3.One)];
        int[] indices =
            [0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4, 2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5];
        return new Mesh(corners, default, default, indices);
    }

    public static Mesh Moved(this Mesh mesh, float scale, Vector3 offset = default) =>
        mesh.Warped(point => point * scale + offset);

    public static Mesh Warped(this Mesh mesh, Func<Vector3, Vector3> warp) => new(
        mesh.Positions.ToArray().Select(warp).ToArray(), mesh.Normals.ToArray(), mesh.Uvs.ToArray(),
        [.. Enumerable.Range(0, mesh.SubMeshCount).Select(i => mesh.GetIndices(i).ToArray())]);

    /// <summary>The same surface facing inwards: the wall of a cavity.</summary>
    public static Mesh Inverted(this Mesh mesh) =>
        new(mesh.Positions.ToArray(), default, default, mesh.GetIndices(0).ToArray().Reverse().ToArray());

    /// <summary>Each part becomes one sub-mesh.</summary>
    public static Mesh Group(params Mesh[] parts)
    {
        var positions = new List<Vector3>();
        var subMeshes = new List<ReadOnlyMemory<int>>();
        foreach (Mesh part in parts)
        {
            subMeshes.Add(part.GetIndices(0).ToArray().Select(index => index + positions.Count).ToArray());
            positions.AddRange(part.Positions);
        }
        return new Mesh(positions.ToArray(), default, default, [.. subMeshes]);
    }

    /// <summary>All parts in a single sub-mesh.</summary>
    public static Mesh Merge(params Mesh[] parts)
    {
        Mesh group = Group(parts);
        int[] indices = [.. Enumerable.Range(0, parts.Length).SelectMany(i => group.GetIndices(i).ToArray())];
        return new Mesh(group.Positions.ToArray(), default, default, indices);
    }

    private static Vector3 Turned(float radius, float height, float turns) =>
        new(radius * float.CosPi(2 * turns), height, radius * float.SinPi(2 * turns));

    private static Mesh Surface(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> at)
    {
        Vector2[] uvs = [.. Enumerable.Range(0, (columns + 1) * (rows + 1))
            .Select(i => new Vector2((float)(i % (columns + 1)) / columns, (float)(i / (columns + 1)) / rows))];
        int[] indices = [.. Enumerable.Range(0, columns * rows).SelectMany(cell =>
        {
            int low = cell + cell / columns, high = low + columns + 1;
            return new[] { low, high, low + 1, low + 1, high, high + 1 };
        })];
        return new Mesh(
            uvs.Select(uv => at(uv.X, uv.Y).Position).ToArray(), uvs.Select(uv => at(uv.X, uv.Y).Normal).ToArray(), uvs, indices);
    }
}
