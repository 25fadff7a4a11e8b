/*
 * Measures meshes for the slicing tests by turning them into plain triangles with Faces and
 * summing over those. A missing mesh counts as one without triangles, so callers can measure a cut
 * that left nothing.
 */
namespace Kerf.Tests.Slicing;

/// <summary>What the tests read off a mesh, worked out without the engine's help.</summary>
internal static class Measures
{
    public static (Mesh? mesh, float volume) Cut(this Mesh mesh, Vector3 point, Vector3 normal) =>
        SlicerJobs.Slice(mesh, VertexData.ALL, new SlicerOptions { planeSlice = new SlicePlane(point, normal) });

    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Faces(this Mesh mesh, int subMesh) =>
        mesh.GetIndices(subMesh).ToArray().Chunk(3)
            .Select(t => (mesh.Positions[t[0]], mesh.Positions[t[1]], mesh.Positions[t[2]]));

    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Faces(this Mesh? mesh) =>
        mesh is null ? [] : Enumerable.Range(0, mesh.SubMeshCount).SelectMany(mesh.Faces);

    public static double Area(this IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> faces) =>
        faces.Sum(f => Vector3.Cross(f.B - f.A, f.C - f.A).Length() / 2.0);

    /// <summary>
    /// Adds the signed tetrahedra between the origin and each triangle. The result is a volume only
    /// for a closed mesh, and an inverted inner shell counts as negative.
    /// </summary>
    public static double Volume(this Mesh? mesh) =>
        mesh.Faces().Sum(f => Vector3.Dot(f.A, Vector3.Cross(f.B - f.A, f.C - f.A)) / 6.0);

    /// <summary>
    /// Rounding to four places lets tests compare the list with exact numbers.
    /// </summary>
    public static double[] SubMeshAreas(this Mesh mesh) =>
        [.. Enumerable.Range(0, mesh.SubMeshCount).Select(i => Math.Round(mesh.Faces(i).Area(), 4))];

    /// <summary>Every side is run as often one way as the other, by exact position, and everything is a number.</summary>
    public static void AssertClosed(this Mesh? mesh)
    {
        if (mesh is null) return;
        var balance = new Dictionary<(Vector3, Vector3), int>();
        foreach ((Vector3 from, Vector3 to) in mesh.Faces().SelectMany(f => new[] { (f.A, f.B), (f.B, f.C), (f.C, f.A) }))
        {
            // A side run from A to B adds 1 here and its neighbour, running from B to A, takes 1
            // away. A side of no length meets its own key twice and cancels itself.
            balance[(from, to)] = balance.GetValueOrDefault((from, to)) + 1;
            balance[(to, from)] = balance.GetValueOrDefault((to, from)) - 1;
        }
        Assert.DoesNotContain(balance, side => side.Value != 0);
        mesh.AssertFinite();
    }

    public static void AssertFinite(this Mesh mesh)
    {
        // One NaN or infinite component makes the length so too, which covers all three with one
        // test.
        Assert.DoesNotContain([.. mesh.Positions, .. mesh.Normals], (Vector3 v) => !float.IsFinite(v.Length()));
        Assert.DoesNotContain(mesh.Uvs.ToArray(), uv => !float.IsFinite(uv.Length()));
    }
}
