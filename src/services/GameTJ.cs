/*
 * Logs each event and forwards it to the SDK's TjManager if there is one. Level_Enter stores the
 * level's name, under which Level_Succ and Level_Fail then report, so entering has to come first.
 * The video methods send their event through CustomEvent and then raise a signal, which lets other
 * code follow an ad's stages.
 */
using Ostra;

namespace Tolk;

/// <summary>Analytics (tongji): custom events, the course of each level, and the stages of rewarded videos.</summary>
public static class GameTJ
{
    private const string Tag = "=======> ";

    private sealed class State
    {
        public readonly Signal<string> Show = new(), Play = new(), Success = new(), Fail = new();
        /// <summary>
        /// Empty until the first Level_Enter, and kept after a level ends until the next one is
        /// entered.
        /// </summary>
        public string LevelName = "";
    }

    public static string currLevelName => S.LevelName;
    public static Signal<string> onVideoAdShow => S.Show;
    public static Signal<string> onVideoAdPlay => S.Play;
    public static Signal<string> onVideoAdSuccess => S.Success;
    public static Signal<string> onVideoAdFail => S.Fail;

    private static State S => RunLocal<State>.Value;

    public static void CustomEvent(string eventId, string? label = null)
    {
        Log.Info($"{Tag}CustomEvent {eventId} - {label}");
        if (string.IsNullOrWhiteSpace(label)) TjManager.Instance?.TJCustomEvent(eventId);
        else TjManager.Instance?.TJCustomEvent(eventId, label);
    }

    /// <summary>Sends nothing without attributes, or when one has a blank key.</summary>
    public static void CustomEvent(string eventId, IReadOnlyDictionary<string, string?>? attributes)
    {
        // The pattern fails for null as well as for an empty set.
        if (attributes is not { Count: > 0 }) return;
        bool valid = !attributes.Keys.Any(string.IsNullOrWhiteSpace);
        string text = string.Join(',', attributes.Select(pair => $"{pair.Key}:{pair.Value}"));
        Log.Info($"{Tag}{(valid ? "" : "[Invliad] ")}CustomEvent {eventId} - {text}");
        // One blank key holds back the whole event, not just its pair, though the log still shows
        // it, marked. Null values are sent as "".
        if (valid) TjManager.Instance?.TJCustomEvent(eventId, attributes.ToDictionary(pair => pair.Key, pair => pair.Value ?? ""));
    }

    /// <param name="more">Further keys and values, in turn.</param>
    public static void CustomEvent(string eventId, string key, string? val, params string[] more)
    {
        var attributes = new Dictionary<string, string?> { [key] = val };
        // The bound drops a last key that has no value: "a", "1", "b" adds just a = 1. Assigning
        // by index lets a repeated key replace the earlier value, where Add would throw.
        for (int i = 0; i + 1 < more.Length; i += 2) attributes[more[i]] = more[i + 1];
        CustomEvent(eventId, attributes);
    }

    /// <summary>
    /// Id 7 becomes "Level_special_7" or "Level_7", while the overload that takes the id alone
    /// reports plain "7".
    /// </summary>
    public static void Level_Enter(int id, bool isSpecial) => Level_Enter(isSpecial ? $"Level_special_{id}" : $"Level_{id}");

    public static void Level_Enter(int id) => Level_Enter($"{id}");

    public static void Level_Enter(string leveName)
    {
        S.LevelName = leveName;
        Log.Info($"{Tag}Level_Enter {leveName}");
        TjManager.Instance?.StartLevel(leveName);
    }

    public static void Level_Succ()
    {
        Log.Info($"{Tag}Level_Succ {currLevelName}");
        TjManager.Instance?.FinishLevel(currLevelName, "");
    }

    public static void Level_Fail()
    {
        Log.Info($"{Tag}Level_Fail {currLevelName}");
        TjManager.Instance?.FailLevel(currLevelName, "");
    }

    /// <summary>The SDK has no event for a restart; it sees the level being entered again.</summary>
    public static void Level_Restart() { }

    public static void VideoAD_Show(string adName) => VideoEvent("onVideoShow", adName, onVideoAdShow);

    public static void VideoAD_Play(string adName) => VideoEvent("onVideoPlay", adName, onVideoAdPlay);

    /// <summary>
    /// Success sends onVideoCompleted and then onVideoFinish. Failure sends onVideoFinish alone, so
    /// the first event is what tells the two apart in the statistics.
    /// </summary>
    public static void VideoAD_Success(string adName)
    {
        CustomEvent("onVideoCompleted", adName);
        VideoEvent("onVideoFinish", adName, onVideoAdSuccess);
    }

    public static void VideoAD_Fail(string adName) => VideoEvent("onVideoFinish", adName, onVideoAdFail);

    private static void VideoEvent(string eventId, string adName, Signal<string> sent)
    {
        // Sent before the signal is raised, so events that listeners send in response follow this
        // one.
        CustomEvent(eventId, adName);
        sent.Raise(adName);
    }
}
