using Ostra.Extend;

namespace Tolk;

/// <summary>The service layer's controller: the first load and the back key here, the clock and the loaders in its other files.</summary>
public sealed partial class GameCtrl : SingletonComponent<GameCtrl>
{
    private const string gameConfigPath = "gameconfig.json";

    private sealed class State
    {
        public readonly EscapeKeyEvent OnEscapeKey = new();
        public bool isFirstLoaded;
        public Action? onFirstLoaded;
        public bool backHeld;
    }

    /// <summary>Raised by the back key, unless the SDK has an exit dialog of its own.</summary>
    public static EscapeKeyEvent OnEscapeKey => S.OnEscapeKey;

    public static bool isFirstLoaded => S.isFirstLoaded;
    public static bool isTallScreen => Screen.Height >= 2 * Screen.Width;

    /// <summary>Null until the file has been read.</summary>
    public GameConfigs? gameConfig { get; set; }

    private static State S => RunLocal<State>.Value;

    /// <summary>Reads the channel's configuration and calls back in a later frame; at once when that has been done.</summary>
    public void LoadGame(Action? onLoaded)
    {
        if (isFirstLoaded)
        {
            onLoaded?.Invoke();
            return;
        }
        S.onFirstLoaded += onLoaded;
        LoadGameConfigs(OnGameConfigLoaded);
    }

    public void LoadGameConfigs(Action? callback) => LoadStreamingAsset(gameConfigPath, (string text) =>
    {
        GameConfigs? parsed = string.IsNullOrWhiteSpace(text) ? null : Json.Read<GameConfigs>(text);
        Log.Info(parsed is null ? "get gameconfig fail" : $"get gameconfig text: {text}");
        gameConfig = parsed ?? new GameConfigs();
        callback?.Invoke();
    });

    protected override void Tick()
    {
        // A press while the game starts waits until it is ready: setting the first level clears the dialogs, which would take
        // the prompt from under its ad, and earlier still the game has no handler to answer it.
        State state = S;
        state.backHeld |= Input.BackPressed;
        if (!state.backHeld || App.Starting) return;
        state.backHeld = false;
        Log.Info("按返回键 - 退出游戏");
        if (Platform.IsSupportExit())
        {
            Log.Info("按返回键 - 原生退出游戏");
            Platform.OpenExitGame();
        }
        else
        {
            Log.Info("按返回键 - 游戏内退出");
            OnEscapeKey.Raise();
        }
    }

    private static void OnGameConfigLoaded()
    {
        Log.Info("@@@@@@@@@@@@@@@@@ onGameConfigLoaded ");
        GameTest.CheckTestProjectId(Platform.GetPrjid());
        ChannelConfig config = GameConfigs.channelConfig;
        GameTest.isEnabled |= config.tool;
        GameTest.isSkipVideoAd |= config.skipAd;
        GameTest.isSkipPlaqueAd |= config.skipPlaqueAd;
        if (GameTest.isEnabled) (AdDebug.inst.isAdReady, AdDebug.inst.noAd) = (true, AD.haveNoAD);

        S.isFirstLoaded = true;
        Interlocked.Exchange(ref S.onFirstLoaded, null)?.Invoke();
    }
}
