// The conditions of a withdrawal: levels passed and days logged in.
public sealed partial class HongbaoData
{
    public enum TaskNames { StagePassed, Login }

    // One constant serves as the level count of both tasks.
    private readonly int needStages = DataConfig.GetConstInt("hongbao_task1_stage", 10);
    /// <summary>
    /// The login days asked for: the first by goal 1, the second by goal 2 and as the cap on
    /// taskReadGoalDays, the third as the cap on taskLoginCount.
    /// </summary>
    private readonly int needLogins1 = DataConfig.GetConstInt("hongbao_task1_login", 2);
    private readonly int needLogins2 = DataConfig.GetConstInt("hongbao_task2_login", 7);
    private readonly int needLogins3 = DataConfig.GetConstInt("hongbao_task3_login", 7);

    public static int TaskNeedStagePassed1 => inst.needStages;
    public static int TaskNeedStagePassed2 => inst.needStages;
    public static int TaskNeedLoginTimes1 => inst.needLogins1;
    public static int TaskNeedLoginTimes2 => inst.needLogins2;
    public static int TaskNeedLoginTimes3 => inst.needLogins3;

    /// <summary>
    /// Each of these setters saves the whole record. Code that changes several members writes to
    /// data directly and saves once at the end.
    /// </summary>
    public bool haveSendReachGoal { get => data.haveSendReachGoal; set => Store(out data.haveSendReachGoal, value); }
    public int taskReadGoalDays { get => data.taskReadGoalDays; set => Store(out data.taskReadGoalDays, value); }
    public int taskPassStageCount { get => data.taskPassStageCount; set => Store(out data.taskPassStageCount, value); }
    public string taskLoginDate { get => data.taskLoginDate; set => Store(out data.taskLoginDate, value); }
    public int taskLoginCount { get => data.taskLoginCount; set => Store(out data.taskLoginCount, value); }

    private static DateTime Today => Tolk.GameCtrl.GetTimeToday();

    /// <summary>
    /// Tests the switch before touching inst, so with red packets off a passed level changes
    /// nothing.
    /// </summary>
    public static void OnPassStage()
    {
        if (HongbaoCtrl.isHongbaoEnabled) inst.onPassStage();
    }

    /// <summary>
    /// Runs in the constructor after a damaged balance has been reset, because CheckTask3 compares
    /// the balance.
    /// </summary>
    public void onReadData()
    {
        CheckTask2();
        CheckTask3();
    }

    public bool isReachGoal1() => isReachGoal1(TaskNames.StagePassed) && isReachGoal1(TaskNames.Login);
    public bool isReachGoal1(TaskNames task) => IsReached(task, needLogins1);
    public bool isReachGoal2(TaskNames task) => IsReached(task, needLogins2);

    public void CheckForReachGoal()
    {
        if (!isReachGoal1() || haveSendReachGoal) return;
        HongbaoMsg.SendReachGoalEventRequest(null);
        // Saved right after the call, without looking at any result, so the event is not sent
        // again after later levels.
        haveSendReachGoal = true;
    }

    /// <summary>
    /// Meant for a balance below the first amount; at or above it the shortfall would be zero or
    /// negative.
    /// </summary>
    public string GetTipMsgNeedForTixian() => $"还差{CashText.Price(cashes[0] - cash)}元可提现{CashText.Shortest(cashes[0])}";
    /// <summary>
    /// The first tip is empty only when no offer of type 1 or 2 is open, since its text for a
    /// reached goal is not empty.
    /// </summary>
    public string GetTipMsgForTixian() => GetTipMsgForTixian1() is { Length: > 0 } first ? first : GetTipMsgForTixian2();
    public string GetTipMsgForTixian1() => IsOnOffer(1, 2) ? Tip(needStages, needLogins1, "立即提现新手现金！") : "";
    /// <summary>
    /// Takes off the levels already passed: with 10 needed and 4 counted, 6 are left. The variant
    /// below always names the full number.
    /// </summary>
    public string GetTipMsgForTixian2() => IsOnOffer(3, 4) ? Tip(needStages - taskPassStageCount, needLogins2, "") : "";
    public string GetTipMsgForTixian2_() => IsOnOffer(3, 4) ? Tip(needStages, needLogins2, "") : "";

    private static bool IsOnOffer(int type, int otherType) =>
        canShowHongbao && HongbaoMsg.tixianConfigs.Any(offer => !offer.isComplete && (offer.type == type || offer.type == otherType));

    /// <summary>
    /// The first arm ignores the switched value, so missing levels are named before missing days.
    /// After that, 7 logins needed and 6 done leave 1, "tomorrow"; 3 done leave 4 days.
    /// </summary>
    private static string Tip(int stagesLeft, int needLogins, string reached) => (needLogins - HongbaoMsg.loginDays) switch
    {
        _ when stagesLeft > 0 => $"{stagesLeft}关后可提现",
        <= 0 => reached,
        1 => "明天登录即可提现",
        int daysLeft => $"继续登录{daysLeft}天可提现",
    };

    /// <summary>
    /// The login task goes by HongbaoMsg.loginDays, not by the wallet's own taskLoginCount. Nothing
    /// is reached while red packets are off.
    /// </summary>
    private bool IsReached(TaskNames task, int needLogins) =>
        HongbaoCtrl.isHongbaoEnabled && (task == TaskNames.Login ? HongbaoMsg.loginDays >= needLogins : needStages <= 0);

    private void CheckTask2()
    {
        if (taskReadGoalDays >= needLogins2 || StoredDate.IsDay(taskLoginDate, Today)) return;
        (data.taskReadGoalDays, data.taskPassStageCount) = (0, 0);
        // The two figures above went into data unsaved; this setter saves them together with the
        // date.
        taskLoginDate = StoredDate.Write(Today);
    }

    private void CheckTask3()
    {
        bool counts = cash >= cashes[0];
        // Within one day the count moves once, and it rests when it has reached its cap.
        if (counts && (taskLoginCount >= needLogins3 || StoredDate.IsDay(taskLoginDate, Today))) return;
        // With enough balance, a stored date of yesterday turns 3 into 4, and an older date starts
        // again at 1. A balance below the first amount also sets 1.
        data.taskLoginCount = counts && StoredDate.IsDay(taskLoginDate, Today.AddDays(-1)) ? taskLoginCount + 1 : 1;
        taskLoginDate = StoredDate.Write(Today);
    }

    private void onPassStage()
    {
        // Once enough goal days are gathered, the daily count stands still. Until then, with 10
        // levels needed, the tenth pass of a day adds a goal day, and later passes add none
        // because the count stops at 10.
        if (taskReadGoalDays < needLogins2)
        {
            if (!StoredDate.IsDay(taskLoginDate, Today)) (data.taskPassStageCount, data.taskLoginDate) = (1, StoredDate.Write(Today));
            else if (taskPassStageCount < needStages && ++data.taskPassStageCount == needStages) data.taskReadGoalDays++;
        }
        // The branches above write to data directly, so this one call saves them all.
        saveData();
        CheckForReachGoal();
    }
}
