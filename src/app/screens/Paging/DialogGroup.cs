using Fennoway.Utils;

/// <summary>One page of a paged dialog: three rows of three cells, or just a text.</summary>
public sealed class DialogGroup(GridGroup? layout, Label? label) : PoolableUI
{
    public const int Side = 3, Capacity = Side * Side;

    public static Vector2 LargestCell => new(200, 270);

    public DialogGroup Init(string? text)
    {
        rectTransform.Stretch();
        label?.Text = text ?? "";
        UpdateSize();
        return this;
    }

    /// <summary>Makes the cells as large as fits, in their own shape.</summary>
    public void UpdateSize()
    {
        if (layout is null) return;
        Vector2 fit = (rectTransform.Size - (Side - 1) * layout.Spacing - layout.Padding.Size) / Side / LargestCell;
        layout.CellSize = LargestCell * Maths.Clamp01(Math.Min(fit.X, fit.Y));
    }

    protected override void OnEnable() => UpdateSize();

    protected override void OnRectChanged() => UpdateSize();
}
