namespace Fennoway.Utils;

/// <summary>What the graphics that repeat a sliced sprite have in common.</summary>
public abstract class SubdividedGraphic : SpriteGraphic, ILayoutElement
{
    public bool FillCenter { get; set => Change(ref field, value); } = true;

    public Vector2 PreferredSize => BorderSize;

    /// <summary>The borders, each pair shrunk to fit the whole rectangle. A cell that is smaller still turns over.</summary>
    protected Vector4 AdjustedBorder
    {
        get
        {
            Vector2 size = RectTransform.Size, needed = BorderSize;
            float x = Fit(needed.X, size.X), y = Fit(needed.Y, size.Y);
            return Border * new Vector4(x, y, x, y);
        }
    }

    protected Vector4 SpritePadding => (OverrideSprite?.Padding ?? default) / PixelsPerUnit;

    /// <summary>Adds all nine slices for each cell of a grid, column by column.</summary>
    /// <param name="limit">What lies to the right of this point or above it is squashed against it.</param>
    protected void AddGrid(UiMesh mesh, Sprite sprite, Rect area, int columns, int rows, Vector2 limit, bool fillBorder)
    {
        Vector2 size = area.Size / new Vector2(columns, rows);
        Vector4 border = AdjustedBorder, padding = SpritePadding;
        var uv = NineSlice.UvOf(sprite);
        for (int column = 0; column < columns; column++)
        {
            for (int row = 0; row < rows; row++)
            {
                (Vector4 x, Vector4 y) = NineSlice.Of(new Rect(area.Min + size * new Vector2(column, row), size), border, padding);
                var cell = new NineSlice(Vector4.Min(x, new Vector4(limit.X)), Vector4.Min(y, new Vector4(limit.Y)));
                cell.AddTo(mesh, uv, Color, FillCenter, fillBorder);
            }
        }
    }

    private static float Fit(float needed, float room) => needed > room && needed != 0 ? room / needed : 1;
}
