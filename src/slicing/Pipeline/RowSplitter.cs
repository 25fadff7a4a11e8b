/*
 * Works depth first on a stack: a triangle is popped, cut by the first plane it still crosses, and
 * its pieces are pushed back until they cross no later plane and go to the result. Cuts append new
 * vertices to the shared store, while the input list stays unchanged.
 */
namespace Kerf.Slicing;

/// <summary>
/// Splits triangles by a row of parallel planes. Each triangle is taken through all the planes at once, which gives the
/// pieces that one pass for each plane would, without walking the many triangles that lie between two planes again.
/// </summary>
internal static class RowSplitter
{
    /// <summary>
    /// Planes before NextPlane are settled, since a piece lies within its parent and cannot cross a
    /// plane that the parent missed or was cut by.
    /// </summary>
    private readonly record struct Piece(int A, int B, int C, int NextPlane);

    /// <summary>
    /// Needs at least one plane. The caller disposes of the returned list.
    /// </summary>
    public static PooledList<int> Split(
        ReadOnlySpan<int> triangles, ReadOnlySpan<SlicePlane> planes, VertexStore vertices, VertexData vertexData)
    {
        var result = new PooledList<int>(2 * triangles.Length);
        using var pending = new PooledList<Piece>();
        using var parts = new PooledList<int>();
        float tolerance = planes[0].ToleranceFor(vertices.SourceSize);

        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            pending.Add(new Piece(triangles[i], triangles[i + 1], triangles[i + 2], 0));
            while (pending.Count > 0)
            {
                Piece piece = pending.Pop();
                int crossed = FirstCrossed(piece, planes, vertices, tolerance);
                if (crossed < 0)
                {
                    Span<int> slots = result.Extend(3);
                    (slots[0], slots[1], slots[2]) = (piece.A, piece.B, piece.C);
                    continue;
                }

                parts.Clear();
                var job = new CutTrianglesJob2(vertices, vertexData, planes[crossed], parts, edges: null);
                job.Execute(piece.A, piece.B, piece.C);
                // Pushed in reverse, so that they are popped in the order the cut wrote them.
                for (int k = parts.Count - 3; k >= 0; k -= 3)
                    pending.Add(new Piece(parts[k], parts[k + 1], parts[k + 2], crossed + 1));
            }
        }
        return result;
    }

    private static int FirstCrossed(Piece piece, ReadOnlySpan<SlicePlane> planes, VertexStore vertices, float tolerance)
    {
        // One height per corner serves every plane, which holds only while they share a normal.
        double a = planes[0].HeightOf(in vertices.PositionOf(piece.A));
        double b = planes[0].HeightOf(in vertices.PositionOf(piece.B));
        double c = planes[0].HeightOf(in vertices.PositionOf(piece.C));
        double low = double.MinNative(a, double.MinNative(b, c)), high = double.MaxNative(a, double.MaxNative(b, c));
        for (int k = piece.NextPlane; k < planes.Length; k++)
        {
            // Distances from −2 to 0 only touch the plane, so that piece stays whole.
            if (planes[k].DistanceAt(low) < -tolerance && planes[k].DistanceAt(high) > tolerance) return k;
        }
        return -1;
    }
}
