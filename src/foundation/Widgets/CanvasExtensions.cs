namespace Fennoway.Utils;

public static class CanvasExtensions
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>Answers the image's size delta, and changes nothing.</summary>
    public static Vector2 SizeToParent(this Image image, float paddingH, float paddingW) => image.RectTransform.SizeDelta;
}
