/*
 * Opens and closes ads through ADManager and turns each result into the caller's callbacks. An
 * interstitial is settled at once when its name is empty or ads are skipped; otherwise Open asks
 * the SDK, and both ways end in DeliverPlaque. The other ad kinds share Open, CloseAD, Outcomes
 * and the haveNoAD switch. State keeps the click actions and the banner flag for the run.
 */
using Ostra;

namespace Tolk;

/// <summary>
/// Ads by placement name. A show operation runs exactly one of onPlayed, onFailed and onNotReady, and then onCompleted.
/// Interstitials, the banner and clicks are here; videos and native ads are in its other files.
/// </summary>
public static partial class AD
{
    private const string Tag = "=========> ";
    private const string NoAdsKey = "haveNoAD";

    private sealed class State
    {
        public readonly Dictionary<string, List<Action>> adClicked = [];
        public bool isBannerShowing;

        /// <summary>
        /// Creating the state is what connects ad clicks to onAdClicked, so clicks reach the
        /// registered actions only once something has used S.
        /// </summary>
        public State() => ADManager.Instance?.adClickFun = onAdClicked;
    }

    public static bool isBannerShowing => S.isBannerShowing;

    /// <summary>The player is spared all ads but the rewarded videos.</summary>
    public static bool haveNoAD
    {
        // The debug switch wins over the saved value: while it is on, this stays true even after
        // false is set.
        get => (IsDebugging && GameTest.debugNoAd) || GameData.GetBool(NoAdsKey);
        set => GameData.SetBool(NoAdsKey, value);
    }

    private static State S => RunLocal<State>.Value;
    private static bool IsDebugging => GameTest.isEnabled && GameTest.useAdDebug;
    private static bool SkipsPlaques => GameTest.isSkipPlaqueAd || haveNoAD;

    /// <summary>Answers at once when nothing is shown.</summary>
    public static void OpenPlaque(
        string? adName, Action? onPlayed = null, Action? onFailed = null, Action? onNotReady = null, Action? onCompleted = null)
    {
        Log.Info($"{Tag}OpenPlaque adName:{adName}");
        var outcomes = new Outcomes(onPlayed, onFailed, onNotReady, onCompleted);
        // Tested before the skip, so an empty name fails even for a player without ads.
        if (string.IsNullOrEmpty(adName)) DeliverPlaque(adName, ADResult.Failed, outcomes);
        else if (SkipsPlaques) DeliverPlaque(adName, ADResult.Success, outcomes);
        else Open(adName, (result, _) => DeliverPlaque(adName, result, outcomes));
    }

    /// <summary>At a level where the SDK wants no interstitial, it counts as played.</summary>
    public static void OpenPlaqueByLevel(
        string? adName, int level, Action? onPlayed = null, Action? onFailed = null, Action? onNotReady = null, Action? onCompleted = null)
    {
        Log.Info($"{Tag}OpenPlaqueByLevel adName:{adName}, level:{level}");
        var outcomes = new Outcomes(onPlayed, onFailed, onNotReady, onCompleted);
        if (level < 0 || string.IsNullOrEmpty(adName)) DeliverPlaque(adName, ADResult.Failed, outcomes);
        else if (SkipsPlaques || ADManager.Instance?.IsAdBeOpenInLevel(adName, level) != true)
        {
            DeliverPlaque(adName, ADResult.Success, outcomes);
        }
        else
        {
            Log.Info($"{Tag}OpenPlaque {adName}, level {level}");
            Open(adName, (result, _) => DeliverPlaque(adName, result, outcomes));
        }
    }

    public static void ClosePlaque(string? adName)
    {
        Log.Info($"{Tag}ClosePlaque {adName}");
        CloseAD(adName);
    }

    public static void CloseAD(string? adName)
    {
        if (!string.IsNullOrEmpty(adName)) ADManager.Instance?.CloseAd(adName);
    }

    public static void OpenBanner()
    {
        // An open banner is not asked for again until CloseBanner clears the flag.
        if (haveNoAD || isBannerShowing) return;
        ADManager.Instance?.OpenAd(AdNames.Banner);
        // Records that the banner was asked for; no result is awaited.
        S.isBannerShowing = true;
    }

    public static void CloseBanner()
    {
        // Not guarded by haveNoAD, so a banner opened before the player was spared ads can still
        // be closed.
        S.isBannerShowing = false;
        CloseAD(AdNames.Banner);
    }

    public static void RegisterAdClicked(string? adName, Action? onClick)
    {
        if (string.IsNullOrEmpty(adName) || onClick is null) return;
        if (!S.adClicked.TryGetValue(adName, out List<Action>? actions)) S.adClicked[adName] = actions = [];
        // An action registered twice for one placement runs once per click, and one
        // UnRegisterAdClicked is enough to remove it.
        if (!actions.Contains(onClick)) actions.Add(onClick);
    }

    public static void UnRegisterAdClicked(string? adName, Action? onClick)
    {
        if (adName is not null && onClick is not null) S.adClicked.GetValueOrDefault(adName)?.Remove(onClick);
    }

    private static void onAdClicked(string adName)
    {
        // Runs over a copy, so an action may unregister itself. One that is removed during a click
        // still runs for that click.
        foreach (Action action in S.adClicked.GetValueOrDefault(adName)?.ToArray() ?? []) action();
    }

    private static void Open(string adName, ADManager.ADCallback onResult)
    {
        // Without a manager the callback runs before this returns, so a caller must have set up
        // what it needs beforehand.
        if (ADManager.Instance is { } manager) manager.OpenAd(adName, onResult);
        else onResult(ADResult.NotReady, null);
    }

    private static void DeliverPlaque(string? adName, ADResult result, Outcomes outcomes)
    {
        Log.Info($"{Tag}AD Plaque [{adName}] open result = {result}");
        // Completed comes last, whichever outcome ran, so it suits clean-up that must follow the
        // result. Callbacks left null are skipped.
        outcomes.For(result)?.Invoke();
        outcomes.Completed?.Invoke();
    }

    /// <summary>
    /// Inside AD this class hides Tolk.AdNames, so the constants name that one in full; a bare
    /// AdNames would refer to itself.
    /// </summary>
    public static class AdNames
    {
        public const string ChoujiangMsg = Tolk.AdNames.ChoujiangMsg;
        public const string LoadMsg = Tolk.AdNames.LoadMsg;
        public const string Banner = Tolk.AdNames.Banner;
        public const string Hutui = "mini_video";
        public const string Plaque_ExitGame = Tolk.AdNames.Plaque_Exit;
    }

    private sealed record Outcomes(Action? Played, Action? Failed, Action? NotReady, Action? Completed)
    {
        /// <summary>
        /// Any result other than Success and Failed falls to NotReady, so a value added to ADResult
        /// would land there too.
        /// </summary>
        public Action? For(ADResult result) => result switch { ADResult.Success => Played, ADResult.Failed => Failed, _ => NotReady };
    }
}
