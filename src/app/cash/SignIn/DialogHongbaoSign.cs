using Fennoway;

/// <summary>The seven-day sign-in and the day's online rewards. The day due follows the count of sign-ins, not the calendar.</summary>
public sealed partial class DialogHongbaoSign : CashDialog
{
    private const int CycleDays = 7;

    /// <summary>From 1 to 7.</summary>
    public int currDayNo { get; private set; }

    private static WaiweiData Periphery => WaiweiData.inst;

    public static void ShowDialog() => DialogView.instance.AddDialog<DialogHongbaoSign>(dialog => dialog.Init());

    public override void Init()
    {
        bool signedToday = Periphery.haveSignedToday;
        int count = Periphery.data.signedCount + (signedToday ? 0 : 1);
        Kerf.Host.Log.Info($"第{count}天签到，{signedToday}");
        currDayNo = (count - 1) % CycleDays + 1;
        for (int day = 1; day <= signDays.Count; day++)
        {
            SignDayItem item = signDays[day - 1];
            item.Init(day, onClickSignDayItem, haveSigned: day < currDayNo || (day == currDayNo && signedToday));
            item.SetHandVisible(day == currDayNo && !signedToday);
        }
        ShowOnlineItems();
        Listen(ButtonGetOnline, ClaimOnline);
        Listen(ButtonClose, Close);

        // The square of the screen beneath makes way, and comes back when the player closes this; a packet paid here shows its
        // own over it.
        UndoOnDestroy(Tolk.AD.HoldLoadMsg());
        base.Init();
    }

    public void doClose() => Hide();

    private void Close()
    {
        Tolk.AD.OpenPlaque(MyAD.Names.Plaque_CloseSign);
        doClose();
    }

    private void ShowOnlineItems()
    {
        for (int id = 1; id <= signOnlines.Count; id++) signOnlines[id - 1].Init(id);
    }

    private void onClickSignDayItem(SignDayItem item)
    {
        if (item.data is { } row && row.day == currDayNo) WatchVideo(MyAD.Names.Video_HongbaoSign, () => onOpenHongbao(item, row));
        else if (Periphery.haveSignedToday) DialogFloatTip.ShowMsg("今天已签到");
    }

    private static void onOpenHongbao(SignDayItem item, DOSignIn row)
    {
        Kerf.Host.Log.Info("广告看完回调");
        if (Periphery.haveSignedToday) return;
        Periphery.doSign();
        item.haveGot = true;
        item.SetHandVisible(false);
        HongbaoWin_Sign.Show(row.cash);
    }

    private void ClaimOnline()
    {
        // Midnight may have passed since the dialog opened.
        ShowOnlineItems();
        if (signOnlines.FirstOrDefault(item => !item.haveGot) is not { data: { } row } next) DialogFloatTip.ShowMsg("今天已全部领取");
        else if (!Periphery.reachSignOnlineTime(row.id)) DialogFloatTip.ShowMsg("还没到时间哦");
        else
        {
            Periphery.doGetSignOnline();
            next.haveGot = true;
            HongbaoWin_Sign.Show(row.cash);
        }
    }
}
