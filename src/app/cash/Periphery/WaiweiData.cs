/// <summary>The rewards outside the levels: the daily sign-in and the time online. Days follow the network clock.</summary>
public sealed partial class WaiweiData
{
    public const string dataKey = "hongbao_waiwei";

    private const float NeverHide = 2147483648;

    private readonly float hideSign = DataConfig.GetConstFloat("hongbao_sign_hide", NeverHide);
    private readonly float hideRain = DataConfig.GetConstFloat("hongbao_rain_hide", NeverHide);
    private readonly float hideChoujiang = DataConfig.GetConstFloat("hongbao_choujiang_hide", NeverHide);

    /// <summary>For the run alone; everyone else uses <see cref="inst"/>.</summary>
    public WaiweiData()
    {
        Array.Resize(ref data.yuansus, WaiweiDataSave.YuansuKinds);
        if (data.nextStageFenhong <= 0) DrawStageCountForYuansu();
    }

    public static WaiweiData inst => RunLocal<WaiweiData>.Value;

    /// <summary>Always off; the switch that counts is <see cref="HongbaoCtrl.isWaiweiEnabled"/>.</summary>
    public static bool isEnabled => false;

    // Above these balances the features are hidden.
    public static float HIDE_SIGN_CASH => inst.hideSign;
    public static float HIDE_HONGBAOYU_CASH => inst.hideRain;
    public static float HIDE_CHOUJIANG_CASH => inst.hideChoujiang;

    public WaiweiDataSave data { get; } = Tolk.GameData.LoadData<WaiweiDataSave>(dataKey);
    public bool canShowSign => HongbaoCtrl.isWaiweiEnabled && HongbaoData.inst.cash <= hideSign;

    /// <summary>Also true for a sign-in in the future, so that turning the clock back earns nothing.</summary>
    public bool haveSignedToday
    {
        get
        {
            if (StoredDate.Read(data.signedDay) is { } day) return day.Date >= Today;
            data.signedCount = 0;
            return false;
        }
    }

    private static DateTime Now => Tolk.GameCtrl.GetTimeNow();
    private static DateTime Today => Tolk.GameCtrl.GetTimeToday();

    public void doSign()
    {
        data.signedCount++;
        data.signedDay = StoredDate.Write(Today);
        saveData();
    }

    /// <summary>Starts the online counters again on a new day.</summary>
    public void checkSignOnline()
    {
        if (!IsTodayOrLater(data.onlineDay)) (data.getOnlineCount, data.onlineSeconds, data.onlineDay) = (0, 0, StoredDate.Write(Today));
    }

    public void updateSignOnlineTime(float seconds)
    {
        checkSignOnline();
        data.onlineSeconds += seconds;
        saveData();
    }

    public bool haveGotSignOnline(int id)
    {
        checkSignOnline();
        return data.getOnlineCount >= id;
    }

    public bool reachSignOnlineTime(int id)
    {
        checkSignOnline();
        return DataConfig.GetSignOnline(id) is { } row && data.onlineSeconds >= row.mins * 60;
    }

    public bool canGotSignOnline(int id) => !haveGotSignOnline(id) && reachSignOnlineTime(id);

    public void doGetSignOnline()
    {
        data.getOnlineCount++;
        data.onlineDay = StoredDate.Write(Today);
        saveData();
    }

    private static bool IsTodayOrLater(string date) => StoredDate.Read(date)?.Date >= Today;

    private void saveData() => Tolk.GameData.SaveData(dataKey, data);
}
