/// <summary>
/// Decides once a run whether the cash features are on, and counts the time online. Its timers are not tied to its object,
/// which goes with the start scene.
/// </summary>
public sealed class HongbaoCtrl : Component
{
    private const string Tag = "#hongbao####### ";
    private const float OfflineRetry = 1, ConfigRetry = 5;

    private sealed class State
    {
        public readonly Signal SwitchOpened = new();
        public bool HongbaoEnabled, WaiweiEnabled, GotSwitch, SentToServer, GotConfig, Ticking;
    }

    /// <summary>Red packets and the balance.</summary>
    public static bool isHongbaoEnabled { get => S.HongbaoEnabled; set => S.HongbaoEnabled = value; }

    /// <summary>The sign-in and the online rewards.</summary>
    public static bool isWaiweiEnabled { get => S.WaiweiEnabled; set => S.WaiweiEnabled = value; }

    public static Signal onSwitchOpen => S.SwitchOpened;
    public static bool gotSwitch => S.GotSwitch;
    public static bool haveSendToServer => S.SentToServer;
    public static bool haveGotConfig => S.GotConfig;
    public static bool isNetworkReachable => Web.IsReachable;

    private static State S => RunLocal<State>.Value;

    /// <summary>Makes sure that there is exactly one controller.</summary>
    public static void StartCheck()
    {
        List<HongbaoCtrl> found = Scene.FindAll<HongbaoCtrl>();
        if (found.Count == 0) new SceneObject(nameof(HongbaoCtrl)).Add<HongbaoCtrl>();
        foreach (HongbaoCtrl spare in found.Skip(1)) spare.SceneObject.DestroyNow();
    }

    public static void SetSwitchEvent(Action callback)
    {
        onSwitchOpen.Remove(callback);
        onSwitchOpen.Add(callback);
    }

    protected override void OnCreate()
    {
        checkEnable();

        // A second controller must not make the time online pass twice as fast.
        if (S.Ticking) return;
        S.Ticking = true;
        Tween.Every(1, secondProc);
    }

    private static void secondProc() => WaiweiData.inst.updateSignOnlineTime(1);

    private static string getCash() => Tolk.GameTest.isEnabled ? "1" : Ostra.CoreManager.Instance?.GetRedPacketSwitch() ?? "";

    private static void checkEnable()
    {
        Log.Info($"{Tag}checkEnable");
        if (!isNetworkReachable)
        {
            Tween.Delay(OfflineRetry, checkEnable);
            return;
        }
        if (gotSwitch) return;

        string value = getCash();
        S.GotSwitch = true;
        Log.Info($"{Tag}getCash return {value}");
        if (int.TryParse(value, out int number) && number > 0)
        {
            isHongbaoEnabled = true;
            onSwitchOpen.Raise();
            isWaiweiEnabled = true;
        }
        SendToServer();
    }

    private static void SendToServer()
    {
        Log.Info($"{Tag}SendToServer");
        if (haveSendToServer) return;
        S.SentToServer = true;
        if (!isHongbaoEnabled) return;
        HongbaoMsg.SendGetCashSwitchEventRequest();
        HongbaoMsg.SendAmountToServer();
        SendGetTixianConfigToServer();
    }

    private static void SendGetTixianConfigToServer()
    {
        Log.Info($"{Tag}SendGetTixianConfigToServer");
        if (haveGotConfig) return;
        HongbaoMsg.SendTixianConfigRequest(got =>
        {
            S.GotConfig = got;
            Log.Info($"{Tag}haveGotConfig {got}");
            if (!got) Tween.Delay(ConfigRetry, SendGetTixianConfigToServer);
        });
    }
}
