// The rules of four features that have no screens: collectible elements, dividends, the lottery and the red-packet rain.
public sealed partial class WaiweiData
{
    public enum ChoujiangGetTypes { Coins, Hongbao, FenhongShen }

    /// <summary>Seconds.</summary>
    public const int DurationFenhong = 120;

    private const int RainsADay = 3;
    private static readonly TimeSpan RainPause = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Looked up once, by day of the month, when the instance is built.
    /// </summary>
    public DOFenhong? fenhong { get; } = DataConfig.GetFenhong(Now.Day);
    public bool haveYuansuInStage => HongbaoCtrl.isWaiweiEnabled && data.nextStageFenhong <= 0;
    /// <summary>
    /// A count from another day reads as 0 without being rewritten; adGetFushen then stores 1 with
    /// the new date.
    /// </summary>
    public int adGetFushenCount => StoredDate.IsDay(data.adGetFushenTime, Today) ? data.adGetFushenCount : 0;
    public int choujiangTimesLeft => DataConfig.CHOUJIANG_COUNT - data.choujiangCount;
    public bool choujiangNeedAd => NextDraw is { isAd: true };
    public bool canShowRain => HongbaoData.inst.cash <= hideRain;

    /// <summary>
    /// Rows are numbered from 1: after two draws the next is row 3.
    /// </summary>
    private DOChoujiang? NextDraw => DataConfig.GetChoujiang(data.choujiangCount + 1);

    /// <summary>
    /// The limits are cumulative: kind 0 takes rolls below 75, kind 1 takes 75 to 79, kind 2 takes
    /// 80 to 94 and kind 3 the rest.
    /// </summary>
    public static int getRandomYuansu() => Rng.Range(0, 100) switch { < 75 => 0, < 80 => 1, < 95 => 2, _ => 3 };

    public int getStageCountNextForYuansu() => data.nextStageFenhong > 0 ? data.nextStageFenhong : DrawStageCountForYuansu();
    public int getYuansuTotal() => data.yuansus.Sum();

    public void getYuansu(int kind)
    {
        data.yuansus[kind]++;
        saveData();
    }

    /// <summary>The element that a video earns, which is always the commonest.</summary>
    public void adGetFushen()
    {
        (data.adGetFushenCount, data.adGetFushenTime) = (adGetFushenCount + 1, StoredDate.Write(Today));
        // This also saves the count and date set above.
        getYuansu(0);
    }

    /// <summary>Starts a dividend period, or extends the one that runs.</summary>
    public void FenhongStart()
    {
        DateTime? end = data.isFenhong ? StoredDate.Read(data.fenhongEndTime) : null;
        if (end is null) (data.isFenhong, data.fenhongStartTime) = (true, StoredDate.Write(Now));
        // An extension runs on from the stored end: with 30 seconds left, the new end is 150
        // seconds away. Call checkFenhongEnded first, or a lapsed period that is still flagged is
        // extended from its past end.
        data.fenhongEndTime = StoredDate.Write((end ?? Now).AddSeconds(DurationFenhong));
        saveData();
    }

    public void checkFenhongEnded()
    {
        // An end that reads as null fails the comparison, so such a period is closed too.
        if (!data.isFenhong || Now < StoredDate.Read(data.fenhongEndTime)) return;
        data.isFenhong = false;
        saveData();
    }

    /// <summary>The draws are renewed at midnight, at noon and at six in the evening.</summary>
    public bool canChoujiang()
    {
        if (HongbaoData.inst.cash > hideChoujiang) return false;
        DateTime periodStart = Today.AddHours(Now.Hour switch { >= 18 => 18, >= 12 => 12, _ => 0 });
        // At 13:00 the period began at 12:00, so a last draw at 11:50 renews the count, as does a
        // missing date. True means only that the feature is open; choujiangTimesLeft tells whether
        // draws remain.
        if (StoredDate.Read(data.choujiangTime) >= periodStart) return true;
        data.choujiangCount = 0;
        saveData();
        return true;
    }

    public DOChoujiangItem? choujiangWillGet() => NextDraw is { } draw ? DataConfig.GetChoujiangItem(draw.GetRandomItem()) : null;

    public void choujiangDone()
    {
        // The guard keeps choujiangTimesLeft from going below zero.
        if (choujiangTimesLeft > 0) data.choujiangCount++;
        data.choujiangTime = StoredDate.Write(Now);
        saveData();
    }

    public bool canOpenRainToday()
    {
        // A stored date in the future keeps its count, so setting the clock back renews nothing.
        if (data.rainCount != 0 && !IsTodayOrLater(data.rainTime))
        {
            data.rainCount = 0;
            saveData();
        }
        return data.rainCount < RainsADay;
    }

    /// <summary>
    /// Four minutes after a rain this gives (6, 0). With no stored time the sum is null and the
    /// result is (0, 0).
    /// </summary>
    public (int Minutes, int Seconds) getRainCDTime() =>
        StoredDate.Read(data.rainTime) + RainPause - Now is { Ticks: > 0 } left ? ((int)left.TotalMinutes, left.Seconds) : (0, 0);

    public void rainDone()
    {
        data.rainCount++;
        data.rainTime = StoredDate.Write(Now);
        saveData();
    }

    /// <summary>The more elements the player holds, the more levels lie before the next.</summary>
    private int DrawStageCountForYuansu()
    {
        data.nextStageFenhong = 0;
        saveData();
        return getYuansuTotal() switch
        {
            <= 0 => 11,
            < 10 => Rng.Range(10, 15),
            <= 20 => Rng.Range(15, 25),
            <= 30 => Rng.Range(25, 30),
            _ => 30,
        };
    }
}
