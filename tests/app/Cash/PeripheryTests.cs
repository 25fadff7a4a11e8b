/*
 * Checks the timed rules behind WaiweiData (online time, sign-ins, the lottery, rains and
 * dividends) and how stored records are read back. Most tests use a CashRun and move its wall
 * clock by hand, so that hours or days pass at once; one starts the whole game to see the records
 * in its dialogs. Old records are written before the data is first used, and a test's culture is
 * set before its run begins.
 */
namespace Kerf.Tests.Cash;

public sealed class PeripheryTests
{
    private static WaiweiData Periphery => WaiweiData.inst;

    [Fact]
    public void OnlineTimeCountsThroughAPauseAndASceneChangeAndEndsAtMidnight()
    {
        using var run = new CashRun().SwitchOn();
        Scene.Define("Next", () => { });
        Scene.Load("Next");
        HongbaoCtrl.StartCheck();
        Clock.TimeScale = 0;
        // Half a second short of two minutes; the next step ends half a second past them.
        // StartCheck has been called twice by now: if both calls counted, 119.5 seconds would pass
        // for 239 and the gift would be due too early.
        run.Seconds(119.5f);
        Assert.False(Periphery.canGotSignOnline(1));
        run.Seconds(1);
        Assert.True(Periphery.canGotSignOnline(1));
        Periphery.doGetSignOnline();
        Assert.Equal((true, false), (Periphery.haveGotSignOnline(1), Periphery.canGotSignOnline(1)));

        // Fifteen hours from nine in the morning reach midnight. The gifts taken and the seconds
        // start again from 0, and the one second run after that is counted.
        run.WallClock.Now += TimeSpan.FromHours(15);
        run.Seconds(1);
        Assert.Equal((0, 1f), (Periphery.data.getOnlineCount, Periphery.data.onlineSeconds));
    }

    [Fact]
    public void ADateThatCannotBeReadCountsAsEmpty()
    {
        using var run = new CashRun();
        Preferences.SetString("hongbao_waiwei", """
            {"signedCount":3,"signedDay":"?","onlineSeconds":900,"getOnlineCount":2,"onlineDay":"?",
            "yuansus":[1],"rainCount":3,"rainTime":"?"}
            """);
        // Each count falls with its date: the 3 sign-ins, the 900 seconds, the 2 online gifts and
        // the 3 rains.
        Assert.Equal((false, false, true), (Periphery.haveSignedToday, Periphery.haveGotSignOnline(1), Periphery.canOpenRainToday()));
        Assert.Equal((0, 0f, (0, 0)), (Periphery.data.signedCount, Periphery.data.onlineSeconds, Periphery.getRainCDTime()));
        // This list has no date beside it and is kept: 1 was there and 4 is added, which makes 2.
        Periphery.getYuansu(4);
        Assert.Equal(2, Periphery.getYuansuTotal());
    }

    [Fact]
    public void TheDaysOfSignInsAndTasksHoldWhenTheDeviceChangesItsLocale()
    {
        using var folder = new TempFolder();
        Visit("de-DE", 0, () =>
        {
            // An older version kept the task day in the device's format.
            Preferences.SetString(
                HongbaoData.dataKey, """{"taskReadGoalDays":3,"taskPassStageCount":4,"taskLoginDate":"04.03.2030 00:00:00"}""");
            Assert.Equal((3, 4), (HongbaoData.inst.taskReadGoalDays, HongbaoData.inst.taskPassStageCount));
        });
        Visit("en-US", 0, () =>
        {
            Assert.Equal(3, HongbaoData.inst.taskReadGoalDays);
            Periphery.doSign();
        });
        // Read day-first, the en-US text of the 4th of March would be the 3rd of April, a month ahead.
        Visit("en-GB", 0, () => Assert.Equal((3, true, 1), Days()));
        // A day later the task count is back at 0 and the day's sign-in is open again, but the
        // number of sign-ins stays 1.
        Visit("en-GB", 1, () => Assert.Equal((0, false, 1), Days()));

        static (int, bool, int) Days() => (HongbaoData.inst.taskReadGoalDays, Periphery.haveSignedToday, Periphery.data.signedCount);

        // Each visit is a fresh run over the same folder, so what one leaves in storage is what
        // the next one reads. The clock is set before the check first touches the data.
        void Visit(string locale, int day, Action check)
        {
            using var culture = new Locale(locale);
            using var run = new CashRun(dataDir: folder.Path);
            run.WallClock.Now = new DateTimeOffset(2030, 3, 4 + day, 9, 0, 0, TimeSpan.Zero);
            check();
        }
    }

    [Fact]
    public void RecordsWrittenBeforeTheIsoFormUnderADayFirstCultureKeepTheirDays()
    {
        using var culture = new Locale("en-GB");
        // The 5th is also valid as a month: "05/03/2027" read month-first gives the 3rd of May, a
        // wrong date and no error.
        DateTime today = new(2027, 3, 5), yesterday = today.AddDays(-1);
        using var run = new CashGame(level: 2, settings: "Sdk:Channel=vivo", prepare: () =>
        {
            ((ManualClock)Run.Current.Options.WallClock).Now = new DateTimeOffset(today.AddHours(9), TimeSpan.Zero);

            // As the older version wrote them: the default text of the culture, "05/03/2027 00:00:00" for the 5th of March.
            Tolk.GameData.SaveData(HongbaoData.dataKey, new HongbaoDataSave
            {
                cash = 1,
                haveGotNewUser = true,
                taskReadGoalDays = 3,
                taskPassStageCount = 4,
                taskLoginDate = today.ToString(),
            });
            Tolk.GameData.SaveData(WaiweiData.dataKey, new WaiweiDataSave { signedCount = 1, signedDay = yesterday.ToString() });
            Tolk.GameData.SetString("vivoGetCoinDay", today.ToString());
        });

        Assert.Equal((3, 4), (HongbaoData.inst.taskReadGoalDays, HongbaoData.inst.taskPassStageCount));

        // The day's gift was taken: it is not offered again, and the game centre says so.
        Assert.Null(CashGame.Dialog<DialogVivoGetCoin>());
        run.Tap(GameController.UI.ButtonVivo);
        DialogVivoGame invitation = run.UntilDialog<DialogVivoGame>();
        Assert.Equal((true, false), (invitation.ButtonGot.IsLive, invitation.ButtonGo.IsLive));
        run.Tap(invitation.ButtonGot);
        run.Until(() => !Fennoway.DialogView.instance.HasDialogs);

        // Yesterday's sign-in was the first, so today's is the second.
        Assert.Equal((false, 1), (Periphery.haveSignedToday, Periphery.data.signedCount));
        Assert.Equal(2, run.Open<DialogHongbaoSign>(run.SignInButton).currDayNo);
    }

    [Fact]
    public void TheLotteryIsRenewedAtNoonAtSixAndAtMidnight()
    {
        // Item 8 is the only one that can be drawn: x is no number, 9 is not among the items, and
        // 5 is the sole rate above 0.
        using var run = new CashRun("""
            {"consts":[],"signs":[],"onlines":[],"cash_ranges":[],"choujiang_items":[{"id":8,"amount":0.5}],
            "choujiangs":[{"id":1,"chargeType":2,"items":"8,x,9","rates":"5,0"}]}
            """);
        Assert.Equal(0, Periphery.choujiangTimesLeft);
        DataConfig.LoadChoujiangs();
        DataConfig.LoadChoujiangItems();
        Assert.Equal((true, 0.5f), (Periphery.choujiangNeedAd, Periphery.choujiangWillGet()?.amount));

        // From nine in the morning.
        foreach ((int hours, int drawsLeft) in new[] { (2, 0), (1, 1), (5, 0), (1, 1), (5, 0), (1, 1) })
        {
            // The draw is used up first. The clock then stands at 11, 12, 17, 18, 23 and 24
            // o'clock, and a draw is back at 12, 18 and 24. canChoujiang stays true even with none
            // left.
            Periphery.choujiangDone();
            run.WallClock.Now += TimeSpan.FromHours(hours);
            Assert.Equal((true, drawsLeft), (Periphery.canChoujiang(), Periphery.choujiangTimesLeft));
        }
    }

    [Fact]
    public void RainsAndDividendsKeepTheirTimes()
    {
        using var run = new CashRun();
        for (int rain = 0; rain < 3; rain++) Periphery.rainDone();
        Periphery.FenhongStart();
        Periphery.FenhongStart();
        run.WallClock.Now += TimeSpan.FromSeconds(239);
        Periphery.checkFenhongEnded();
        // The wait still to come is 6 minutes and 1 second, or 361 seconds; with the 239 gone, a
        // rain is followed by ten minutes.
        Assert.Equal((false, (6, 1), true), (Periphery.canOpenRainToday(), Periphery.getRainCDTime(), Periphery.data.isFenhong));

        run.WallClock.Now += TimeSpan.FromDays(1);
        Periphery.checkFenhongEnded();
        Assert.Equal((true, (0, 0), false), (Periphery.canOpenRainToday(), Periphery.getRainCDTime(), Periphery.data.isFenhong));
    }
}
