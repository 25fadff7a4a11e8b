/*
 * Checks what the cash feature exchanges with its server: the switch that enables it, the reports
 * of the balance and the requests to withdraw. The stub answers with the text in Reply and keeps
 * the requests, while results are read from HongbaoCtrl, HongbaoData.inst and HongbaoMsg.
 */
namespace Kerf.Tests.Cash;

public sealed class SwitchTests
{
    [Theory]
    [InlineData("2", true)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData("yes", false)]
    public void TheSwitchIsReadOnceTheDeviceIsOnline(string value, bool on)
    {
        using var run = new CashRun { Online = false }.SwitchOn(value);
        run.Seconds(10);
        // Ten seconds offline must leave the switch unread, not read as off.
        Assert.False(HongbaoCtrl.gotSwitch || HongbaoCtrl.isHongbaoEnabled);

        run.Online = true;
        run.Seconds(3);
        Assert.Equal((on, on, on), (HongbaoCtrl.isHongbaoEnabled, HongbaoCtrl.isWaiweiEnabled, HongbaoCtrl.haveGotConfig));
        Assert.Equal(on ? 1 : 0, run.Log.All.Count(line => line.StartsWith("SendToServer diamond")));
    }

    [Fact]
    public void TheBalanceIsReportedWithEveryChangeUntilOneReportIsConfirmed()
    {
        using var server = new CashServerStub();
        using var run = new CashRun(server: server);
        server.WarmUp();
        run.SwitchOn();
        HongbaoData.inst.AddCash_Stage(0);
        server.Reply = """{"error":0,"maxBalance":9800,"sign":"311a218eae15d7ff24c90bf72a10bc9a"}""";
        // The report of 0 was not confirmed, so this change is reported too, as 50 fen. The new
        // reply confirms it, and the yuan added next sends nothing.
        HongbaoData.inst.AddCash_Stage(0.5f);
        HongbaoData.inst.AddCash_Stage(1);

        Assert.Collection(
            server.Requests.Skip(1).Select(CashServerStub.JsonOf),
            json => Assert.Contains("\"redBalance\":0,", json),
            json => Assert.Contains("\"redBalance\":50,", json));
    }

    /// <summary>
    /// Only an error of exactly 0 confirms. A missing or null error is a refusal, and so is
    /// 4.9e-325, although a double rounds it to 0. The message comes from msg alone, so errmsg
    /// yields an empty text.
    /// </summary>
    [Theory]
    [InlineData("""{"error":0,"msg":"ok","withdrawHistory":[{"amount":"20"}]}""", 3, true, "ok", 30)]
    [InlineData("""{"error":0,"msg":"ok","withdrawHistory":[{"amount":"20"}]}""", 1, true, "ok", 50)]
    [InlineData("""{"error":4,"msg":"no"}""", 3, false, "no", 50)]
    [InlineData("", 3, false, "", 50)]
    [InlineData("{}", 3, false, "", 50)]
    [InlineData("""{"error":null,"errmsg":"系统繁忙"}""", 3, false, "", 50)]
    [InlineData("""{"code":500,"msg":"Internal Server Error"}""", 3, false, "Internal Server Error", 50)]
    [InlineData("""{"error":4.9e-325,"msg":"ok","withdrawHistory":[{"amount":"20"}]}""", 3, false, "", 50)]
    public void OnlyAConfirmedWithdrawalOfTheBalanceIsDeducted(string reply, int type, bool confirmed, string message, float balance)
    {
        using var server = new CashServerStub { Reply = reply };
        using var run = new CashRun(server: server);
        server.WarmUp();
        HongbaoData.inst.cash = 50;
        var offer = new TixianConfigActivity { type = type, amount = 20 };
        List<(bool, string)> answers = [];
        HongbaoMsg.SendTixianToServer(new() { openid = "o", accesstoken = "t" }, offer, (done, text) => answers.Add((done, text)));

        Assert.Equal([(confirmed, message)], answers);
        // Type 3 takes the 20 from the balance, 50 to 30, whereas type 1 is confirmed and recorded
        // but leaves 50.
        Assert.Equal((balance, confirmed, confirmed), (HongbaoData.inst.cash, offer.isComplete, HongbaoMsg.tixianRecords.Count > 0));
    }
}
