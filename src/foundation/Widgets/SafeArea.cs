using Fennoway.Utils;

/// <summary>Keeps its rectangle clear of notches and system bars. Those at the top and the bottom need only part of their room.</summary>
public sealed class SafeArea : BaseBehaviour
{
    private const float BottomShare = 0.66f, TopShare = 0.8f;

    protected override void Launch()
    {
        Rect safe = Screen.SafeArea;
        rectTransform.AnchorMin = safe.Min * new Vector2(1, BottomShare) / Screen.Size;
        rectTransform.AnchorMax = Vector2.One - (Screen.Size - safe.Max) * new Vector2(1, TopShare) / Screen.Size;
        rectTransform.SizeDelta = Vector2.Zero;
    }
}
