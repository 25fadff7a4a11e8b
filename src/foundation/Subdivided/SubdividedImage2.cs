namespace Fennoway.Utils;

/// <summary>A bar in segments, made from a sliced sprite.</summary>
public sealed class SubdividedImage2 : SubdividedGraphic
{
    public enum Mode { DEFAULT, TILE_HORIZONTAL, TILE_VERTICAL, FILL_HORIZONTAL, CELL_VERTICAL }

    public Mode mode { get; set => Change(ref field, value); }

    /// <summary>The number of tiles, segments or cells.</summary>
    public int Subdivide { get; set => Change(ref field, Math.Max(1, value)); } = 1;

    /// <summary>The share that shows. Tiles are cut off by it along both axes; cells ignore it.</summary>
    public float Fill { get; set => Change(ref field, value); } = 1;

    /// <summary>Whether tiles have their border slices.</summary>
    public bool FillBorder { get; set => Change(ref field, value); } = true;

    /// <summary>The room left around the tiles.</summary>
    public Insets Pad { get; set => Change(ref field, value); }

    /// <summary>The gap between segments or cells.</summary>
    public float spacing { get; set => Change(ref field, value); }

    /// <summary>The cells' colours from the bottom up. The last goes for all above it; with none they take the graphic's.</summary>
    public Color[] Colors { get; set => Change(ref field, value); } = [];

    protected override void FillMesh(UiMesh mesh, Sprite sprite)
    {
        switch (mode)
        {
            case Mode.FILL_HORIZONTAL: AddSegments(mesh, NineSlice.UvOf(sprite)); break;
            case Mode.CELL_VERTICAL: AddCells(mesh, NineSlice.UvOf(sprite)); break;
            case Mode.TILE_VERTICAL: AddTiles(mesh, sprite, 1, Subdivide); break;
            default: AddTiles(mesh, sprite, Subdivide, 1); break;
        }
    }

    private void AddTiles(UiMesh mesh, Sprite sprite, int columns, int rows)
    {
        Rect rect = RectTransform.Rect;
        var area = Rect.FromCorners(rect.Min + new Vector2(Pad.Left, Pad.Bottom), rect.Max - new Vector2(Pad.Right, Pad.Top));
        AddGrid(mesh, sprite, area, columns, rows, SpritePadding.AsVector2() + area.Min + area.Size * Fill, FillBorder);
    }

    private void AddSegments(UiMesh mesh, NineSlice uv)
    {
        Rect rect = RectTransform.Rect;
        NineSlice frame = Frame(Subdivide, 1);
        float edge = rect.X + SpritePadding.X + Fill * rect.Width;
        bool reachesCap = edge > frame.X[2];

        // The middle is squeezed into what shows; a corner is cut instead, which keeps its curve.
        NineSlice shown = frame with { X = Vector4.Min(frame.X, new Vector4(edge)) };
        void AddCorner(int column, int row)
        {
            float share = Maths.Progress(frame.X[column], frame.X[column + 1], edge);
            mesh.AddQuad(shown[column, row], uv[column, row] with { Width = uv[column, row].Width * share }, Color);
        }

        mesh.AddQuad(shown[0, 1], uv[0, 1], Color);
        for (int i = 0; i < Subdivide; i++)
        {
            Vector4 x = Segment(frame.X, i);
            if (x[1] > edge) continue;
            NineSlice segment = frame with { X = Vector4.Min(x, new Vector4(edge)) };
            for (int row = 0; row < 3; row++)
            {
                if (row != 1 || FillCenter) mesh.AddQuad(segment[1, row], uv[1, row], Color);
            }
        }
        if (reachesCap) mesh.AddQuad(shown[2, 1], uv[2, 1], Color);
        if (!HasBorder) return;
        AddCorner(0, 0);
        AddCorner(0, 2);
        if (!reachesCap) return;
        AddCorner(2, 2);
        AddCorner(2, 0);
    }

    private void AddCells(UiMesh mesh, NineSlice uv)
    {
        NineSlice frame = Frame(1, Subdivide);
        Color ColorOf(int cell) => Colors.Length > 0 ? Colors[Math.Min(cell, Colors.Length - 1)] : Color;
        void AddEnd(int column, int row) => mesh.AddQuad(frame[column, row], uv[column, row], ColorOf(row == 0 ? 0 : Subdivide - 1));

        AddEnd(1, 0);
        for (int i = 0; i < Subdivide; i++)
        {
            NineSlice cell = frame with { Y = Segment(frame.Y, i) };
            for (int column = 0; column < 3; column++)
            {
                if (column != 1 || FillCenter) mesh.AddQuad(cell[column, 1], uv[column, 1], ColorOf(i));
            }
        }
        AddEnd(1, 2);
        if (!HasBorder) return;
        AddEnd(0, 0);
        AddEnd(0, 2);
        AddEnd(2, 2);
        AddEnd(2, 0);
    }

    /// <summary>The slices of the whole bar, with caps no longer than one segment.</summary>
    private NineSlice Frame(int columns, int rows)
    {
        Vector2 longest = RectTransform.Size / new Vector2(columns, rows) - new Vector2(spacing);
        return NineSlice.Of(RectTransform.Rect, Vector4.Min(AdjustedBorder, new Vector4(longest, longest.X, longest.Y)));
    }

    /// <summary>The bar's stops along its length, with the inner two moved to the ends of one segment.</summary>
    private Vector4 Segment(Vector4 stops, int index)
    {
        float length = (stops[3] - stops[0]) / Subdivide;
        float start = stops[0] + length * index + (index == 0 ? 0 : spacing / 2);
        float end = stops[0] + length * (index + 1) - (index == Subdivide - 1 ? 0 : spacing / 2);
        return stops with { Y = Maths.Clamp(start, stops[1], stops[2]), Z = Maths.Clamp(end, stops[1], stops[2]) };
    }
}
