/*
 * Checks the offer of a knife on trial: which knife the player holds before, during and after it,
 * and which taps the dialog accepts. Offer touches the field and waits for DialogTrialKnife1,
 * asserting that the level has not begun, and Events reads the labels logged under try_before. Two
 * tests bring a second offer within the same level by clearing DialogView and then calling
 * DialogTrialKnife1.Restart before they touch the field again.
 */
using Fennoway;

namespace Kerf.Tests.App;

public sealed class TrialKnifeTests
{
    [Fact]
    public void AWatchedVideoLendsTheKnifeForOneLevelAndNoSaveKeepsIt()
    {
        using GameRun run = Start();
        BladeData own = run.Player.CurrentBlade!;
        run.Tap(Offer(run).ButtonYes);
        run.WatchVideo();

        BladeData lent = run.Player.CurrentBlade!;
        // The lent knife stays LOCKED in its own state although player and game both hold it. The
        // save below must name the owned knife, so that a loan cannot outlast the run through the
        // file.
        Assert.Equal((BladeData.BladeState.LOCKED, lent), (lent.State, run.Game.BladeData));
        Assert.Equal(["popup_number", "button_trynow", "button_trynow_video0", "button_trynow_video1"], Events(run));
        run.Player.Save();
        Assert.Equal(own.Def.Id, SaveData.FromJson(Preferences.GetString("save")).bladeSelected);

        run.StartPlay();
        run.Model.ChangeLevel(1, false, GameModel.LevelChangeData.DEBUG);
        run.UntilReady();
        Assert.Equal((own, own), (run.Player.CurrentBlade, run.Game.BladeData));
        Offer(run);
    }

    [Fact]
    public void AVideoLeftEarlyLendsNothingAndTheOfferCanBeRefusedOnlyAfterAMoment()
    {
        using GameRun run = Start();
        BladeData? own = run.Player.CurrentBlade;
        DialogTrialKnife1 offer = Offer(run);
        Assert.False(offer.ButtonNo.IsLive);
        run.Tap(offer.ButtonYes);
        run.CloseSdkCard();
        Assert.Equal("广告未看完", run.UntilDialog<DialogFloatTip>().txtMsg.Text);

        // The toast must not have taken the shade from under the offer.
        run.Seconds(1);
        run.Tap(Screen.Size * new Vector2(0.5f, 0.1f));
        Assert.Equal((DialogState.OPEN, true), (offer.State, run.Game.IsReady));

        run.Until(() => offer.ButtonNo.IsLive, 2);
        run.Tap(offer.ButtonNo);
        Assert.Equal((own, "button_nothanks"), (run.Player.CurrentBlade, Events(run)[^1]));
        run.StartPlay();
    }

    [Fact]
    public void TheWaitOfAnOfferThatWasClearedDoesNotShortenTheNext()
    {
        using GameRun run = Start();
        DialogTrialKnife1 offer = Offer(run);
        run.Seconds(1.5f);
        DialogView.instance.Clear(true);
        DialogTrialKnife1.Restart();
        // The dialog object is reused, so a wait left over from its first showing could still
        // reach it. By the end 3 seconds have passed since that showing but 1.5 since this one,
        // and the button must go by the latter.
        Assert.Same(offer, Offer(run));
        run.Seconds(1.5f);
        Assert.False(offer.ButtonNo.IsLive);
    }

    [Fact]
    public void TheBannerGivesWayToTheAdPanelWhichLeavesTheButtonsFreeAndAClickOnItSilencesTheirEvents()
    {
        using GameRun run = Start("all");
        DialogTrialKnife1 offer = Offer(run);
        run.Until(() => offer.ButtonNo.IsLive, 3);
        Rect panel = run.SdkCard(MyAD.Names.LoadMsg)!.WorldRect;
        Assert.True(panel.Max.Y < offer.ButtonNo.SceneObject.RectTransform.WorldRect.Min.Y);
        Assert.Null(run.SdkCard(MyAD.Names.Banner));

        run.Tap(panel.Center);
        run.Frames(2);
        run.Tap(offer.ButtonNo);
        // The refusal would otherwise log button_nothanks, as an earlier test shows; after a click
        // on the ad panel it must be missing.
        Assert.Equal(["popup_number"], Events(run));
        Assert.Null(run.SdkCard(MyAD.Names.LoadMsg));
        Assert.NotNull(run.SdkCard(MyAD.Names.Banner));
    }

    /// <param name="apart">Between the two presses, each of which the system counts as it does a double click.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void ADoubleClickOnTheFieldOpensTheOfferAndChoosesNothingInIt(float apart)
    {
        using GameRun run = Start();
        BladeData own = run.Player.CurrentBlade!;

        // Where the offer's first button is, so that the double click is where it would press it.
        Vector2 yes = Offer(run).ButtonYes.SceneObject.RectTransform.WorldRect.Center;
        DialogView.instance.Clear(true);
        DialogTrialKnife1.Restart();
        run.Frames();
        Assert.True(Pointer.Raycast(yes) is null, "The field is covered where the offer's button lies.");

        run.DoubleTap(yes, apart);
        run.Seconds(1);
        Assert.Equal((DialogState.OPEN, null, own), (run.UntilDialog<DialogTrialKnife1>().State, run.SdkPage(), run.Player.CurrentBlade));
        // One popup_number is from the first offer and one from the double click. A button_trynow
        // here would mean that the second press had reached the dialog.
        Assert.Equal(["popup_number", "popup_number"], Events(run));

        // A click of its own, after the time of a double click, acts.
        run.Tap(yes);
        run.WatchVideo();
        Assert.NotSame(own, run.Player.CurrentBlade);
    }

    /// <summary>
    /// With delay and rest both 0 an offer can come on the first touch and again right after
    /// another.
    /// </summary>
    private static GameRun Start(string ads = "videos") =>
        new(new SaveData { level = 2, zenMode = true }, $"Sdk:Ads={ads} Sdk:TrialDelay=0 Sdk:TrialRest=0");

    private static DialogTrialKnife1 Offer(GameRun run)
    {
        run.Tap(GameRun.Grip);
        Assert.True(run.Game.IsReady, "The touch that opens the offer started the level.");
        return run.UntilDialog<DialogTrialKnife1>();
    }

    /// <summary>
    /// Takes the second word of each try_before line, so such an event logged without a label would
    /// fail here with an index error.
    /// </summary>
    private static string[] Events(GameRun run) =>
        [.. run.Analytics().Select(line => line.Split(' ')).Where(words => words[0] == "try_before").Select(words => words[1])];
}
