using Fennoway.Utils;

/// <summary>Colours the label on its object from left to right, once <see cref="Refresh"/> has been called.</summary>
public sealed class GradientEffect : BaseBehaviour, ITextEffect
{
    private Label? text;

    public Color32 StartColor { get; set; } = Color.White;
    public Color32 EndColor { get; set; } = Color.Black;

    public void Refresh()
    {
        text ??= SceneObject.Get<Label>();
        text?.SetDirty();
    }

    void ITextEffect.Apply(int index, ref UiQuad quad)
    {
        Rect area = SceneObject.RectTransform.Rect;
        if (text is null || area.Width <= 0) return;
        foreach (ref UiVertex vertex in quad)
        {
            Color color = Color.Lerp(StartColor, EndColor, Maths.Progress(area.X, area.Max.X, vertex.Position.X));

            // The label's own alpha still counts, so that it can be faded.
            vertex.Color = color.WithAlpha(color.A * text.Color.A);
        }
    }
}
