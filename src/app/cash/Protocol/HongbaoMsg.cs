using static EventRequest;

/// <summary>What the game tells the cash server: events and the balance. Every send holds the frame until it is answered.</summary>
public static partial class HongbaoMsg
{
    private sealed partial class State
    {
        public bool CashSwitchGate, OpenTixianGate, TixianSwitchGate, SentAmount;
        public Action? EventDone;
    }

    // Each of these lets one event through, once.
    public static bool isNewUserForEvent_GetCashSwitch { get => S.CashSwitchGate; set => S.CashSwitchGate = value; }
    public static bool isNewUserForEvent_OpenTixianUI { get => S.OpenTixianGate; set => S.OpenTixianGate = value; }
    public static bool isNewUserForEvent_GetTixianSwitch { get => S.TixianSwitchGate; set => S.TixianSwitchGate = value; }

    /// <summary>The server has confirmed a balance in this run.</summary>
    public static bool haveSendAmount => S.SentAmount;

    private static State S => RunLocal<State>.Value;

    /// <param name="callbackDone">Runs when the server confirms the event, or at once when the device is offline.</param>
    public static void SendEventRequest(string eventId, string eventValue, Action? callbackDone)
    {
        if (!Web.IsReachable)
        {
            Log.Info("网络不通");
            callbackDone?.Invoke();
            return;
        }
        S.EventDone = callbackDone;
        var request = new EventRequest { eventId = eventId, eventValue = eventValue };
        HongbaoSender.SendToServer<EventRequest, EventResponse>(request, _ => Take(ref S.EventDone)?.Invoke(), null, EventRequest.Timeout);
    }

    public static void SendReachGoalEventRequest(Action? callbackDone) => SendEventRequest(EVT_REACH_GOAL, "", callbackDone);

    public static void SendWxLoginEventRequest(bool isSucc, Action? callbackDone) =>
        SendEventRequest(EVT_WX_LOGIN, isSucc ? EVT_VALUE_SUCCESS : EVT_VALUE_FAIL, callbackDone);

    public static void SendGetCashSwitchEventRequest()
    {
        if (!isNewUserForEvent_GetCashSwitch) return;
        SendEventRequest(EVT_GET_CASH_SWITCH, SwitchValue(HongbaoCtrl.isHongbaoEnabled), () => isNewUserForEvent_GetCashSwitch = false);
    }

    public static void SendOpenTixianUIEventRequest(Action? callbackDone)
    {
        if (!isNewUserForEvent_OpenTixianUI) return;
        Action closeGate = () => isNewUserForEvent_OpenTixianUI = false;
        SendEventRequest(EVT_OPEN_TIXIAN_UI, SwitchValue(tixianConfigs.Count > 0), closeGate + callbackDone);
    }

    public static void SendGetTixianSwitchEventRequest(string value, Action? callbackDone)
    {
        if (!isNewUserForEvent_GetTixianSwitch) return;
        Action closeGate = () => isNewUserForEvent_GetTixianSwitch = false;
        SendEventRequest(EVT_GET_TIXIAN_SWITCH, value, closeGate + callbackDone);
    }

    /// <summary>One confirmed report a run is enough; until then every call tries again.</summary>
    public static void SendAmountToServer()
    {
        if (haveSendAmount || !Web.IsReachable) return;
        HongbaoData wallet = HongbaoData.inst;
        var request = new AmountRequest { redBalance = HongbaoData.CashFen(wallet.cash), videoNums = wallet.videoNums };
        HongbaoSender.SendToServer<AmountRequest, AmountResponse>(request, _ => S.SentAmount = true, null, AmountRequest.Timeout);
    }

    private static string SwitchValue(bool open) => open ? EVT_VALUE_OPEN : EVT_VALUE_CLOSE;

    private static T? Take<T>(ref T? callback) where T : Delegate => Interlocked.Exchange(ref callback, null);
}
