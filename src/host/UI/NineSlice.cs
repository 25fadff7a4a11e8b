namespace Kerf.Host;

/// <summary>Four stops along each axis, which cut a rectangle into three by three slices.</summary>
public readonly record struct NineSlice(Vector4 X, Vector4 Y)
{
    /// <summary>The slice in a column and a row, both 0..2 from the bottom left.</summary>
    public Rect this[int column, int row] => Rect.FromCorners(new Vector2(X[column], Y[row]), new Vector2(X[column + 1], Y[row + 1]));

    public Rect Outer => Rect.FromCorners(new Vector2(X[0], Y[0]), new Vector2(X[3], Y[3]));

    /// <param name="border">How far the inner stops lie inside the area: left, bottom, right, top.</param>
    /// <param name="padding">The same for the outer stops.</param>
    public static NineSlice Of(Rect area, Vector4 border, Vector4 padding = default) => new(
        new Vector4(area.X + padding.X, area.X + border.X, area.Max.X - border.Z, area.Max.X - padding.Z),
        new Vector4(area.Y + padding.Y, area.Y + border.Y, area.Max.Y - border.W, area.Max.Y - padding.W));

    /// <summary>The texture coordinates of a sprite's slices.</summary>
    public static NineSlice UvOf(Sprite sprite)
    {
        NineSlice pixels = Of(sprite.Rect, sprite.Border, sprite.Padding);
        return new NineSlice(pixels.X / sprite.Texture.Width, pixels.Y / sprite.Texture.Height);
    }

    /// <summary>Adds the slices column by column.</summary>
    public void AddTo(UiMesh mesh, in NineSlice uv, Color32 color, bool center = true, bool border = true)
    {
        for (int column = 0; column < 3; column++)
        {
            for (int row = 0; row < 3; row++)
            {
                if (column == 1 && row == 1 ? center : border) mesh.AddQuad(this[column, row], uv[column, row], color);
            }
        }
    }
}
