/*
 * Checks laws that hold for any cut, on random planes through a fixed set of shapes. One property
 * cuts a shape from both sides and wants two closed pieces that add up to the whole. The other
 * repeats a cut with extra splitting planes and wants the same volume and surface. Planes supplies
 * the cuts and leans towards awkward ones, such as those that hit a vertex, an edge or a face
 * exactly.
 */
using CsCheck;
using static Kerf.Tests.Slicing.Solids;

namespace Kerf.Tests.Slicing;

public class CutPropertyTests
{
    private static readonly Dictionary<string, Mesh> Shapes = new()
    {
        ["cube"] = Cube(),
        ["sphere"] = Sphere(16, 12),
        ["torus"] = Torus(16, 12),
        ["lumpy"] = Sphere(40, 30).Warped(p => p * (1 + 0.3f * MathF.Sin(9 * p.X) * MathF.Sin(7 * p.Y) * MathF.Sin(8 * p.Z))),
        ["hollow"] = Merge(Cube(), Cube().Moved(0.5f).Inverted()),
        ["nested"] = Merge(Sphere(12, 8), Sphere(12, 8).Moved(0.7f).Inverted(), Torus(8, 8).Moved(0.3f)),
        ["sharing an edge"] = Merge(Cube(), Cube().Moved(1, new Vector3(2, 2, 0))),
        ["three sub-meshes"] = Group(Sphere(12, 8), Torus(8, 8).Moved(0.3f), Cube().Moved(0.2f, new Vector3(0, 2, 0))),
        ["tiny"] = Torus(16, 12).Moved(0.0005f),
        ["huge"] = Torus(16, 12).Moved(3000),
    };

    /// <summary>
    /// Small whole numbers often give directions along the axes and diagonals, where vertices fall
    /// exactly on the plane. The zero vector has to go before Normalize, which would turn it into
    /// NaN.
    /// </summary>
    private static readonly Gen<Vector3> Direction = Gen.OneOf(
        Gen.Int[-1, 1].Array[3].Select(v => new Vector3(v[0], v[1], v[2])),
        Gen.Int[-1000, 1000].Array[3].Select(v => new Vector3(v[0], v[1], v[2])))
        .Where(v => v != Vector3.Zero).Select(Vector3.Normalize);

    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory, MemberData(nameof(ShapeNames))]
    public void BothPiecesAreClosedAndMakeUpTheWhole(string shape)
    {
        Mesh mesh = Shapes[shape];
        // The tolerances grow with the shape, because the same limits serve a torus scaled by
        // 0.0005 and one scaled by 3000.
        double whole = SlicerUtils.GetVolume(mesh), slack = whole * 2e-4, band = mesh.Bounds.Size.X * 2e-4;
        Planes(mesh).Sample((point, normal) =>
        {
            double sum = 0;
            foreach (Vector3 side in new[] { normal, -normal })
            {
                (Mesh? piece, float volume) = mesh.Cut(point, side);
                // A side with nothing on it may give a null piece. The measures read that as an
                // empty mesh, so the reported volume must then be about zero.
                piece.AssertClosed();
                Assert.Equal(piece.Volume(), volume, slack);
                // The middle of a triangle may lie behind the plane only by the width of the band,
                // which leaves room for rounding and for the cap that lies in the plane.
                Assert.DoesNotContain(piece.Faces(), f => Vector3.Dot((f.A + f.B + f.C) / 3 - point, side) < -band);
                sum += volume;
                piece?.Dispose();
            }
            Assert.Equal(whole, sum, slack);
        }, iter: 150, threads: 1);
    }

    [Theory, MemberData(nameof(ShapeNames))]
    public void SplittingPlanesLeaveTheShapeAsItWas(string shape)
    {
        Mesh mesh = Shapes[shape];
        Gen.Select(Planes(mesh), Direction, Gen.Int[1, 12]).Sample((plane, up, cuts) =>
        {
            (Mesh? plain, float plainVolume) = mesh.Cut(plane.Point, plane.Normal);
            // The splitting planes run from top to its mirror point, so they pass through the
            // shape in any direction.
            Vector3 top = up * mesh.Bounds.Max.X;
            (Mesh? split, float volume) = SlicerJobs.Slice(mesh, VertexData.ALL, new SlicerOptions
            {
                planeSlice = new SlicePlane(plane.Point, plane.Normal),
                cuts = cuts,
                planeFrom = new SlicePlane(top, up),
                planeTo = new SlicePlane(-top, up),
            });

            split.AssertClosed();
            // The reported volume must match to the last bit, so splitting may not enter into it.
            // The volume measured from the triangles has rounded new vertices and gets a
            // tolerance.
            Assert.Equal(plainVolume, volume);
            Assert.Equal(plain.Volume(), split.Volume(), mesh.Volume() * 1e-5);
            Assert.Equal(plain.Faces().Area(), split.Faces().Area(), mesh.Faces().Area() * 1e-5);
        }, iter: 25, threads: 1);
    }

    /// <summary>Planes anywhere, through a vertex, along an edge, in a face, and touching the mesh.</summary>
    private static Gen<(Vector3 Point, Vector3 Normal)> Planes(Mesh mesh)
    {
        var faces = mesh.Faces().ToArray();
        var face = Gen.Int[0, faces.Length - 1].Select(i => faces[i]);
        return Gen.OneOf(
            Gen.Select(face, Gen.Int[0, 1000], Direction, (f, share, n) => (f.A * share / 1000, n)),
            Gen.Select(face, Direction, (f, n) => (f.A, n)),
            Gen.Select(face, Direction, (f, n) => (f.A, Vector3.Normalize(Vector3.Cross(f.B - f.A, n)))),
            face.Select(f => (f.A, Vector3.Normalize(Vector3.Cross(f.B - f.A, f.C - f.A)))),
            Direction.Select(n => (mesh.Positions.ToArray().MaxBy(p => Vector3.Dot(p, n)), n)))
            .Where(plane => float.IsFinite(plane.Item2.X));
    }
}
