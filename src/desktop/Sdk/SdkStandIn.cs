/*
 * Receives the game's bridge calls by method name and argument list, and serves them locally. Call
 * first asks Answer, which covers queries with a result, then Perform, which covers commands
 * without one. Ads go through AdNetwork and text pages straight to the overlay, but both use the
 * same Overlay and so share one queue. Commands that owe the game a reply send it as a scene
 * message. Install must run first, as it registers the objects that receive these calls.
 */
using Ostra;
using Ostra.Extend;

namespace Kerf.Desktop.Sdk;

/// <summary>
/// Takes the place of the publisher's Android SDK, as its bridge class and as the activity. Nothing leaves the machine: ads and
/// pages are cards in the window, and analytics are lines of the log.
/// </summary>
public sealed class SdkStandIn : INativeObject
{
    /// <summary>Begins each analytics line of the log. The event and its values follow, separated by spaces.</summary>
    public const string AnalyticsTag = "#Analytics# ";

    private const string GameCentreChannel = "vivo";

    private readonly SdkSettings settings;
    private readonly Overlay overlay = new();
    private readonly AdNetwork ads;
    /// <summary>
    /// The file is touched only when an id is first asked for, and the same id then serves the
    /// whole run.
    /// </summary>
    private readonly Lazy<string> deviceId = new(DeviceId.ReadOrMake);

    /// <summary>
    /// The overlay's initializer has run by now, so AdNetwork can be given it.
    /// </summary>
    private SdkStandIn(SdkSettings settings) => (this.settings, ads) = (settings, new AdNetwork(settings, overlay));

    /// <summary>Puts it behind the current run's interop layer. Call it before the first scene is loaded.</summary>
    /// <exception cref="FormatException">A setting has a bad value.</exception>
    public static void Install()
    {
        // Settings are read before anything is registered, so a bad value throws with the interop
        // layer unchanged.
        var sdk = new SdkStandIn(SdkSettings.Read(Run.Current.Options.Setting));
        Interop.DefineClass(AndroidBridge.ClassName, sdk);
        Interop.DefineClass(AndroidBridge.MapClassName, new HashMap());
        Interop.Activity = sdk;
    }

    /// <summary>
    /// A null from Answer means that it does not know the call, so no query may answer null. A call
    /// that neither method matches throws.
    /// </summary>
    public object? Call(string method, params object?[] args) =>
        Answer(method, args) ?? (Perform(method, args) ? null : throw new MissingMethodException(AndroidBridge.ClassName, method));

    /// <summary>
    /// Nulls join as empty text, and TrimEnd drops the spaces they leave at the end. A finished
    /// level 3 with score 120 gives "#Analytics# finishLevel 3 120".
    /// </summary>
    private static void Record(params object?[] values) => Log.Info(AnalyticsTag + string.Join(' ', values).TrimEnd());

    /// <summary>
    /// Number and type of arguments must match as well as the name, and a null argument does not
    /// match a string pattern. A false result is boxed, not null, so it still counts as an answer
    /// in Call.
    /// </summary>
    private object? Answer(string method, object?[] args) => (method, args) switch
    {
        ("isAdReady", [string position]) => ads.IsReady(position),
        ("isAdBeOpenInLevel", [string, int]) => settings.Ads == AdSupply.All,
        ("getChannel", []) => settings.Channel,
        ("getPrjid" or "getAppid" or "getPkgName", []) => "kerf",
        ("getAppName", []) => "Kerf",
        ("getVerName", []) => typeof(SdkStandIn).Assembly.GetName().Version?.ToString(3) ?? "",
        ("getLsn" or "getImei", []) => deviceId.Value,
        ("getCustomSwitch", ["redpacket"]) => settings.RedPacket,
        ("getCustomSwitch" or "getConfigValue", [string]) or ("getUpdateInfo" or "getAppkey", []) => "",
        ("isSupportExit" or "isMoreGameBtn", []) => false,
        ("isFromVivoGame", []) => settings.Channel == GameCentreChannel,
        _ => null,
    };

    /// <summary>
    /// Returns false only for a call that no case matches, which makes Call throw.
    /// </summary>
    private bool Perform(string method, object?[] args)
    {
        switch (method, args)
        {
            case ("openAd", [string position]): ads.Open(position); break;
            // The call gives the size before the position, while Rect takes the position first.
            // The last int is ignored.
            case ("openYsAd", [string position, int width, int height, int x, int y, int]):
                ads.OpenNative(position, new Rect(x, y, width, height));
                break;
            case ("closeAd", [string position]): ads.Close(position); break;

            case ("openPrivacyPolicy", []): overlay.Show(TextPage.Privacy()); break;
            case ("openUserAgreementByWeb", []): overlay.Show(TextPage.Agreement()); break;
            case ("openFeedback", []): overlay.Show(TextPage.Feedback()); break;
            case ("openMoreGame" or "jumpToVivoGame", []): overlay.Show(TextPage.GameCentre()); break;
            // The exact title is tested before the general pair of strings below, which would
            // otherwise match it too.
            case ("openActivityWeb", [string, TextPage.WithdrawalTitle]): overlay.Show(TextPage.Withdrawal()); break;
            case ("openActivityWeb", [string, string]) or ("openUrl", [string]): overlay.Show(TextPage.NoBrowser()); break;
            case ("openExitGame" or "applicationExit", []): App.Quit(); break;

            case ("login", [int]): Scene.SendMessage(nameof(SocialManager), "LoginCallBack", "true"); break;
            case ("getUserInfo", [int]): Scene.SendMessage(nameof(SocialManager), "GetUserInfoCallBack", $"{LocalUser()}#true"); break;
            case ("initGameConfig", [int]): Scene.SendMessage(nameof(CoreManager), "GetGameConfigCallBack", "0"); break;

            // Passes the arguments without the method name, so the line starts with the event. A
            // HashMap prints through its ToString.
            case ("TJCustomEvent", [string] or [string, string or HashMap]): Record(args); break;
            case ("finishLevel" or "failLevel", [string level, string score]): Record(method, level, score); break;
            case ("startLevel", [string level]):
                // Withdraws a trial knife still on offer from the level before.
                ads.OnLevelStarted();
                Record(method, level);
                break;

            case ("setSceneName" or "showToast", [string text]): Log.Info($"#Sdk# {method} {text}"); break;
            // Accepted and ignored, because an unmatched call would throw.
            case ("shockPhone", []) or ("shockPhoneTime", [long]): break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// The openid is built on the device id, so it stays the same within a run, while the access
    /// token is new at each call.
    /// </summary>
    private string LocalUser() =>
        Json.Write(new SocialUserInfo { openid = $"local-{deviceId.Value}", accesstoken = $"{Guid.NewGuid():N}", nickname = "本地玩家" });

    /// <summary>Both the class and its instances.</summary>
    private sealed class HashMap : INativeObject
    {
        private readonly Dictionary<string, string> pairs = [];

        /// <summary>
        /// The registered instance acts as the class: constructing through it returns a fresh map
        /// with its own pairs.
        /// </summary>
        public object? Call(string method, params object?[] args) => (method, args) switch
        {
            (Interop.Constructor, []) => new HashMap(),
            ("put", [string key, string value]) => pairs[key] = value,
            _ => throw new MissingMethodException(AndroidBridge.MapClassName, method),
        };

        /// <summary>
        /// Gives the form used in analytics lines, such as "a:1,b:2".
        /// </summary>
        public override string ToString() => string.Join(',', pairs.Select(pair => $"{pair.Key}:{pair.Value}"));
    }
}
