/*
 * Counts down on a card and reports through onEnd whether the time ran out. Tick drives the clock
 * and closes the page at zero; the button or back key can close it sooner.
 */
namespace Kerf.Desktop.Sdk;

/// <summary>In place of a rewarded video: a count-down that ends by itself.</summary>
/// <param name="onEnd">Told whether it was watched to the end.</param>
public sealed class VideoPage(string position, Action<bool> onEnd) : Page(position)
{
    public const float Seconds = 3;

    private Label? counter;
    private RectTransform? progress;
    private float left = Seconds;
    private int shown;

    protected override void Build(RectTransform root)
    {
        RectTransform card = Cards.Sheet(root, "激励视频", 700);
        Cards.Note(card, "占位广告 · 这里没有真正的广告", y: 190);
        counter = Cards.Counter(card, y: 40);
        progress = Cards.Bar(card, y: -90);
        Cards.Note(card, "倒计时结束后即可获得奖励", y: -150);
        Cards.CloseButton(card, "放弃奖励", Close, quiet: true);
        Refresh();
    }

    protected override void Tick()
    {
        // Time without focus does not count.
        if (App.Focused) left -= Clock.UnscaledDelta;
        if (left <= 0) Close();
        else
        {
            Refresh();
            base.Tick();
        }
    }

    /// <summary>
    /// An early close leaves time over, so it reports false.
    /// </summary>
    protected override void OnClosed() => onEnd(left <= 0);

    private void Refresh()
    {
        // With 1.5 of 3 seconds left, the bar is half full.
        progress?.AnchorMax = new Vector2(1 - left / Seconds, 1);
        int whole = (int)MathF.Ceiling(left);
        // Rounds up, so 2.4 shows as 3, and sets the text only when the number changes.
        if (whole != shown) counter?.Text = $"{shown = whole}";
    }
}
