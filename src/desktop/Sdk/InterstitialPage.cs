namespace Kerf.Desktop.Sdk;

/// <summary>In place of an interstitial: a card that waits to be closed.</summary>
public sealed class InterstitialPage(string position, Action onClick, Action onEnd) : Page(position)
{
    protected override void Build(RectTransform root)
    {
        RectTransform card = Cards.Sheet(root, "插屏广告", 420);
        card.SceneObject.Add<Button>().Clicked.Add(onClick);
        Cards.Note(card, "占位广告 · 这里没有真正的广告", y: 20);
        Cards.CloseButton(card, "关闭", Close);
    }

    protected override void OnClosed() => onEnd();
}
