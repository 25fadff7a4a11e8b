/*
 * Cuts single triangles at the plane y = 0 and checks the pieces, the rim and the attributes of
 * new vertices. Pieces runs the cutting job on one triangle in a fresh store and spells the result
 * as vertex ids: 0 to 2 are the corners, 3 and 4 the vertices made by the cut.
 */
using Kerf.Slicing;

namespace Kerf.Tests.Slicing;

public class TriangleCutTests
{
    private static readonly SlicePlane Ground = new(Vector3.Zero, Vector3.UnitY);

    /// <summary>
    /// For heights 1, -1, 1 the cut adds 3 on side 0-1 and 4 on side 1-2. Above lies the quad 0 3 4
    /// 2, kept as 034 042; below lies 314, and the rim is 34. A height of 0.0001 still counts as on
    /// the plane, 0.0002 as above it.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, "012", "012", "")]
    [InlineData(-1, -2, -3, "", "012", "")]
    [InlineData(0, 0.0001f, 1, "012", "012", "01")]
    [InlineData(0, -0.0001f, -1, "", "012", "")]
    [InlineData(1, 0, 1, "012", "012", "")]
    [InlineData(0, 1, -1, "013", "013 032", "30")]
    [InlineData(-1, 0, 1, "312", "013 312", "31")]
    [InlineData(1, -1, 0, "032", "032 312", "32")]
    [InlineData(1, -1, 1, "034 042", "314 034 042", "34")]
    [InlineData(1, -1, -1, "034", "034 312 432", "34")]
    [InlineData(-1, -1, 0.0002f, "342", "342 043 014", "34")]
    public void TheSidesOfTheCornersDecideThePieces(float a, float b, float c, string kept, string split, string rim)
    {
        Vector3[] corners = [new(0, a, 0), new(2, b, 0), new(0, c, 2)];
        using var line = new CutLine(3);

        Assert.Equal(kept, Pieces(corners, line));
        Assert.Equal(rim, string.Concat(line.Edges.ToArray().Select(edge => $"{edge.vA.id}{edge.vB.id}")));
        // Without a line, the pieces below the plane are in the result too.
        Assert.Equal(split, Pieces(corners, null));
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(0.1f, 2f)]
    [InlineData(0f, 0f)] // No area at all.
    public void NewVerticesTakeTheirAttributesFromAlongTheSide(float x, float z)
    {
        Vertex a = new(0, new(0, -1, 0), new(0, 1), Vector3.UnitX), b = new(1, new(0, 3, 0), new(1, 1), Vector3.UnitZ);
        foreach (Vector3 third in new Vector3[] { new(x, 5, z), new(-z, 5, x) })
        {
            // The third corner's odd UV and normal would show if they leaked into a vertex on side
            // a-b.
            var triangle = new Triangle(a, b, new Vertex(2, third, new(7, 7), Vector3.UnitY));
            // The side rises from -1 to 3, so it crosses at 1 / 4 = 0.25 of its length.
            Assert.True(SlicePlane.Intersect(Ground, -1, a.pos, b.pos, out Vector3 point, out float percent));

            var both = new Vertex(3, point, percent, triangle, a, b, VertexData.ALL);
            var uvOnly = new Vertex(3, point, percent, triangle, a, b, VertexData.UV);

            Assert.Equal(Vector3.Zero, both.pos);
            Assert.Equal(0, Vector2.Distance(new(0.25f, 1), both.uv), 1e-5);
            // The normal is blended but not brought back to length 1.
            Assert.Equal(0, Vector3.Distance(new(0.75f, 0, 0.25f), both.normal), 1e-5);
            Assert.Equal((both.uv, Vector3.Zero), (uvOnly.uv, uvOnly.normal));
        }
        Assert.False(SlicePlane.Intersect(Ground, 3, b.pos, Vector3.UnitY, out _, out _));
    }

    [Fact]
    public void BarycentricWeightsFindThePointWhicheverWayTheTriangleFaces()
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int i = 0; i < 3; i++)
        {
            // Each turn puts the triangle in another coordinate plane. Corner 0 is the origin, so
            // its weight is the rest: 1 - 0.25 - 0.625 = 0.125.
            Vector3 b = axes[i], c = 2 * axes[(i + 1) % 3];
            var triangle = new Triangle(new Vertex(0, Vector3.Zero), new Vertex(1, b), new Vertex(2, c));
            Assert.Equal(new Vector3(0.125f, 0.25f, 0.625f), Vertex.Barycentric(triangle, 0.25f * b + 0.625f * c));
        }
    }

    private static string Pieces(Vector3[] corners, CutLine? line)
    {
        int[] indices = [0, 1, 2];
        using var vertices = new VertexStore(new Mesh(corners, default, default, indices), VertexData.NONE);
        using var result = new PooledList<int>();
        new CutTrianglesJob2(vertices, VertexData.NONE, Ground, result, line).Execute(0, 1, 2);
        return string.Join(' ', result.Span.ToArray().Chunk(3).Select(ids => string.Concat(ids)));
    }
}
