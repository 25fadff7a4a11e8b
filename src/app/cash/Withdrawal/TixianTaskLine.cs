/// <summary>A withdrawal condition over its progress bar.</summary>
public sealed class TixianTaskLine
{
    private const float Width = 600, BarHeight = 20;

    private readonly SceneObject line;
    private readonly RectTransform fill;

    public TixianTaskLine(RectTransform parent, float y)
    {
        line = parent.Box("Task").At(0, y).SceneObject;
        Label = line.RectTransform.Text("", 28, CashKit.Brown, Width).At(0, 16);
        RectTransform track = line.RectTransform.Capsule(Width, BarHeight, CashKit.Sand).At(0, -22).RectTransform;
        // Stretched over the track, so that its right anchor alone sets its length and Show needs
        // no widths.
        fill = track.Capsule(Width, BarHeight, CashKit.Red).RectTransform.Stretch();
    }

    public Label Label { get; }
    public float Progress => fill.AnchorMax.X;
    public bool Visible { get => line.Active; set => line.Active = value; }

    public void Show(string text, float progress)
    {
        Label.Text = text;
        // The anchor is a share of the track: 3/7 makes the fill about 257 of 600 wide. Progress
        // reads the value back from here.
        fill.AnchorMax = new Vector2(progress, 1);
        // At 0 the fill is switched off altogether, not just shrunk to no width.
        fill.SceneObject.Active = progress > 0;
    }
}
