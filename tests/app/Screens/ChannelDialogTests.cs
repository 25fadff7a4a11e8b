/*
 * Runs the game under different channel settings and checks the dialogs that go with them: the
 * daily gift, the test dialog and the group chooser. A test starts a GameRun with its settings,
 * waits for the dialog, taps it and reads the result from the player, the model or the dialog's
 * labels. ComeBack stands for leaving the app and returning, which the gift test needs between its
 * visits.
 */
using Fennoway;

namespace Kerf.Tests.App;

public sealed class ChannelDialogTests
{
    [Fact]
    public void TheGiftIsGivenOnceADay()
    {
        // Starting from 5 coins tells an added gift from a balance that was overwritten: 5 + 300 =
        // 305, and 605 after the second day.
        using var run = new GameRun(new SaveData { level = 2, coins = 5 }, "Sdk:Channel=vivo");
        DialogVivoGetCoin gift = run.UntilDialog<DialogVivoGetCoin>();
        Assert.True(run.Model.IsPaused);
        run.Tap(gift.ButtonYes);
        run.Until(() => gift.IsPooled);
        Assert.Equal((305, false), (run.Player.ResCoins.amount, run.Model.IsPaused));

        ComeBack(run);
        run.Tap(GameController.UI.ButtonVivo);
        DialogVivoGame invitation = run.UntilDialog<DialogVivoGame>();
        // Once the day's gift is taken, the invitation can be acknowledged but no longer leads on.
        Assert.False(invitation.ButtonGo.IsLive);
        run.Tap(invitation.ButtonGot);
        run.Until(() => !DialogView.instance.HasDialogs);

        run.WallClock.Now += TimeSpan.FromDays(1);
        ComeBack(run);
        run.Tap(run.UntilDialog<DialogVivoGetCoin>().ButtonYes);
        Assert.Equal(605, run.Player.ResCoins.amount);
    }

    [Fact]
    public void AGiftThatIsPutOffLeavesTheWayToTheGameCentre()
    {
        using var run = new GameRun(new SaveData { level = 2 }, "Sdk:Channel=vivo");
        DialogVivoGetCoin gift = run.UntilDialog<DialogVivoGetCoin>();
        Assert.False(gift.ButtonClose.IsLive);
        // The close button comes alive with a delay, so a tap right after opening would miss it.
        run.Until(() => gift.ButtonClose.IsLive, 2);
        run.Tap(gift.ButtonClose);
        run.Until(() => gift.IsPooled);

        run.Tap(GameController.UI.ButtonVivo);
        run.Tap(run.UntilDialog<DialogVivoGame>().ButtonGo);
        Assert.NotNull(run.SdkPage());
        Assert.Equal((0, false), (run.Player.ResCoins.amount, run.Model.IsPaused));
    }

    [Theory]
    [InlineData("12.5", 12.5f, "已设置领取的红包金额")]
    [InlineData("1,5", 0, "请输入有效的金额")]
    [InlineData("NaN", 0, "请输入有效的金额")]
    [InlineData("1e99", 0, "请输入有效的金额")]
    public void TheTestDialogTakesOnlyRealAmounts(string typed, float balance, string toast)
    {
        using var run = new GameRun(settings: "Sdk:Channel=dev Sdk:RedPacket=1");
        DialogTest.ShowDialog();
        DialogTest dialog = run.UntilDialog<DialogTest>();
        run.Tap(dialog.inputHongbao);
        // The backspace goes in ahead of the amount, so the typing edits the field rather than
        // just adding to it.
        Input.QueueText("\b" + typed);
        run.Frames();
        run.Tap(dialog.ButtonSetCash);
        Assert.Equal((balance, toast), (HongbaoData.inst.cashTotal, GameRun.Dialog<DialogFloatTip>()?.txtMsg.Text));
    }

    [Fact]
    public void TheTestDialogShiftsAndFollowsTheNetworkClock()
    {
        using var server = new LoopbackServer(_ => new("", 200, ("Date", "Sat, 01 Jun 2030 12:00:00 GMT")));
        using var run = new GameRun(settings: $"Sdk:Channel=dev Time:Url={server.Url}");
        // The answer comes over a real socket, so this waits in real time and not in game frames.
        run.UntilReal(() => Tolk.GameCtrl.TryGetTimeNow(out _));
        DialogTest.ShowDialog();
        DialogTest dialog = run.UntilDialog<DialogTest>();

        DateTime before = Tolk.GameCtrl.GetTimeNow();
        dialog.OnClickSetTime(-60);
        Assert.Equal(("当前网络时间：", $"{before.AddHours(-1)}"), (dialog.txtTimeTitle.Text, dialog.txtCurrTime.Text));
        run.Seconds(3.1f);
        // The label shows whole seconds while the clock keeps fractions, so after 3.1 seconds it
        // may lag, but must have moved on and may not run ahead.
        Assert.InRange((DateTime.Parse(dialog.txtCurrTime.Text) - before.AddHours(-1)).TotalSeconds, 1.5, 3.1);
    }

    [Fact]
    public void PlayersGetNoTestDialogAndAGroupIsReportedOnce()
    {
        using var run = new GameRun();
        DialogTest.ShowDialog();
        Assert.False(DialogView.instance.HasDialogs);

        List<string> groups = [];
        DialogView.instance.AddDialog<DialogABDebug>(dialog => dialog.Init(groups.Add));
        DialogABDebug chooser = run.UntilDialog<DialogABDebug>();
        run.Tap(chooser.Transform.Find("B")!.SceneObject.Get<ButtonBase>()!);
        // The second choice calls the handler directly, after the tap has already reported B, and
        // must add nothing to the list.
        chooser.OnClick("C");
        Assert.Equal(["B"], groups);
    }

    private static void ComeBack(GameRun run)
    {
        // Frames have to run in both states, or the game would never see that the focus was gone.
        Host.App.Focused = false;
        run.Frames();
        Host.App.Focused = true;
        run.Frames();
    }
}
