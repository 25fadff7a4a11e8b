/*
 * Runs the withdrawal screen from its opening to the callback on closing. ShowDialog stores the
 * callback and then calls Init, which wires the buttons and lets jine1 choose the first amount
 * through Select. A press on ButtonTixian goes to CheckCanTixian, which clears tixianConfig and
 * shows a toast with the reason; GoTixian follows only if an offer is there after that. From
 * GoTixian the path leads through the login, if needed, to goTixianAfterLogin and the request to
 * the server. While that request is out, isTixianDoing keeps Close from closing the screen.
 */
using Fennoway;

/// <summary>The withdrawal screen. No amount passes its check: the balance is play money.</summary>
public sealed partial class DialogHongbaoTixian : CashDialog
{
    private Action<bool>? callbackClose;

    /// <summary>The chosen amount.</summary>
    public float currJine { get; private set; }

    /// <summary>The offer that the check found for the chosen amount.</summary>
    public TixianConfigActivity? tixianConfig { get; set; }

    public bool isTixianDoing { get; private set; }

    private static Ostra.CoreManager? Sdk => Ostra.CoreManager.Instance;

    public static void ShowDialog(Action<bool>? onClose)
    {
        DialogView.instance.AddDialog<DialogHongbaoTixian>(dialog =>
        {
            dialog.callbackClose = onClose;
            dialog.Init();
        });
    }

    public override void Init()
    {
        Listen(ButtonClose, Close);
        Listen(ButtonTixian, OnTixianClick);
        Listen(ButtonRecord, () => DialogFloatTip.ShowMsg("暂无提现记录"));
        Listen(ButtonDesc, () => Sdk?.OpenActivityWeb(HongbaoMsg.descUrl, "提现说明"));
        Listen(ButtonSugg, () => Sdk?.OpenFeedback());
        Listen(ButtonProtocol, () => Sdk?.OpenUserAgreementByWeb());
        // Calls Select at once with the first amount, so currJine is set before showAmounts reads
        // it.
        jine1.Init(Select);
        txtUser.Text = $"用户ID：{Sdk?.GetLsn()}";
        showAmounts();

        // The square of the screen beneath makes way, also for the moment before this screen shows its own, and comes back
        // when it closes.
        UndoOnDestroy(Tolk.AD.HoldLoadMsg());
        base.Init();
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        // The ad would cover the conditions, so it opens only when they are hidden. The rate is
        // the part of the height below the page: 600 of 1600 gives 0.375.
        if (!jine1.showTiaojian) OpenAd(rate: bottom.Size.Y / Content.Size.Y);
    }

    /// <summary>Goes on with the offer in <see cref="tixianConfig"/>, logging the player in first if need be.</summary>
    public void GoTixian()
    {
        // OnLogin takes up the same path again once the login has answered.
        if (Tolk.Wechat.isLogined) goTixianAfterLogin();
        else Tolk.Wechat.Login(OnLogin);
    }

    public void goTixianAfterLogin()
    {
        // A login can answer late, and each press on the button clears the offer, so it is tested
        // here again and not only before GoTixian.
        if (tixianConfig is null) return;
        isTixianDoing = true;
        HongbaoMsg.SendTixianToServer(Tolk.Wechat.UserInfo, tixianConfig, (done, message) =>
        {
            isTixianDoing = false;
            // The balance is read anew only after a success; the toast shows the server's message
            // in both cases.
            if (done) showAmounts();
            DialogFloatTip.ShowMsg(message);
        });
    }

    private void OnLogin()
    {
        bool loggedIn = Tolk.Wechat.isLogined;
        if (!loggedIn) DialogFloatTip.ShowMsg("微信登录后才可提现哦");
        // Sent for a failed login as well, and before the withdrawal goes on.
        HongbaoMsg.SendWxLoginEventRequest(loggedIn, null);
        if (loggedIn) goTixianAfterLogin();
    }

    private void Select(float amount)
    {
        currJine = amount;
        jine1.onSelectJine(amount);
    }

    private void showAmounts()
    {
        txtAmount.Text = $"当前余额：<color=#ff2a2a>{CashText.Money(HongbaoData.inst.cashTotal)}(元)</color>";
        // Keeps the player's choice when the balance is refreshed, and falls back to the first
        // amount when there is none.
        Select(currJine > 0 ? currJine : TixianJine1.getDefaultJine());
    }

    private void OnTixianClick()
    {
        CheckCanTixian();
        if (tixianConfig is not null) GoTixian();
    }

    private void CheckCanTixian()
    {
        tixianConfig = null;
        IReadOnlyList<float> amounts = HongbaoData.CASHES;
        // The first arm that matches wins, so the balance comes before the order of the amounts:
        // with less than amounts[1] in the wallet, choosing amounts[1] says that the balance is
        // too low, not that amounts[0] must come first. Comparing floats with == works because
        // currJine is handed on unchanged from CASHES by the buttons.
        DialogFloatTip.ShowMsg(currJine switch
        {
            <= 0 => "请选择提现金额",
            _ when currJine > HongbaoData.inst.cashTotal => "余额不足",
            _ when currJine == amounts[2] => $"请先提现{CashText.Shortest(amounts[1])}元",
            _ when currJine == amounts[1] => $"请先提现{CashText.Shortest(amounts[0])}元",
            _ => "提现失败",
        });
    }

    private void Close()
    {
        if (isTixianDoing)
        {
            DialogFloatTip.ShowMsg("正在提现，请稍候");
            return;
        }
        Action<bool>? callback = callbackClose;
        // Cleared before it is invoked, so that closing a second time cannot call it again.
        callbackClose = null;
        Hide();
        callback?.Invoke(true);
    }
}
