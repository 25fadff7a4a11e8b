namespace Kerf.Host;

/// <summary>Sizes its object in a row or a column, whatever the object shows. A negative value is not set.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    /// <summary>The parent's group leaves the object where it is.</summary>
    public bool IgnoreLayout { get; set; }

    public Vector2 MinSize => new(MinWidth, MinHeight);
    public Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);
    public Vector2 FlexibleSize => new(FlexibleWidth, FlexibleHeight);
    public int LayoutPriority => 2;
}
