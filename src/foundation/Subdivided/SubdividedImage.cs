namespace Fennoway.Utils;

/// <summary>Repeats a sliced sprite in a grid of equal cells.</summary>
public sealed class SubdividedImage : SubdividedGraphic, IRaycastFilter
{
    public int SubdivideX { get; set => Change(ref field, Math.Max(1, value)); } = 1;
    public int SubdivideY { get; set => Change(ref field, Math.Max(1, value)); } = 1;

    /// <summary>Only stored: the grid always covers the rectangle.</summary>
    public bool preserveAspect { get; set => Change(ref field, value); }

    /// <inheritdoc cref="preserveAspect"/>
    public bool useSpriteMesh { get; set => Change(ref field, value); }

    /// <summary>The pointer goes through where the sprite, sliced once over the whole rectangle, is less opaque than this.</summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (alphaHitTestMinimumThreshold <= 0) return true;
        if (alphaHitTestMinimumThreshold > 1) return false;
        if (OverrideSprite is not { } sprite) return true;
        Vector2 local = RectTransform.ScreenToLocal(screenPoint);
        if (float.IsNaN(local.X)) return false;

        NineSlice shown = NineSlice.Of(RectTransform.Rect, AdjustedBorder), pixels = NineSlice.Of(sprite.Rect, sprite.Border);
        var pixel = new Vector2(Map(local.X, shown.X, pixels.X), Map(local.Y, shown.Y, pixels.Y));
        return AlphaAt(sprite.Texture, pixel) >= alphaHitTestMinimumThreshold;
    }

    protected override void FillMesh(UiMesh mesh, Sprite sprite) =>
        AddGrid(mesh, sprite, RectTransform.Rect, SubdivideX, SubdivideY, Vector2.PositiveInfinity, fillBorder: true);

    /// <summary>From between two of four stops to the same place between two others.</summary>
    private static float Map(float value, Vector4 from, Vector4 to)
    {
        int slice = value < from[1] ? 0 : value < from[2] ? 1 : 2;
        return float.Lerp(to[slice], to[slice + 1], Maths.Progress(from[slice], from[slice + 1], value));
    }

    private static float AlphaAt(Texture texture, Vector2 pixel)
    {
        pixel -= new Vector2(0.5f);
        int x = (int)MathF.Floor(pixel.X), y = (int)MathF.Floor(pixel.Y);
        float Row(int row) => float.Lerp(texture.GetAlpha(x, row), texture.GetAlpha(x + 1, row), pixel.X - x);
        return float.Lerp(Row(y), Row(y + 1), pixel.Y - y);
    }
}
