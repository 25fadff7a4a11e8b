/// <summary>A line of advice near the bottom of the HUD. It waits a moment before it appears.</summary>
public sealed class Hint
{
    private const float Delay = 1, FadeSeconds = 0.5f, Y = 306;

    private readonly CanvasGroup group;

    public Hint(Transform parent, string name, string text)
    {
        group = parent.Layer(name).SceneObject.Add<CanvasGroup>().Hidden();
        Image plate = Root.Capsule(0, 0, Theme.Night.WithAlpha(0.74f)).At(0, Y, Anchor.Bottom);
        Label label = plate.Transform.Text(text, 30, Color.White, 640);
        plate.Sized(label.PreferredSize.X + 64, 62);
    }

    public Transform Root => group.Transform;
    public bool IsShowing { get; private set; }

    /// <summary>It has been shown since the last <see cref="Reset"/>.</summary>
    public bool WasShown { get; private set; }

    public void ShowOnce()
    {
        if (WasShown) return;
        IsShowing = WasShown = group.SceneObject.Active = true;
        group.Alpha = 0;
        group.TweenAlpha(1, FadeSeconds).After(Delay);
    }

    public void Hide()
    {
        if (!IsShowing) return;
        IsShowing = false;
        group.KillTweens();
        group.TweenAlpha(0, FadeSeconds).OnComplete(() => group.Hidden());
    }

    public void Reset()
    {
        group.KillTweens();
        IsShowing = WasShown = group.SceneObject.Active = false;
    }
}
