using Fennoway;

/// <summary>The application: it lives for the whole run, carries the model and leads from the first frame to the game scene.</summary>
public sealed class Controller(ControllerModel model, Audio audio, DialogView dialogView) : Component
{
    public const string GameScene = "GameScene";

    private sealed class State
    {
        public Controller? Instance;
    }

    private readonly ControllerModel model = model;
    private readonly Audio audio = audio;

    public static Controller? instance => RunLocal<State>.Value.Instance;

    /// <summary>The model of the running controller; null without one, as in a scene started on its own.</summary>
    public static ControllerModel? Model => instance?.model;

    /// <summary>The model, for code that only runs in a started game.</summary>
    public static ControllerModel Player => Model ?? throw new InvalidOperationException("The game has not started.");

    // Null only in a scene that is started on its own; declared as always there for the sake of every other caller.
    public static Audio Audio => instance?.audio!;

    public static string? APPS_FLYER_KEY => Run.Current.Options.Setting("Attribution:Key");

    public bool sceneTransitionReady { get; private set; }

    public static void HapticTap()
    {
        GameHapticManager.PlayEvent(HapticType.Selection, false);
    }

    public static void SoundTap() => Audio?.Tap();

    public void LoadScene(string name)
    {
        Scene.Loaded.Remove(OnSceneLoaded);
        Scene.Loaded.Add(OnSceneLoaded);
        Scene.Find<ControllerLocal>()?.Destroy();
        Scene.Find<Loading>()?.LoadScene(name);
    }

    public void PurchaseNoAds() => RemoveAds("TODO: Make purchase");

    public void PurchaseRestore() => RemoveAds("TODO: Restore purchases");

    public void RequestRate(int level) => Log.Info("TODO: Display Rate Us Dialog");

    protected override void OnCreate() => RunLocal<State>.Value.Instance = this;

    protected override void Launch()
    {
        Input.MultiTouch = false;
        Screen.VSyncCount = 1;
        Screen.TargetFrameRate = 60;
        SceneObject.KeepAcrossScenes = true;
        Tolk.GameTJ.CustomEvent("startloading");
        Init();
    }

    protected override void OnDestroy()
    {
        Tolk.GameCtrl.OnEscapeKey.Remove(DialogExit.ShowDialog);
        audio.Destroy();
        model.Destroy();
        Scene.Find<ControllerLocal>()?.Destroy();
    }

    private void Init()
    {
        Tolk.GameCtrl.inst.GetDateTimeFromNet();
        Tolk.GameCtrl.inst.LoadGame(onGameLoaded);
    }

    private void onGameLoaded()
    {
        dialogView.Init();
        goGameScene().Forget();
        Tolk.GameCtrl.OnEscapeKey.Add(DialogExit.ShowDialog);
    }

    private async Task goGameScene()
    {
        DataConfig.LoadConfigs();
        HongbaoCtrl.StartCheck();
        try
        {
            await model.Init();
        }
        catch
        {
            Notice.Show(Notice.NoKnife);
            throw;
        }
        audio.Init();
        sceneTransitionReady = true;
        LoadScene(GameScene);
    }

    private void OnSceneLoaded(string name)
    {
        Scene.Loaded.Remove(OnSceneLoaded);
        Scene.Find<ControllerLocal>()?.Init();
        Tolk.GameTJ.CustomEvent("entergame");
    }

    private void RemoveAds(string placeholder)
    {
        Log.Info(placeholder);
        model.HasAds = false;
    }
}
