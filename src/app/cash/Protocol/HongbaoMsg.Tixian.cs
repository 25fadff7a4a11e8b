// Withdrawals: which are on offer, and asking for one.
public static partial class HongbaoMsg
{
    /// <summary>The offers are made up here and not asked of the server. There are none, so nothing is ever paid out.</summary>
    public const bool useLocalTixianConfig = true;

    private sealed partial class State
    {
        public string DescUrl = "";
        /// <summary>
        /// Stays at 1 until OnTixianConfig takes a reply; local offers do not touch it.
        /// </summary>
        public int LoginDays = 1;
        public TixianConfigActivity[] Configs = [];
        public TixianHistory[] Records = [];
        public Action<bool>? ConfigDone;
    }

    public static string descUrl => S.DescUrl;

    /// <summary>As the server counts them.</summary>
    public static int loginDays => S.LoginDays;

    public static IReadOnlyList<TixianConfigActivity> tixianConfigs => S.Configs;
    public static IReadOnlyList<TixianHistory> tixianRecords => S.Records;

    /// <summary>Told once how a request for the server's offers ended.</summary>
    public static Action<bool>? callbackDone_SendTixianConfig { get => S.ConfigDone; set => S.ConfigDone = value; }

    /// <summary>
    /// Nothing is sent, so the callback runs before this returns and is not kept in ConfigDone.
    /// </summary>
    public static void SendTixianConfigRequest(Action<bool>? callbackDone)
    {
        SetLocalConfig();
        callbackDone?.Invoke(true);
    }

    public static void sendTixianConfigTest() => SetLocalConfig(new() { type = 1, amount = 0.3f }, new() { type = 3, amount = 20 });

    /// <summary>Takes the server's answer to a <see cref="TixianConfigRequest"/>.</summary>
    public static void OnTixianConfig(TixianConfigResponse reply)
    {
        if (reply.data is not { } data) return;
        // The offers go in before the callback and the switch event below, as the event reports
        // whether there are any. Missing lists become empty ones.
        SetConfig(data.withdrawActivity ?? [], data.withdrawHistory ?? [], data.descriptionUrl ?? "");
        S.LoginDays = data.loginDays;
        HongbaoData.inst.CheckForReachGoal();
        // Take empties the field before the call, so the callback runs once and may itself set a
        // new one.
        Take(ref S.ConfigDone)?.Invoke(true);
        SendGetTixianSwitchEventRequest(SwitchValue(tixianConfigs.Count > 0), null);
    }

    public static void OnTixianConfigFailed(TixianConfigResponse reply)
    {
        Log.Info("请求提现配置数据失败");
        Take(ref S.ConfigDone)?.Invoke(false);
        SendGetTixianSwitchEventRequest(EventRequest.EVT_VALUE_TIMEOUT_ERROR, null);
    }

    /// <param name="callbackDone">Gets whether it went through, and a message for the player.</param>
    public static void SendTixianToServer(Tolk.WechatUserInfo? user, TixianConfigActivity conf, Action<bool, string>? callbackDone)
    {
        // Refused here without a request. A missing user is reported ahead of a missing network
        // when both apply.
        if (user is null || !Web.IsReachable)
        {
            callbackDone?.Invoke(false, user is null ? "用户信息错误" : "请检查网络");
            return;
        }
        var request = new TixianRequest
        {
            amount = CashText.Shortest(conf.amount),
            type = conf.type,
            openid = user.openid,
            accessToken = user.accesstoken,
        };
        HongbaoSender.SendToServer<TixianRequest, TixianResponse>(request, Confirmed, Refused, TixianRequest.Timeout);

        void Confirmed(TixianResponse reply)
        {
            // Marks the caller's own object. If it is one of the current offers,
            // GetSpecialHongbaoConfNotComplete passes over it from now on.
            conf.isComplete = true;
            // The reply's history replaces the list and is not appended to it.
            S.Records = reply.withdrawHistory ?? [];
            if (conf.IsSpecial) HongbaoData.inst.DoTixian(conf.amount);
            // Comes last, so the callback already sees the completed offer and the new records.
            callbackDone?.Invoke(true, reply.msg);
        }

        void Refused(TixianResponse reply) => callbackDone?.Invoke(false, reply.msg);
    }

    /// <summary>
    /// Takes the first special offer in list order, completed or not; 0 means there is none.
    /// </summary>
    public static float GetSpecialHongbaoConf() => tixianConfigs.FirstOrDefault(offer => offer.IsSpecial)?.amount ?? 0;

    /// <summary>
    /// Falls to 0 once every special offer is complete, while GetSpecialHongbaoConf still gives the
    /// first one's amount.
    /// </summary>
    public static float GetSpecialHongbaoConfNotComplete() =>
        tixianConfigs.FirstOrDefault(offer => offer.IsSpecial && !offer.isComplete)?.amount ?? 0;

    /// <summary>
    /// Called without arguments it sets an empty list of offers; the records are emptied either
    /// way.
    /// </summary>
    private static void SetLocalConfig(params TixianConfigActivity[] offers) =>
        SetConfig(offers, [], CashServer.DescriptionPage(Ostra.CoreManager.Instance?.GetAppid() ?? ""));

    private static void SetConfig(TixianConfigActivity[] offers, TixianHistory[] records, string descriptionUrl)
    {
        // Setting offers ends the new-player state, even when the list is empty.
        HongbaoData.inst.isNewPlayer = false;
        (S.Configs, S.Records, S.DescUrl) = (offers, records, descriptionUrl);
    }
}
