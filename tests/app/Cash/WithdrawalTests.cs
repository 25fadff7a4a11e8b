/*
 * Takes the withdrawal screen through its refusals, its opening state and one offer that reaches
 * the server. The first two tests go by the balance and the amount buttons, whereas the last sets
 * tixianConfig itself and calls GoTixian, which logs the player in before it sends the request.
 */
using Kerf.Desktop.Sdk;

namespace Kerf.Tests.Cash;

public sealed class WithdrawalTests
{
    /// <summary>
    /// The balance is checked before the order of the amounts. At 130 the second amount is covered
    /// but needs the 100 withdrawn first, while the third fails for want of balance.
    /// </summary>
    [Theory]
    [InlineData(97, "余额不足", "余额不足", "余额不足")]
    [InlineData(130, "提现失败", "请先提现100元", "余额不足")]
    [InlineData(150, "提现失败", "请先提现100元", "请先提现120元")]
    public void NoAmountPassesTheCheck(float balance, params string[] answers)
    {
        using var run = new CashGame();
        HongbaoData wallet = HongbaoData.inst;
        (wallet.maxBalance, wallet.cash, wallet.taskLoginCount) = (200, balance, 9);
        DialogHongbaoTixian.ShowDialog(null);
        var screen = run.See<DialogHongbaoTixian>();
        Assert.Equal((balance >= 100, balance < 100), (screen.jine1.showTiaojian, Tolk.AD.isLoadMsgOpened));
        // Nine logins are shown as 7/7, capped at the goal.
        Assert.Equal(("连续签到7天 7/7", 1, true), (screen.jine1.task1.Label.Text, screen.jine1.task1.Progress, screen.jine1.task2.Visible));

        foreach ((TixianJineButton amount, string answer) in screen.jine1.btns.Zip(answers))
        {
            run.Tap(amount);
            Assert.Same(amount, Assert.Single(screen.jine1.btns, button => button.isSelected));
            run.Tap(screen.ButtonTixian);
            run.SeeToast(answer);
        }
        Assert.Equal(balance, run.Balance);
    }

    [Fact]
    public void TheScreenOpensFromTheBalanceAndEachTimeOnTheFirstAmount()
    {
        using var run = new CashGame(balance: 12.5f);
        var screen = run.Open<DialogHongbaoTixian>(run.BalanceButton);
        Assert.Equal("当前余额：<color=#ff2a2a>12.50(元)</color>", screen.txtAmount.Text);
        run.Tap(screen.jine1.btns[2]);
        run.Tap(screen.ButtonDesc);
        Assert.Equal("提现说明", Scene.Find<TextPage>()?.Name);
        run.Back();
        run.Frames();
        run.Tap(screen.ButtonClose);
        Assert.Equal(1, Clock.TimeScale);
        // The third amount was selected before closing, so this shows that the selection is not
        // kept.
        Assert.Equal(100, run.Open<DialogHongbaoTixian>(run.BalanceButton).currJine);
    }

    [Fact]
    public void AnOfferWouldLogThePlayerInAndThenAskTheServer()
    {
        using var run = new CashGame(balance: 50);
        var screen = run.Open<DialogHongbaoTixian>(run.BalanceButton);
        screen.tixianConfig = new TixianConfigActivity { type = 3, amount = 20 };
        // Drops the lines logged so far, since the requests below are compared as a complete list.
        run.Log.Clear();
        screen.GoTixian();
        run.Until(() => Tolk.Wechat.isLogined);

        Assert.Equal(
            ["SendToServer eventpostpoint/v1", "SendToServer redpackwithdraw/v1"],
            run.Log.All.Where(line => line.StartsWith("SendTo")));
        Assert.Equal((50, false), (run.Balance, screen.isTixianDoing));
        // The login token must stay out of the log, even though a request was made for the
        // logged-in player.
        Assert.DoesNotContain(run.Log.All, line => line.Contains(Tolk.Wechat.UserInfo!.accesstoken));
    }
}
