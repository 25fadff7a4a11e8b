/*
 * Checks the faces that close a cut mesh: their area, direction and texture coordinates, and the
 * sorting of loose edges into chains that comes before them. The table Faces pairs each shape and
 * plane with an area known from geometry, and one theory runs through it. The helpers at the end
 * damage good meshes by dropping triangles or pulling their corners apart, so that the cap has to
 * be built from an imperfect outline.
 */
using Kerf.Slicing;
using static Kerf.Tests.Slicing.Solids;

namespace Kerf.Tests.Slicing;

public class CapTests
{
    private static readonly Dictionary<string, (Func<Mesh> Shape, Vector3 Point, Vector3 Normal, double Area)> Faces = new()
    {
        ["hexagon"] = (Cube, default, Vector3.Normalize(Vector3.One), 3 * Math.Sqrt(3)),
        ["disc"] = (() => Sphere(200, 200), new(0.6f, 0, 0), Vector3.UnitX, Math.PI * 0.64),
        ["ring"] = (() => Torus(200, 100), default, Vector3.UnitY, Math.PI * (1.4 * 1.4 - 0.6 * 0.6)),
        ["two discs"] = (() => Torus(100, 200), default, Vector3.UnitX, 2 * Math.PI * 0.16),
        ["tangent to the hole"] = (() => Torus(200, 200, 0.5f), new(0.5f, 0, 0), Vector3.UnitX, 2),
        ["island in a hole"] =
            (() => Merge(Cube(), Cube().Moved(0.5f).Inverted(), Cube().Moved(0.25f)), default, Vector3.UnitZ, 3.25),
        ["crossing"] = (() => Merge(Cube(), Cube().Moved(1, new(1, 1, 0.3f))), default, Vector3.UnitZ, 6),
        ["forty loops"] = (() => Merge([.. Enumerable.Range(0, 40).Select(i => Cube().Moved(1, new(3 * i, 0, 0)))]),
            default, Vector3.UnitY, 160),
        ["edges below the tolerance"] = (() => Sphere(400, 50).Moved(0.002f), default, Vector3.UnitY, Math.PI * 4e-6),
        ["seams everywhere"] = (() => Unwelded(Sphere(200, 4)), new(0, 1e-3f, 0), Vector3.UnitY, Math.PI * 0.9992),
        ["two holes in the skin"] =
            (() => Without(Sphere(200, 101), p => MathF.Abs(p.Z) < 0.05f), default, Vector3.UnitY, Math.PI),
        ["one side missing"] = (() => Without(Cube(), p => p.X == 1), default, Vector3.UnitY, 4),
    };

    public static TheoryData<string> FaceNames => [.. Faces.Keys];

    [Theory, MemberData(nameof(FaceNames))]
    public void ACapHasTheAreaOfTheCutFaceAndFacesAwayFromThePiece(string name)
    {
        (Func<Mesh> shape, Vector3 point, Vector3 normal, double area) = Faces[name];

        Mesh? piece = shape().Cut(point, normal).mesh;

        Assert.NotNull(piece);
        // The source has one sub-mesh, so its cap is sub-mesh 1.
        Assert.Equal(area, piece.Faces(1).Area(), area * 1e-3);
        // The signed sum reaches the full negative area only if every triangle is wound against
        // the plane normal. One turned triangle would leave the plain area as it is but shrink
        // this sum.
        Assert.Equal(-area, piece.Faces(1).Sum(f => Vector3.Dot(Vector3.Cross(f.B - f.A, f.C - f.A), normal) / 2.0), area * 1e-3);
        Assert.All(piece.GetIndices(1).ToArray(), id => Assert.Equal(-normal, piece.Normals[id]));
    }

    /// <summary>
    /// The corner lies at (1, 1) in the plane of the cap. The cap spans -1 to 1, which gives (1,
    /// 1). In the global frame u is (1 + 2) / 4 = 0.75 and v is (1 + 1) / 4 = 0.5. Flipping turns u
    /// into 1 - u and leaves v alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 1f)]
    [InlineData(false, true, 0f, 1f)]
    [InlineData(true, false, 0.75f, 0.5f)]
    [InlineData(true, true, 0.25f, 0.5f)]
    public void TheTextureSpansTheCapOrTheGlobalFrame(bool useGlobal, bool flip, float u, float v)
    {
        Mesh? piece = SlicerJobs.Slice(Cube(), VertexData.UV, new SlicerOptions
        {
            planeSlice = new SlicePlane(Vector3.Zero, Vector3.UnitX),
            uvMap = new UVMap { useGlobal = useGlobal, minGlobal = new(-2, -1), maxGlobal = new(2, 3) },
            flipCapX = flip,
        }).mesh;

        Assert.NotNull(piece);
        int corner = piece.GetIndices(1).ToArray().First(id => piece.Positions[id] == new Vector3(0, 1, 1));
        Assert.Equal(new Vector2(u, v), piece.Uvs[corner]);
        // Only UV was asked for, so the piece carries no normals.
        Assert.True(piece.Normals.IsEmpty);
    }

    [Fact]
    public void ChainsStartAtTheLastEdgeAndFlipThoseThatRunAgainstThem()
    {
        static Vertex At(int id) => new(id, new Vector3(id, id * id, 0));
        (int From, int To)[] ends = [(0, 1), (5, 6), (0, 2), (8, 9), (3, 4), (4, 5), (1, 2)];
        Edge[] edges = [.. ends.Select(end => new Edge(At(end.From), At(end.To)))];

        using EdgeChains chains = SlicerCappingJobs.SortEdges(edges);

        // The edge (8, 9) has no neighbour and forms no chain.
        Assert.Equal(2, chains.Count);
        // The chain starts with (1, 2), takes (0, 2) backwards and closes with (0, 1). The open
        // chain starts at (4, 5) and grows at both ends.
        Assert.Equal([1, 2, 0], chains[0].ToArray().Select(edge => edge.vA.id));
        Assert.Equal([3, 4, 5], chains[1].ToArray().Select(edge => edge.vA.id));
        Assert.Equal((true, false), (chains.IsClosed(0), chains.IsClosed(1)));
        // This slot held vA 0 before the call, so SortEdges changes the caller's array.
        Assert.Equal(2, edges[2].vA.id);
    }

    private static Mesh Without(Mesh mesh, Func<Vector3, bool> hole) =>
        Soup(mesh.Faces().Where(f => !hole((f.A + f.B + f.C) / 3)).SelectMany(f => new[] { f.A, f.B, f.C }));

    /// <summary>
    /// Neighbouring triangles move apart by up to 6e-5, so the ends of their cut edges no longer
    /// match exactly.
    /// </summary>
    private static Mesh Unwelded(Mesh mesh) =>
        Soup(mesh.Faces().SelectMany((f, i) => new[] { f.A, f.B, f.C }.Select(p => p + new Vector3(i % 7 * 1e-5f, 0, 0))));

    /// <summary>
    /// Each corner becomes a vertex of its own, shared with no other triangle. The sequence is read
    /// twice and must yield the same corners both times.
    /// </summary>
    private static Mesh Soup(IEnumerable<Vector3> corners) =>
        new(corners.ToArray(), default, default, Enumerable.Range(0, corners.Count()).ToArray());
}
