using Fennoway.Utils;

/// <summary>The word of praise after a cut.</summary>
public sealed class Message : PoolableUI
{
    private const float FadeSeconds = 0.2f, StaySeconds = 1.3f, GrowSeconds = 0.6f;

    private readonly Label label;
    private readonly TextAnim description;
    private readonly CanvasGroup canvasGroup;

    public Message(RectTransform root)
    {
        canvasGroup = root.SceneObject.Add<CanvasGroup>();
        label = root.Title("", 68, rim: Color.White, width: 470);
        label.Shadow = Theme.Shadow;
        description = label.SceneObject.Add<TextAnim>();
    }

    /// <param name="text">Empty for one from the texts table.</param>
    public Message Init(string? text, Color color)
    {
        rectTransform.Stretch();
        if (string.IsNullOrEmpty(text)) text = Controller.Player.Texts.GetRandomDef()?.Text ?? "Awesome";
        description.Init(text, 0, GrowSeconds, color);
        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, FadeSeconds);
        canvasGroup.TweenAlpha(0, FadeSeconds).After(StaySeconds).OnComplete(Destroy);
        return this;
    }

    /// <summary>Lays the words out as they would be shown, so that their characters are drawn into the glyph atlas now.</summary>
    public void Rehearse(string text)
    {
        label.Text = text;
        _ = label.Mesh;
        label.Text = "";
    }

    public override void Destroy()
    {
        description.Destroy();
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 0;
        base.Destroy();
    }
}
