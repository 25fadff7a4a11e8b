/*
 * Checks what the slicer promises about its output: vertex ids, the order of sub-meshes and caps,
 * reported volumes, index width and memory that pieces do not share. Most tests cut simple solids,
 * so the expected areas and volumes can be worked out by hand, and Measures reads the real ones
 * off the triangles. The last test feeds in random triangles, where only finite results can be
 * asked for.
 */
using CsCheck;
using static Kerf.Tests.Slicing.Solids;

namespace Kerf.Tests.Slicing;

public class SlicerJobsTests
{
    private static readonly SlicerOptions RightHalf = new() { planeSlice = new SlicePlane(Vector3.Zero, Vector3.UnitX) };

    [Fact]
    public void SourceVerticesKeepTheirIdsAndUnusedSlotsStayBlank()
    {
        Mesh torus = Torus(7, 5);
        var offset = new Vector3(10, 20, 30);

        Mesh? piece = SlicerJobs.Slice(torus, VertexData.ALL, RightHalf with { offsetPivot = offset }).mesh;

        Assert.NotNull(piece);
        for (int id = 0; id < torus.VertexCount; id++)
        {
            // A vertex on the kept side is moved by the offset under its old id. One behind the
            // plane or exactly on it leaves a slot of zeros.
            Assert.Equal(
                torus.Positions[id].X > 0 ? (torus.Positions[id] + offset, torus.Uvs[id], torus.Normals[id]) : default,
                (piece.Positions[id], piece.Uvs[id], piece.Normals[id]));
        }

        // Each crossed triangle makes two vertices of its own, and gives the cap one.
        int crossed = torus.Faces().Count(f => f.A.X > 0 != f.B.X > 0 || f.A.X > 0 != f.C.X > 0);
        Assert.Equal(torus.VertexCount + 3 * crossed, piece.VertexCount);
        // The blank slots at the origin do not count towards the bounds, or the minimum would be 0
        // and not 10.
        Assert.Equal(offset.X, piece.Bounds.Min.X, 1e-5);
    }

    [Fact]
    public void CapsFollowTheSubMeshesInOrderAndTellTheirHeights()
    {
        // The plane halves the first and last cubes, misses the second and meets the third, which
        // the set passed below leaves out. Half of a cube of side 2 has 4 for its outer face and 4
        // * 2 for its sides, so 12, with a cap of 4. The small cube gives a quarter of both.
        Mesh mesh = Group(
            Cube().Moved(1, new(0, 5, 0)), Cube().Moved(1, new(3, 0, 0)), Cube(), Cube().Moved(0.5f, new(0, -3, 0)));
        List<SlicerJobs.SubmeshJobs> data = SlicerJobs.BuildData(mesh, VertexData.ALL);

        (Mesh? piece, float volume) = SlicerJobs.Slice(data, RightHalf, new HashSet<int> { 2 });

        Assert.NotNull(piece);
        Assert.Equal(4 + 8 + 0.5, volume, 1e-5);
        Assert.Equal([12, 24, 0, 3, 4, 0, 0, 1], piece.SubMeshAreas());
        // Entries 0 to 3 are the source sub-meshes, and each has its cap four places further on. A
        // cap without triangles reports (0, 0).
        Assert.Equal([(4, 6), (0, 0), (0, 0), (-3.5f, -2.5f)], data[4..].Select(cap => (cap.minPosition, cap.maxPosition)));
        // The working lists are left empty after the cut, and every entry ends on the same last
        // id, since all sub-meshes share one vertex range.
        Assert.All(data, entry => Assert.Equal((0, piece.VertexCount - 1), (entry.triangles.Count, entry.maxVerticeId)));
    }

    [Fact]
    public void ASliceOffACappedRemainderIsClosedAndHasItsBendRows()
    {
        Mesh? remainder = Cube().Cut(new Vector3(0.25f, 0, 0), -Vector3.UnitX).mesh;
        Assert.NotNull(remainder);

        (Mesh? slice, float volume) = SlicerJobs.Slice(remainder, VertexData.ALL, RightHalf with
        {
            cuts = 3,
            planeFrom = new SlicePlane(Vector3.UnitY, Vector3.UnitY),
            planeTo = new SlicePlane(-Vector3.UnitY, Vector3.UnitY),
        });

        Assert.NotNull(slice);
        slice.AssertClosed();
        Assert.Equal(1, volume, 1e-6);
        // The slice is 0.25 thick, so its four sides make 4 * 0.5 = 2. The old cap stays whole as
        // sub-mesh 1, and the new cap belongs to sub-mesh 0. The old cap was not crossed, so its
        // own cap is empty.
        Assert.Equal([2, 4, 4, 0], slice.SubMeshAreas());
        // Three cuts between 1 and -1 lie evenly at 0.5, 0 and -0.5, without the two end planes.
        // No triangle may reach across one of them.
        foreach (float row in new[] { -0.5f, 0, 0.5f })
        {
            Assert.DoesNotContain(slice.Faces(), f =>
                Vector3.Min(f.A, Vector3.Min(f.B, f.C)).Y < row - 1e-4 && Vector3.Max(f.A, Vector3.Max(f.B, f.C)).Y > row + 1e-4);
        }
    }

    [Fact]
    public void TheVolumeDoesNotDependOnWhereTheMeshLies()
    {
        var far = new Vector3(5000, -3000, 7000);
        Mesh overlapping = Merge(Cube(), Cube().Moved(1, new(1, 1, 0))).Moved(1, far);

        // Each cube keeps a layer half a unit thick, 4 * 0.5 = 2. The overlap counts twice, which
        // gives 4 and not the 3.5 of the joined shape.
        Assert.Equal(4, overlapping.Cut(far + new Vector3(0, 0, 0.5f), Vector3.UnitZ).volume, 1e-4);
    }

    /// <summary>
    /// The cube has 12 triangles and each may need three new ids. 65500 + 36 = 65536 ids still fit
    /// into 16 bits and one more does not. The plane crosses nothing, so the width follows the ids
    /// that might be needed and not those in use.
    /// </summary>
    [Theory]
    [InlineData(65500, IndexFormat.UInt16)]
    [InlineData(65501, IndexFormat.UInt32)]
    public void IndicesWidenWithTheIdSpace(int ids, IndexFormat format)
    {
        Vector3[] positions = [.. Cube().Positions, .. new Vector3[ids - 8]];
        var mesh = new Mesh(positions, default, default, Cube().GetIndices(0).ToArray());

        Assert.Equal(format, mesh.Cut(-2 * Vector3.UnitX, Vector3.UnitX).mesh?.IndexFormat);
    }

    [Fact]
    public void PiecesShareNoMemoryAndADisposedOneIsEmpty()
    {
        Mesh sphere = Sphere(20, 20);
        Mesh? first = sphere.Cut(default, Vector3.UnitX).mesh;
        // Copied out before the other cuts, so that a later cut or Dispose writing into the memory
        // of the first piece would show up below.
        var faces = first.Faces().ToArray();

        Mesh? other = sphere.Cut(default, Vector3.UnitY).mesh;
        other?.Dispose();
        Mesh? again = sphere.Cut(default, Vector3.UnitX).mesh;

        Assert.Empty(other.Faces());
        Assert.Equal(faces, first.Faces());
        Assert.Equal(faces, again.Faces());
    }

    [Fact]
    public void AJumbleOfTrianglesIsCutAsWellAsMayBe()
    {
        Gen<Vector3> point = Gen.Int[-2, 2].Array[3].Select(v => new Vector3(v[0], v[1], v[2]));
        Gen.Select(point.Array[12], Gen.Int[0, 11].Array[90], point, Gen.Bool).Sample((positions, indices, normal, broken) =>
        {
            // With NaN and infinity among the corners the only demand is that the cut returns
            // without throwing. The normal may be the zero vector in either case.
            if (broken) (positions[0].X, positions[1].Y) = (float.NaN, float.PositiveInfinity);
            var mesh = new Mesh(positions, default, default, indices);
            var plane = new SlicePlane(Vector3.Zero, normal);
            var options = new SlicerOptions { planeSlice = plane, cuts = 2, planeFrom = new(Vector3.One, Vector3.UnitY) };

            (Mesh? piece, float volume) = SlicerJobs.Slice(mesh, VertexData.ALL, options);

            if (broken) return;
            piece?.AssertFinite();
            Assert.True(float.IsFinite(volume));
        }, iter: 300, threads: 1);
    }
}
