/*
 * Covers the wallet and the tables behind it: how packets are drawn from bands and added up to the
 * ceiling, how records load, and how constants and daily tasks act. A run starts with its own
 * preferences unless it is given an existing data folder. Records are therefore written before
 * Wallet is first used in that run, because loading is what repairs, caps or sets them aside.
 * SwitchOn precedes the checks that depend on a run's configuration.
 */
namespace Kerf.Tests.Cash;

public sealed class WalletTests
{
    /// <summary>
    /// Reads inst at each use, so a test that starts several runs never holds on to the wallet of
    /// an earlier one.
    /// </summary>
    private static HongbaoData Wallet => HongbaoData.inst;

    [Fact]
    public void OverManyDaysTheBalanceClimbsToTheCeilingAndSurvivesEveryRestart()
    {
        using var folder = new TempFolder();
        float left = 0;
        for (int day = 0; day < 14; day++)
        {
            using var run = new CashRun(dataDir: folder.Path, day: day).SwitchOn();
            Assert.Equal((left, day > 0), (Wallet.cash, Wallet.haveGotNewUser));
            // Granted on the first day only; later days must find the flag in the stored record.
            if (day == 0) Wallet.AddCash_NewUser(5);
            for (int packet = 0; packet < 14; packet++)
            {
                CashRandom source = packet % 2 == 0 ? Wallet.cashRandomStage : Wallet.cashRandomFloat;
                float amount = source.GetNext();
                // Compared before the amount is added: a source gives nothing exactly when the
                // balance has already reached 98.
                Assert.Equal(Wallet.cash < 98, amount > 0);
                Wallet.AddCash_Float(amount);
                Assert.InRange(Wallet.cash, 66.66f, 98);
            }
            left = Wallet.cash;
            Assert.Equal(left < 98, HongbaoData.canShowHongbao);
            Assert.Empty(run.Log.Warnings);
        }
        // The 196 packets suffice to reach the ceiling, and the balance must stop on it exactly.
        Assert.Equal(98, left);
    }

    [Fact]
    public void ABandGivesEveryFenFromEndToEndAndExcludesItsUpperBalance()
    {
        // Rows with id 1 feed the stage source and the row with id 2 the float source. Two rows of
        // id 1 overlap at a balance of 10, and the first must win, or 9 would turn up among the
        // draws.
        using var run = new CashRun(CashRun.Config(ranges: """
            {"id":1,"got1":10,"got2":20,"random1":0.3,"random2":0.5},{"id":1,"got1":0,"got2":20,"random1":9,"random2":9},
            {"id":2,"got1":0,"got2":98,"random1":7,"random2":7}
            """)).SwitchOn();
        Wallet.cash = 10;
        // There are 21 possible amounts, 0.30 to 0.50. If they are drawn evenly, 500 draws have
        // next to no chance of missing one.
        Assert.Equal(
            Enumerable.Range(30, 21).Select(fen => fen / 100f),
            Enumerable.Range(0, 500).Select(_ => Wallet.cashRandomStage.GetNext()).Distinct().Order());
        // Both bands of id 1 end at 20 and exclude it, so that source gives 0, while the band of
        // id 2 still applies.
        Wallet.cash = 20;
        Assert.Equal((0f, 7f), (Wallet.cashRandomStage.GetNext(), Wallet.cashRandomFloat.GetNext()));

        // Adding 0.5 would land on 98 itself and is refused; 0.49 stops at 97.99 and is allowed.
        Wallet.cash = 97.5f;
        Assert.Equal((false, true), (Wallet.canGetCash(0.5f), Wallet.canGetCash(0.49f)));
    }

    /// <summary>
    /// Bounds are cut down to whole fen, so 0.335 gives 33 and not 34. The floats nearest to 0.53
    /// and 0.59 lie just below them, yet must count as 53 and 59, not 52 and 58.
    /// </summary>
    [Theory]
    [InlineData("0.53", "0.59", 53, 59)]
    [InlineData("0.305", "0.335", 30, 33)]
    public void ABandDrawsTheWholeFenAtOrBelowItsBounds(string from, string to, int least, int most)
    {
        using var run = new CashRun(CashRun.Config(ranges: $$"""{"id":1,"got1":0,"got2":98,"random1":{{from}},"random2":{{to}}}"""))
            .SwitchOn();
        Assert.Equal(
            Enumerable.Range(least, most - least + 1).Select(HongbaoData.CashYuan),
            Enumerable.Range(0, 500).Select(_ => Wallet.cashRandomStage.GetNext()).Distinct().Order());
    }

    [Fact]
    public void EveryBalanceIsReportedAsTheFenItShows()
    {
        using var run = new CashRun();
        List<string> wrong = [];
        for (int fen = 0; fen <= 9800; fen++) Check(HongbaoData.CashYuan(fen), fen);

        // And as packets of 1 to 150 fen add up to the ceiling.
        for (int fen = 0, packet = 1; fen + packet <= 9800; packet = packet % 150 + 1)
        {
            // The count in fen is exact while the wallet adds floats, so a drift in the sum shows
            // as a wrong fen. Packet sizes run from 1 to 150 and start over.
            Wallet.AddCash_Stage(HongbaoData.CashYuan(packet));
            fen += packet;
            Check(Wallet.cash, fen);
        }
        Assert.Empty(wrong);

        void Check(float yuan, int fen)
        {
            string shown = CashText.Money(yuan);
            int sent = HongbaoData.CashFen(yuan);
            // Mismatches are collected so that one failure lists them all. The expected text pads
            // the fen: 905 reads 9.05.
            if (shown != $"{fen / 100}.{fen % 100:00}" || sent != fen) wrong.Add($"{fen} fen: shown {shown}, sent {sent}");
        }
    }

    [Fact]
    public void TheStoredRecordKeepsItsFormatAndANewDayClearsTheTasks()
    {
        using var run = new CashRun();
        Preferences.SetString(
            "hongbao", """{"cash":150,"isNewPlayer":true,"taskReadGoalDays":3,"taskPassStageCount":4,"taskLoginDate":"then"}""");
        // Loading caps 150 at 98. The player counts as new in this run, but the record is already
        // stored with False, as checked below.
        Assert.Equal((98f, true), (Wallet.cash, Wallet.isNewPlayer));

        using var stored = System.Text.Json.JsonDocument.Parse(Preferences.GetString("hongbao", ""));
        // Pins the names and their order along with the values. The date "then" is no date, so the
        // day counts as new: the tasks are cleared and the login count starts at 1.
        Assert.Equal(
            "videoNums=0 maxBalance=0 cash=98 haveGotNewUser=False isNewPlayer=False haveSendReachGoal=False taskReadGoalDays=0 "
            + "taskPassStageCount=0 taskLoginDate=2030-03-14T00:00:00 taskLoginCount=1",
            string.Join(' ', stored.RootElement.EnumerateObject().Select(member => $"{member.Name}={member.Value}")));
    }

    [Fact]
    public void UnreadableRecordsAreSetAsideAndNewOnesStart()
    {
        using var run = new CashRun();
        Preferences.SetString("hongbao", """{"cash":12.""");
        Preferences.SetString("hongbao_waiwei", """{"signedCount":"many"}""");
        run.SwitchOn().Seconds(1.5f);

        // After 1.5 seconds one online second is counted, so the fresh record is in use.
        Assert.Equal((0f, 0, 1f), (Wallet.cash, WaiweiData.inst.data.signedCount, WaiweiData.inst.data.onlineSeconds));
        Assert.Equal("""{"cash":12.""", Preferences.GetString("hongbao.unreadable", ""));
        Assert.Equal("""{"signedCount":"many"}""", Preferences.GetString("hongbao_waiwei.unreadable", ""));
    }

    // Figures that no balance can have: its fen are sent as an int.
    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    [InlineData("1e30")]
    [InlineData("-1e30")]
    [InlineData("-30000000")]
    [InlineData("1e39")]
    public void ADamagedBalanceIsSetAsideAndTheRestOfTheWalletIsReported(string cash)
    {
        using var server = new CashServerStub();
        using var run = new CashRun(server: server);
        server.WarmUp();
        // Only the balance falls back to 0; the flags beside it must survive. Of the figures
        // above, -30000000 yuan is -3000000000 fen, below the least int, and 1e39 is beyond the
        // largest float.
        string stored = $$"""{"cash":{{cash}},"haveGotNewUser":true,"haveSendReachGoal":true,"taskLoginCount":5}""";
        Preferences.SetString(HongbaoData.dataKey, stored);
        run.SwitchOn().Seconds(1);

        Assert.Equal((0f, true, true), (Wallet.cash, Wallet.haveGotNewUser, Wallet.haveSendReachGoal));
        Assert.Equal(stored, Preferences.GetString("hongbao.unreadable", ""));
        Assert.Contains("balance", Assert.Single(run.Log.Warnings));
        Assert.Contains("\"redBalance\":0,", CashServerStub.JsonOf(server.Requests.Single(sent => sent.Path == "/diamondtotalpoint/v4")));
        Assert.True(HongbaoCtrl.haveGotConfig);
    }

    /// <summary>
    /// A blank value keeps the default silently, while a word or NaN keeps it with a warning that
    /// names the key. Zero is a valid ceiling. Of two entries with one key the first holds.
    /// </summary>
    [Theory]
    [InlineData("""{"key":"hongbao_max","value":"120.5"}""", 120.5f, null)]
    [InlineData("""{"key":"hongbao_max","value":"0"}""", 0, null)]
    [InlineData("""{"key":"hongbao_max","value":" "}""", 98, null)]
    [InlineData("""{"key":"hongbao_max","value":"lots"}""", 98, "hongbao_max")]
    [InlineData("""{"key":"hongbao_max","value":"NaN"}""", 98, "hongbao_max")]
    [InlineData("""{"key":"hongbao_max","value":"50"},{"key":"hongbao_max","value":"60"}""", 50, "twice")]
    [InlineData("""{"key":""", 98, "cannot be read")]
    public void AConstantOverridesItsDefaultAndABadOneCostsOneWarning(string consts, float ceiling, string? warning)
    {
        using var run = new CashRun(CashRun.Config(consts)).SwitchOn();
        Assert.Equal(ceiling, HongbaoData.MAX_CASH);
        if (warning is null) Assert.Empty(run.Log.Warnings);
        else Assert.Contains(warning, Assert.Single(run.Log.Warnings));
    }

    [Fact]
    public void MissingTablesCostOneWarning()
    {
        using var empty = new TempFolder();
        using var run = new TestRun(options => options with { AssetsDir = empty.Path });
        DataConfig.LoadConfigs();
        // Loading again must not repeat the warning.
        DataConfig.LoadConfigs();
        Assert.Equal((98, 0), (HongbaoData.MAX_CASH, DataConfig.SIGN_DAY_COUNT));
        Assert.Contains("data_config", Assert.Single(run.Log.Warnings));
    }

    [Fact]
    public void PassedLevelsCountTowardsTheDailyGoalAndTheTipsFollow()
    {
        using var run = new CashRun(CashRun.Config("""{"key":"hongbao_task1_stage","value":"2"}""")).SwitchOn();
        Assert.Equal("", Wallet.GetTipMsgForTixian());
        // Until this offer is there, the tip is empty.
        HongbaoMsg.sendTixianConfigTest();
        HongbaoData.OnPassStage();
        Assert.Equal(("2关后可提现", "1关后可提现"), (Wallet.GetTipMsgForTixian(), Wallet.GetTipMsgForTixian2()));
        HongbaoData.OnPassStage();
        // The goal is two levels, so a third pass raises neither the count nor the days on which
        // the goal was met.
        HongbaoData.OnPassStage();
        Assert.Equal((2, 1, "继续登录6天可提现"), (Wallet.taskPassStageCount, Wallet.taskReadGoalDays, Wallet.GetTipMsgForTixian2()));
    }
}
