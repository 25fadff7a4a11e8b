using Fennoway;

/// <summary>The toast. It catches no taps, and a message that comes while one shows is dropped.</summary>
public sealed class DialogFloatTip : DialogBase
{
    private const float Lifetime = 3, LongestLine = 600, Height = 170;

    private static readonly Vector2 Padding = new(100, 30);

    private readonly RectTransform panel;

    public DialogFloatTip(RectTransform root) : base(root)
    {
        (isModal, useDefaultAnimation) = (false, false);
        root.SceneObject.Add(new Canvas { OverrideSorting = true, SortingOrder = Layers.Toast });
        panel = root.Capsule(0, 0, Theme.Night.WithAlpha(0.92f)).At(0, Height).RectTransform;
        txtMsg = panel.Text("", Theme.BodySize, Color.White, LongestLine);
    }

    public Label txtMsg { get; }

    public static void ShowMsg(string message) => DialogView.InstanceOrNull?.AddDialog<DialogFloatTip>(toast => toast.Init(message));

    public void Init(string message)
    {
        Init();

        // Opening it sent the shade away, which a dialog below still needs.
        dialogView?.UpdateVisibility();
        FitTo(message);
        Delay(Lifetime, Hide);
    }

    public override void OnShadeClick() { }

    private void FitTo(string message)
    {
        txtMsg.Text = message;
        Vector2 size = txtMsg.PreferredSize;
        size.X = Math.Min(size.X, LongestLine);
        txtMsg.Sized(LongestLine, size.Y + Padding.Y);
        panel.SetSize(size + Padding);
    }
}
