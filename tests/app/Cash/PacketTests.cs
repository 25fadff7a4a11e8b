/*
 * Plays the cash dialogs inside the whole game and checks the balance, the buttons, the ads and
 * the speed of time around them. Each test builds its own CashGame, reaches a dialog by playing a
 * level, tapping a button or calling its Show method, and goes on from the dialog that See
 * returns. See also asserts that time stands still, so opening a dialog through it checks the stop
 * as well. Stage packets report their end through a callback, which the tests collect in a list.
 */
using Fennoway;
using Kerf.Desktop.Sdk;
using Kerf.Tests.App;

namespace Kerf.Tests.Cash;

public sealed class PacketTests
{
    [Fact]
    public void TheFirstWinGivesTheNewUserPacketAndTheSecondAStagePacket()
    {
        using var run = new CashGame();
        run.StartPlay();
        Assert.False(run.FloatButton.SceneObject.Active);
        run.CutToTheEnd();

        var packet = run.See<DialogHongbao>();
        // The packet counts as given as soon as it shows: haveGotNewUser is true while the balance
        // is still 0. The close button is not live, so opening the packet is the way on.
        Assert.Equal(("新人红包", false, true, 0f), (packet.txtName.Text, packet.btnClose.IsLive, HongbaoData.inst.haveGotNewUser, run.Balance));
        var result = run.Open<DialogHongbaoGot>(packet.ButtonOpen);
        Assert.Equal(("66.66", "当前红包金额：66.66元"), (result.txtCash.Text, result.txtAmount.Text));
        run.Tap(result.ButtonTixian);
        Assert.Equal(1, Clock.TimeScale);

        run.UntilReady();
        run.StartPlay();
        Assert.Equal("66.66", run.BalanceButton.Text!.Text);
        Assert.True(run.FloatButton.SceneObject.Active);
        run.CutToTheEnd();
        Assert.Equal("过关红包", run.See<DialogHongbao>().txtName.Text);
        Assert.False(run.FloatButton.SceneObject.Active);
    }

    [Fact]
    public void AStagePacketPaysOnlyForWatchedVideosAndReportsOnceAtTheEnd()
    {
        using var run = new CashGame(balance: 70);
        List<bool> closed = [];
        HongbaoWin_Stage.Show(0.35f, closed.Add);
        var packet = run.See<DialogHongbao>();
        run.Tap(packet.ButtonOpen);
        run.GiveUpVideo();
        run.SeeToast("广告未看完");
        Assert.Equal((70, 0), (run.Balance, Clock.TimeScale));

        // The abandoned video left the 70 as it was and the packet open, so the same button can be
        // tried again. Now 0.35 is paid in, which makes 70.35, and the next dialog's button
        // doubles it: 0.70 in all, 70.70.
        var offer = run.Open<DialogHongbaoOpened>(packet.ButtonOpen);
        Assert.Equal(("0.35元已存入", "70.35元"), (offer.txtCash.Text, offer.txtAmount.Text));
        var result = run.Open<DialogHongbaoGot>(offer.ButtonOpen);
        Assert.Equal(("0.70", "当前红包金额：70.70元"), (result.txtCash.Text, result.txtAmount.Text));
        Assert.Empty(closed);

        run.Close(result);
        Assert.Equal([true], closed);
        Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void APacketBlocksTheGameAndClosesOnlyAfterThreeRealSeconds()
    {
        using var run = new CashGame(balance: 70, settings: "Sdk:Ads=none");
        List<bool> closed = [];
        HongbaoWin_Stage.Show(0.35f, closed.Add);
        var packet = run.See<DialogHongbao>();
        run.Tap(packet.ButtonOpen);
        run.Tap(Screen.Size * 0.03f);
        // With the half second that See waits, this makes about 2.7 seconds, so the tap on the
        // close button does nothing; the 0.3 below carries the count past three. Time stands still
        // meanwhile, so the count cannot run on scaled time.
        run.Seconds(2.2f);
        run.Tap(packet.btnClose.button);
        Assert.Equal((DialogState.OPEN, true), (packet.State, run.Game.IsReady));

        run.Seconds(0.3f);
        run.Tap(packet.btnClose.button);
        run.SeeToast("广告未准备好");
        Assert.Equal([false], closed);
        Assert.Equal((70, 1), (run.Balance, Clock.TimeScale));
    }

    [Fact]
    public void TheDriftingPacketPaysForAVideoUpToTheCeilingAndThenEverythingButTheSignInGoes()
    {
        // The balance starts 0.01 below the ceiling of 98, so whatever the packet holds beyond
        // that is cut off and the balance lands on 98 exactly.
        using var run = new CashGame(level: 2, balance: 97.99f);
        run.StartPlay();
        run.Seconds(7.5f);
        Assert.Equal(0, run.FloatButton.rectTransform.AnchoredPosition.X, 5f);
        run.Close(run.Open<DialogHongbaoOpened>(run.FloatButton));

        Assert.Equal((98, 1), (run.Balance, Clock.TimeScale));
        Assert.Equal([false, false, true], new[] { run.FloatButton, run.BalanceButton, run.SignInButton }.Select(button => button.IsLive));
    }

    [Fact]
    public void ClearingTheStackGivesTheTimeBack()
    {
        using var run = new CashGame(balance: 70);
        Action[] openers =
        [
            () => HongbaoWin_Stage.Show(1, null),
            () => DialogHongbaoGot.ShowDialog(1, null),
            () => DialogHongbaoTixian.ShowDialog(null),
            () =>
            {
                // This opener puts up two dialogs, so one Clear has to give the time back for
                // both.
                DialogHongbaoSign.ShowDialog();
                HongbaoWin_Sign.Show(1);
            },
        ];
        foreach (Action open in openers)
        {
            open();
            run.See<CashDialog>();
            DialogView.instance.Clear(immediate: true);
            Assert.Equal((1, false), (Clock.TimeScale, Tolk.AD.isLoadMsgOpened));
        }
    }

    [Fact]
    public void TheBannerGivesWayToTheSquareOfACashDialogAndComesBackAfter()
    {
        using var run = new CashGame(settings: "Sdk:Ads=all");
        Tolk.GameTest.isSkipPlaqueAd = true;
        run.StartPlay();
        run.CutToTheEnd();
        run.Tap(run.See<DialogHongbao>().ButtonOpen);
        var result = run.See<DialogHongbaoGot>();
        run.AdsShown(square: true, banner: false);
        run.Tap(result.ButtonTixian);
        run.AdsShown(square: false, banner: true);

        run.Tap(run.BalanceButton);
        var screen = run.See<DialogHongbaoTixian>();
        run.AdsShown(square: true, banner: false);
        run.Tap(screen.ButtonClose);
        run.AdsShown(square: false, banner: true);
    }

    [Fact]
    public void ABannerThatHadGivenWayAlreadyStaysAwayUnderTheNextSquare()
    {
        using var run = new CashGame(level: 2, balance: 70, settings: "Sdk:Ads=all");
        Tolk.GameTest.isSkipPlaqueAd = true;
        DialogView.instance.AddDialog<LevelCompletedMystery2>(screen => screen.Init(run.Level, run.Player.CurrentMystery!));
        var progress = run.UntilDialog<LevelCompletedMystery2>();
        run.AdsShown(square: true, banner: false);

        // The level screen's square has already taken the banner away. Closing the cash dialog
        // must not bring the banner back, because the screen below is still open; leaving that
        // screen does.
        DialogHongbaoGot.ShowDialog(1, null);
        run.Tap(run.See<DialogHongbaoGot>().ButtonTixian);
        Assert.Equal((DialogState.OPEN, false), (progress.State, Tolk.AD.isBannerShowing));
        run.Until(() => progress.buttonNext.SceneObject.ActiveInHierarchy);
        run.Tap(progress.buttonNext);
        run.UntilReady();
        Assert.True(Tolk.AD.isBannerShowing);
    }

    [Fact]
    public void WithTheSwitchOffNothingOfItShows()
    {
        using var run = new CashGame(level: 2, settings: "Sdk:RedPacket=0");
        run.StartPlay();
        Assert.DoesNotContain(new[] { run.FloatButton, run.BalanceButton, run.SignInButton }, button => button.IsLive);
        // The level is played to its end and five more seconds pass, so that a packet that came
        // late would be seen. Level 3 below shows that the win itself was counted.
        run.CutToTheEnd();
        run.Seconds(5);
        Assert.Equal(3, run.Player.Level);
        Assert.Null(GameRun.Dialog<CashDialog>());
    }

    /// <summary>
    /// The widths are about 0.56, 0.43 and 0.75 of the heights, so the layout is tried on a narrow
    /// and on a broad screen.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(480, 1120)]
    [InlineData(720, 960)]
    public void NoButtonLiesUnderAnAdOrOffTheScreen(int width, int height)
    {
        using var run = new CashGame(balance: 70, settings: "Sdk:Ads=all");
        Screen.Resize(width, height);
        Tolk.AD.OpenBanner();
        run.Frames();
        Check(() => HongbaoWin_Stage.Show(1, null), ads: 1);
        Check(() => HongbaoWin_Sign.Show(1), ads: 1);
        Check(DialogHongbaoSign.ShowDialog, ads: 1);
        Check(() => DialogHongbaoGot.ShowDialog(1, null), ads: 1);
        Check(() => DialogHongbaoTixian.ShowDialog(null), ads: 1);

        void Check(Action open, int ads)
        {
            open();
            List<ButtonBase> buttons = [];
            run.See<CashDialog>().SceneObject.GetInChildren(buttons);
            Transform[] overlays = Scene.FindObject(Overlay.RootName)!.Transform.Children.ToArray();
            Rect[] cards = [.. overlays.Select(ad => ad.SceneObject.RectTransform.WorldRect)];
            // One ad is expected although the banner was opened too, since the dialog's square
            // takes its place. The exact count also keeps Max below from running on an empty list.
            Assert.Equal(ads, cards.Length);
            Assert.All(buttons.Select(button => button.rectTransform.WorldRect), rect =>
                Assert.True(rect.Min.Y > cards.Max(card => card.Max.Y) && rect.Max.Y < height && rect.Min.X > 0 && rect.Max.X < width));
            // Each dialog is cleared before the next one opens, so that its buttons and its ad are
            // measured alone.
            DialogView.instance.Clear(immediate: true);
        }
    }
}
