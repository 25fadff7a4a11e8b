using Ostra;
using Ostra.Extend;

namespace Kerf.Desktop.Sdk;

/// <summary>The stand-in's ads: which are ready, and the placeholder that shows for each.</summary>
internal sealed class AdNetwork(SdkSettings settings, Overlay overlay)
{
    private const string TrialKnife = "skin_mfzs";

    private readonly Dictionary<string, SceneObject> inline = [];
    private double nextTrial = settings.TrialDelay;
    private bool trialOnOffer;

    public bool IsReady(string position) => settings.Ads switch
    {
        AdSupply.None => false,
        _ when position == TrialKnife => OfferTrial(),
        _ => settings.Ads == AdSupply.All || IsVideo(position),
    };

    public void OnLevelStarted() => trialOnOffer = false;

    public void Open(string position)
    {
        if (position == ADManager.Banner) OpenInline(position, "横幅广告", PlaceBanner);
        else if (!IsReady(position)) Answer(position, ADResult.NotReady);
        else
        {
            // One show answers everyone who waits for the position.
            if (overlay.Has(position)) return;
            Send("AdStart", $"true#{position}");
            overlay.Show(IsVideo(position)
                ? new VideoPage(position, watched => Answer(position, watched ? ADResult.Success : ADResult.Failed))
                : new InterstitialPage(position, () => Send("AdClicked", position), () => Answer(position, ADResult.Success)));
        }
    }

    /// <param name="pixels">Measured from the top left of the screen.</param>
    public void OpenNative(string position, Rect pixels) => OpenInline(position, TitleOf(position), rect =>
    {
        // As shares of the screen, so that the card keeps its place when the window is resized.
        rect.Stretch();
        rect.AnchorMin = new Vector2(pixels.X, Screen.Height - pixels.Max.Y) / Screen.Size;
        rect.AnchorMax = new Vector2(pixels.Max.X, Screen.Height - pixels.Y) / Screen.Size;
    });

    public void Close(string position)
    {
        CloseInline(position);
        overlay.Dismiss(position);
    }

    private static bool IsVideo(string position) =>
        position.EndsWith("_mfzs", StringComparison.Ordinal) || position == Tolk.AdNames.Video_Hongbaoyu;

    private static string TitleOf(string native) => native == Tolk.AD.AdNames.Hutui ? "推广位" : "原生广告";

    private static void Send(string method, string text) => Scene.SendMessage(nameof(ADManager), method, text);

    private static void Answer(string position, ADResult result) =>
        Send("VideoCallBack", Json.Write(new ADParam { palatformName = "placeholder", adName = position, adResult = (int)result }));

    private static void PlaceBanner(RectTransform rect)
    {
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.UnitX);
        rect.SetOffsets(Vector2.Zero, new Vector2(0, Theme.BannerHeight));
    }

    // The game offers a knife whenever this is ready. It stays ready for the rest of that level, so that the offer can be taken.
    private bool OfferTrial()
    {
        if (!trialOnOffer && Clock.RealTime >= nextTrial) (trialOnOffer, nextTrial) = (true, Clock.RealTime + settings.TrialRest);
        return trialOnOffer;
    }

    private void OpenInline(string position, string title, Action<RectTransform> place)
    {
        CloseInline(position);
        if (settings.Ads != AdSupply.All) return;
        RectTransform rect = overlay.CreateInline(position);
        place(rect);
        Cards.Inline(rect, title, () => Send("AdClicked", position), () => CloseInline(position));
        inline[position] = rect.SceneObject;
    }

    private void CloseInline(string position)
    {
        if (inline.Remove(position, out SceneObject? card)) card.DestroyNow();
    }
}
