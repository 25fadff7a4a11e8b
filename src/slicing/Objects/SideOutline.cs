namespace Kerf.Slicing;

/// <summary>
/// The silhouette of a mesh seen along z, stretched over its own bounds: for each column of pixels, the first and the last
/// row that it covers, counted from the top. No image is drawn, since a column's extremes always lie on sides of triangles.
/// </summary>
public sealed class SideOutline
{
    private const float WidestAspect = 4;

    private readonly (int Top, int Bottom)[] columns;
    private readonly int rows, highestRow;

    /// <param name="aspect">Width ÷ height. Beyond 4 the columns get wider instead of more.</param>
    public SideOutline(Mesh mesh, float aspect, int rows)
    {
        this.rows = rows;
        columns = new (int, int)[Math.Max(1, (int)MathF.Round(MathF.Min(WidestAspect, aspect) * rows))];
        using var spans = new PooledList<(float Top, float Bottom)>();
        spans.Extend(columns.Length).Fill((float.MaxValue, float.MinValue));

        // In pixels, with y downwards and the centres of pixels at whole numbers.
        Bounds bounds = mesh.Bounds;
        Vector2 corner = new(bounds.Min.X, bounds.Max.Y), scale = new(columns.Length / bounds.Size.X, -rows / bounds.Size.Y);
        using var points = new PooledList<Vector2>(mesh.VertexCount);
        foreach (Vector3 position in mesh.Positions) points.Add((position.AsVector2() - corner) * scale - new Vector2(0.5f));

        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            ReadOnlySpan<int> indices = mesh.GetIndices(subMesh);
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                Vector2 a = points[indices[i]], b = points[indices[i + 1]], c = points[indices[i + 2]];
                Draw(a, b, spans.Span);
                Draw(b, c, spans.Span);
                Draw(c, a, spans.Span);
            }
        }

        highestRow = rows;
        for (int i = 0; i < columns.Length; i++)
        {
            // An empty column reports the full height.
            columns[i] = (0, rows - 1);
            if (spans[i].Top > spans[i].Bottom) continue;
            int top = Math.Clamp((int)MathF.Ceiling(spans[i].Top), 0, rows - 1);
            columns[i] = (top, Math.Clamp((int)MathF.Floor(spans[i].Bottom), top, rows - 1));
            highestRow = Math.Min(highestRow, top);
        }
    }

    /// <summary>The height of the highest point, for an object that fills these bounds.</summary>
    public float Peak(Bounds bounds) => HeightOf(highestRow, bounds);

    /// <param name="share">From 0 at the left end to 1 at the right.</param>
    public (float Top, float Bottom) At(float share, Bounds bounds)
    {
        (int top, int bottom) = columns[Math.Clamp((int)(share * columns.Length), 0, columns.Length - 1)];
        return (HeightOf(top, bounds), HeightOf(bottom, bounds));
    }

    private float HeightOf(int row, Bounds bounds) => bounds.Max.Y - bounds.Size.Y * row / rows;

    private static void Draw(Vector2 from, Vector2 to, Span<(float Top, float Bottom)> spans)
    {
        if (from.X > to.X) (from, to) = (to, from);
        float slope = (to.Y - from.Y) / (to.X - from.X);
        if (!float.IsFinite(slope)) return;

        int last = Math.Min((int)MathF.Floor(to.X), spans.Length - 1);
        for (int x = Math.Max((int)MathF.Ceiling(from.X), 0); x <= last; x++)
        {
            float y = from.Y + (x - from.X) * slope;
            spans[x] = (float.MinNative(spans[x].Top, y), float.MaxNative(spans[x].Bottom, y));
        }
    }
}
