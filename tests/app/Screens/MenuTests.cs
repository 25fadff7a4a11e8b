/*
 * Drives the menu, the exit prompt, toasts, level intros and the cash dialogs by taps and the back
 * key, and checks how they stack, pause the level and share the screen with ads. Tests differ in
 * when they act: with a level ready, or while the game still loads. Open and Introduce bring up a
 * dialog and return it, or the button that leaves it, and Cover lays a second dialog on top,
 * checks the ads and closes it. Toasts records messages in turn for the save tests, which block
 * the disk with a folder.
 */
using Fennoway;

namespace Kerf.Tests.App;

public sealed class MenuTests
{
    [Fact]
    public void SettingsAreSwitchedAndKeptAndTheLevelWaitsForATouch()
    {
        using var folder = new TempFolder();
        // The inner block ends the first run before the second opens the same folder, so the
        // second can only know the settings from what was saved.
        using (var run = new GameRun(dataDir: folder.Path))
        {
            LevelData level = run.Level;
            DialogMenu menu = Open(run);
            Assert.Contains("game_menu", run.Analytics());
            Assert.False(menu.ButtonFeedback.IsLive || menu.ButtonMore.IsLive);

            RectTransform icon = menu.ButtonHaptic.Icon!.RectTransform;
            // The resting place is kept because switching haptics on shakes the icon. Switching
            // them off must not move it, and closing the menu must bring it back even in
            // mid-shake.
            Vector2 rest = icon.AnchoredPosition;
            run.Tap(menu.ButtonAudio);
            run.Tap(menu.ButtonHaptic);
            Assert.Equal((false, false, rest), (menu.ButtonAudio.Override, run.Player.HasHaptic, icon.AnchoredPosition));
            run.Tap(menu.ButtonHaptic);
            Assert.NotEqual(rest, icon.AnchoredPosition);

            run.Tap(menu.ButtonExit);
            run.Until(() => menu.IsPooled);
            Assert.Equal((level, true, rest), (run.Level, run.Model.IsPaused, icon.AnchoredPosition));
        }
        using var again = new GameRun(dataDir: folder.Path);
        DialogMenu reopened = Open(again);
        Assert.Equal((false, true), (reopened.ButtonAudio.Override, reopened.ButtonHaptic.Override));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnlyAChangeOfModeSetsTheLevelUpAgain(int toggles, bool changed)
    {
        using var run = new GameRun(new SaveData { level = 3 });
        LevelData level = run.Level;
        DialogMenu menu = Open(run);
        // Two toggles end in the mode the menu opened with, so the very same LevelData object must
        // remain. One toggle builds a new object for the same level number, 3.
        for (int i = 0; i < toggles; i++) run.Tap(menu.buttons.ButtonZen);
        run.Tap(menu.ButtonExit);
        run.Until(() => menu.IsPooled && run.Game.IsReady);

        Assert.Equal((changed, changed, 3), (run.Player.ZenMode, run.Level != level, run.Level.level));
        Assert.False(DialogView.instance.HasDialogs);
    }

    [Fact]
    public void TheContactCardShieldsTheMenuBelowIt()
    {
        using var run = new GameRun(settings: "Sdk:Channel=dev");
        DialogMenu menu = Open(run);
        run.Tap(menu.ButtonFeedback);
        DialogFeedback contact = run.UntilDialog<DialogFeedback>();
        Assert.Equal(Tolk.GameConfigs.channelConfig.contact_us, contact.textEmail.Text);

        // The menu's exit button lies under the contact card, so this touch closes the card and
        // must not reach the menu, which stays open.
        run.Tap(menu.ButtonExit);
        Assert.Equal((true, DialogState.OPEN), (contact.IsPooled, menu.State));
        run.Tap(menu.ButtonPolicy);
        Assert.NotNull(run.SdkPage());
    }

    [Fact]
    public void TheBackKeyAsksOnceBeforeLeaving()
    {
        using var run = new GameRun();
        run.Back();
        run.Back();
        // Assert.Single shows that the second press of the back key put no second prompt on top of
        // the first.
        run.Tap(Assert.IsType<DialogExit>(Assert.Single(DialogView.instance.activeDialog)).ButtonNo);
        Assert.False(DialogView.instance.HasDialogs || Host.App.QuitRequested);

        run.Back();
        run.Tap(run.UntilDialog<DialogExit>().ButtonYes);
        Assert.True(Host.App.QuitRequested);
    }

    [Theory]
    [InlineData("no")]
    [InlineData("beside the card")]
    public void TheLevelWaitsUnderTheExitPromptUntilTheNextTouch(string leave)
    {
        using var run = new GameRun(new SaveData { level = 3 });
        // A first cut sets the level going, so that there is movement for the prompt to stop.
        run.CutAt(0.15f * run.Width);
        run.Back();
        DialogExit prompt = run.UntilDialog<DialogExit>();
        float tray = run.Game.TrayPosition;

        // Far longer than the object takes to slide out unwatched.
        run.Seconds(20);
        Assert.Equal((GameController.GameEnd.NONE, tray, DialogState.OPEN), (run.End, run.Game.TrayPosition, prompt.State));

        if (leave == "no") run.Tap(prompt.ButtonNo);
        else run.Tap(Screen.Size * new Vector2(0.5f, 0.1f));
        Assert.True(prompt.IsPooled);
        run.Seconds(3);
        // Leaving the prompt does not resume play: the level stays paused and the tray unmoved for
        // three more seconds, until the cutting below touches the screen.
        Assert.Equal((true, tray), (run.Model.IsPaused, run.Game.TrayPosition));

        run.CutToTheEnd();
        Assert.Equal(GameController.GameEnd.WIN, run.End);
    }

    [Fact]
    public void TheBackKeyWhileLoadingAsksAndKeepsWorking()
    {
        using var run = new GameRun(waitForLevel: false);
        run.Until(() => Tolk.GameCtrl.isFirstLoaded);
        // Loading has finished its first stage here, but no level controller exists yet, and that
        // is the gap in which the key is pressed.
        Assert.Null(GameController.instance);
        run.Back();
        run.Tap(run.UntilDialog<DialogExit>().ButtonNo);

        run.UntilReady();
        run.Back();
        Assert.NotNull(run.UntilDialog<DialogExit>());
    }

    // Setting the first level clears every dialog: a prompt shown while loading would be gone once its ad was closed.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyWhileLoadingEndsInThePromptOverTheFirstLevel(bool configured)
    {
        using var run = new GameRun(settings: "Sdk:Ads=all", waitForLevel: false);
        run.Frames();
        // The two cases press the key at different stages of loading: after the first frames, or
        // once the first load is reported as done.
        if (configured) run.Until(() => Tolk.GameCtrl.isFirstLoaded);
        Assert.Null(GameController.instance);
        run.Back();
        // The exit ad comes before the prompt. It is closed while loading goes on, and the prompt
        // is looked for after the first level is ready.
        run.Until(() => run.SdkPage() is { Name: MyAD.Names.Plaque_Exit });
        run.CloseSdkCard();
        run.Until(() => GameController.instance is not null && run.Game.IsReady);
        run.Seconds(1);

        run.Tap(Assert.IsType<DialogExit>(GameRun.Dialog<DialogExit>()).ButtonNo);
        run.UntilReady();
        run.StartPlay();
    }

    // No square of the screen beneath shows with the dialog over it, not even one whose screen comes to rest under it, and the
    // covered one comes back where it was. The withdrawal screen and a paid packet show their own square meanwhile, also over
    // the sign-in.
    [Theory]
    [InlineData("trial knife", "exit prompt")]
    [InlineData("failure", "exit prompt")]
    [InlineData("failure, before it shows", "exit prompt")]
    [InlineData("red packet", "exit prompt")]
    [InlineData("failure", "withdrawal")]
    [InlineData("failure", "withdrawal, then the exit prompt")]
    [InlineData("trial knife", "sign-in")]
    [InlineData("failure", "red packet")]
    public void TheSquareThatADialogCoveredComesBackAfterIt(string under, string over)
    {
        using var run = new GameRun(
            new SaveData { level = 2, zenMode = true }, "Sdk:Ads=all Sdk:RedPacket=1 Sdk:TrialDelay=0 Sdk:TrialRest=0");
        Component leave = Open(run, under);
        // In this case the failure screen waits 2.3 seconds before it shows, so the cover arrives
        // before there is a square, and no place is recorded to compare with.
        bool shown = !under.EndsWith("before it shows", StringComparison.Ordinal);
        if (shown) run.Until(() => run.SdkCard(MyAD.Names.LoadMsg) is not null, 3);
        run.AdsShown(square: shown, banner: false);
        Rect? beneath = run.SdkCard(MyAD.Names.LoadMsg)?.WorldRect;

        Cover(run, over, beneath);
        // Being live is not enough: the button must also accept touches again, which tells that
        // the covering dialog has let go of the screen.
        run.Until(() => leave.IsLive && CanvasGroup.AllowsInteraction(leave.SceneObject), 3);
        run.AdsShown(square: true, banner: false);
        if (beneath is { } place) Assert.Equal(place, run.SdkCard(MyAD.Names.LoadMsg)!.WorldRect);

        // Leaving the lower screen takes its square away and gives the banner its place back.
        run.Tap(leave);
        run.Seconds(1);
        run.AdsShown(square: false, banner: true);
    }

    [Fact]
    public void AToastLivesItsOwnThreeSecondsAndDropsOthers()
    {
        using var run = new GameRun();
        DialogFloatTip.ShowMsg("cleared");
        run.Seconds(2);
        // The cleared toast had one second left. If its timer survived, it would end the next
        // toast after that second instead of after three.
        DialogView.instance.Clear(true);

        // With game time stopped, a toast can still end only if it counts unscaled time. It is
        // seen at 2.9 seconds and gone at 3.1, and the second message is dropped, not queued.
        Clock.TimeScale = 0;
        DialogFloatTip.ShowMsg("first");
        DialogFloatTip.ShowMsg("second");
        run.Seconds(2.9f);
        Assert.Equal("first", GameRun.Dialog<DialogFloatTip>()?.txtMsg.Text);
        run.Seconds(0.2f);
        Assert.False(DialogView.instance.HasDialogs);
    }

    [Fact]
    public void ASaveThatFailsIsToldOnceAfterTheToastThatShowsAndSoIsTheFirstThatWorksAgain()
    {
        using var data = new TempFolder();
        using var run = new GameRun(dataDir: data.Path);
        // The recorder joins the running scene before the first toast, so it sees that one as well
        // and the final list can be compared whole.
        Toasts toasts = Scene.Find<SaveNotice>()!.SceneObject.Add(new Toasts());
        DialogFloatTip.ShowMsg("广告未准备好");

        // Nothing can be written where a folder stands in the way; it waits for a save that is on its way to the disk.
        run.UntilReal(() => Block(data.File("prefs.json.new")));
        run.Player.ResCoins.AddAmount(5);
        // Two entries mean that the ad message had its turn and the failure notice followed it,
        // rather than replacing it.
        run.UntilReal(() => toasts.Shown.Count == 2);

        // A save begins only once the one before has failed and said so. Two more fail, and then the toast has time to show
        // once more than it should.
        for (int save = 2; save <= 3; save++)
        {
            run.Player.ResCoins.AddAmount(5);
            run.UntilReal(() => run.Log.All.Count(line => line.Contains("trying again")) >= save);
        }
        run.Seconds(3.5f);

        // With the folder gone the next save can write its file, and that success is what brings
        // the notice of recovery.
        Directory.Delete(data.File("prefs.json.new"));
        run.Player.ResCoins.AddAmount(5);
        run.UntilReal(() => toasts.Shown.Contains(SaveNotice.Saved));
        run.Seconds(3.5f);
        Assert.Equal(["广告未准备好", SaveNotice.Failed, SaveNotice.Saved], toasts.Shown);
    }

    [Fact]
    public void ASaveThatFailsWhileTheGameLoadsIsToldOnceTheFirstLevelIsOnScreen()
    {
        using var data = new TempFolder();
        // Nothing else writes here yet, so one attempt has to succeed, unlike in a running game,
        // where Block is retried.
        Assert.True(Block(data.File("prefs.json.new")));
        using var run = new GameRun(dataDir: data.Path, waitForLevel: false);

        // No frame has run since the start, so the failure is told in the first frame of loading, and the first level clears
        // every dialog when it is set.
        Preferences.SetInt("probe", 1);
        Preferences.Save();
        // This waits on the log without running a frame, for at most 30 seconds. The check after
        // it confirms that the game is still starting when the failure is known.
        Assert.True(SpinWait.SpinUntil(() => run.Log.Warnings.Any(line => line.Contains("Progress cannot be saved")), 30_000));
        Assert.True(Kerf.Host.App.Starting);
        run.UntilReady();
        run.UntilReal(() => GameRun.Dialog<DialogFloatTip>() is not null);
        Assert.Equal(SaveNotice.Failed, GameRun.Dialog<DialogFloatTip>()!.txtMsg.Text);
    }

    [Fact]
    public void EveryIntroHasItsPictureAndATapBesideTheCardClosesIt()
    {
        using var run = new GameRun();
        LevelDef[] introduced = [.. run.Player.Levels.Defs.Where(def => def.Intro != "")];
        // Without this check an empty list would skip the loop and let the test pass having seen
        // no card.
        Assert.NotEmpty(introduced);
        foreach (LevelDef def in introduced)
        {
            DialogLevelIntro card = Introduce(run, def);
            Assert.True(card.icon.IsLive, def.Intro);
            run.Tap(Screen.Size * new Vector2(0.5f, 0.1f));
            // The card must be back in the pool before the next one is asked for, or the search
            // for an open dialog could find the old one.
            run.Until(() => card.IsPooled, 1);
        }
        Assert.True(run.Game.IsReady);
    }

    [Theory]
    [InlineData("""{"text":"A","other":1}""", "A")]
    [InlineData("""{"icon":"missing"}""", "Cut object")]
    [InlineData("{damaged", "Cut object")]
    public void AnIntroFallsBackOnItsDefaults(string json, string text)
    {
        using var run = new GameRun();
        DialogLevelIntro card = Introduce(run, new LevelDef { Intro = json });
        // Defaults apply field by field: the first case takes its title from the JSON, ignores the
        // unknown key and still gets the default button text. Damaged JSON gives the defaults
        // without an error.
        Assert.Equal((text, "GOT IT!", false), (card.textTitle.Text, card.buttonOk.Text?.Text, card.icon.IsLive));
    }

    /// <returns>The button that leaves it.</returns>
    private static Component Open(GameRun run, string screen)
    {
        switch (screen)
        {
            case "trial knife":
                run.Tap(GameRun.Grip);
                return run.UntilDialog<DialogTrialKnife1>().ButtonNo;
            case "red packet":
                DialogHongbaoGot.ShowDialog(1, null);
                return run.UntilDialog<DialogHongbaoGot>().ButtonTixian;
            default:
                // Any name but the two above opens the failure screen, at once for the plain name
                // and after 2.3 seconds for the variant that is covered before it shows.
                float delay = screen == "failure" ? 0 : 2.3f;
                Action<bool> replay = _ => run.Model.ChangeLevel(0, true, GameModel.LevelChangeData.LEVEL_SKIP);
                LevelFailed3? failure = DialogView.instance.AddDialog<LevelFailed3>(dialog => dialog.Init(run.Level, delay, replay));
                return failure!.buttonRestartCenter;
        }
    }

    /// <summary>Opens the dialog over the screen, sees what shows with it, and closes it again.</summary>
    private static void Cover(GameRun run, string over, Rect? beneath)
    {
        switch (over)
        {
            case "exit prompt":
                run.Back();
                run.CloseSdkCard();
                // Three seconds outlast the 2.3 of the delayed failure screen, so a square that
                // came to rest under the prompt would show up in the next check.
                run.Seconds(3);
                run.AdsShown(square: false, banner: false);
                run.Tap(run.UntilDialog<DialogExit>().ButtonNo);
                break;
            case "withdrawal":
            case "withdrawal, then the exit prompt":
                DialogHongbaoTixian.ShowDialog(null);
                DialogHongbaoTixian screen = run.UntilDialog<DialogHongbaoTixian>();
                Rect itsOwn = OwnSquareShows(screen);
                if (over != "withdrawal")
                {
                    // The prompt is laid over the withdrawal screen by the same method, one level
                    // deep, and the withdrawal's own square must then return to the place it had.
                    Cover(run, "exit prompt", beneath);
                    run.AdsShown(square: true, banner: false);
                    Assert.Equal(itsOwn, run.SdkCard(MyAD.Names.LoadMsg)!.WorldRect);
                }
                run.Tap(screen.ButtonClose);
                break;
            case "red packet":
                PaidPacket();
                break;
            default:
                // The sign-in has no square of its own. A paid packet on top brings one for as
                // long as it lasts, and after it the sign-in must be without one again.
                DialogHongbaoSign.ShowDialog();
                DialogHongbaoSign signIn = run.UntilDialog<DialogHongbaoSign>();
                run.Seconds(1);
                run.AdsShown(square: false, banner: false);
                PaidPacket();
                run.AdsShown(square: false, banner: false);
                run.Tap(signIn.ButtonClose);
                run.CloseSdkCard();
                break;
        }

        void PaidPacket()
        {
            DialogHongbaoGot.ShowDialog(1, null);
            DialogHongbaoGot packet = run.UntilDialog<DialogHongbaoGot>();
            OwnSquareShows(packet);
            run.Tap(packet.ButtonTixian);
        }

        // Its own square, not the one beneath, and it stays while the dialog lasts.
        Rect OwnSquareShows(CashDialog dialog)
        {
            // The packet's square may arrive a little after the dialog opens, so both are awaited
            // before its place is noted.
            run.Until(() => dialog.State == DialogState.OPEN && run.SdkCard(MyAD.Names.LoadMsg) is not null, 3);
            Rect own = run.SdkCard(MyAD.Names.LoadMsg)!.WorldRect;
            Assert.NotEqual(beneath, own);
            run.Seconds(3);
            run.AdsShown(square: true, banner: false);
            Assert.Equal(own, run.SdkCard(MyAD.Names.LoadMsg)!.WorldRect);
            return own;
        }
    }

    private static bool Block(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (IOException)
        {
            // CreateDirectory throws an IOException when a file already has that path, as while a
            // save is being written. The false lets the caller try again, and a folder that
            // already exists counts as success.
            return false;
        }
    }

    private static DialogMenu Open(GameRun run)
    {
        run.Tap(GameController.UI.ButtonSettings);
        return run.UntilDialog<DialogMenu>();
    }

    private static DialogLevelIntro Introduce(GameRun run, LevelDef def)
    {
        DialogView.instance.AddDialog<DialogLevelIntro>(card => card.Init(new LevelData(1, def)));
        return run.UntilDialog<DialogLevelIntro>();
    }

    /// <summary>
    /// Every toast that shows, in turn. A toast goes after the ticks of a frame and the next can show in a later frame only, so
    /// each is seen on its own, the same message twice too.
    /// </summary>
    private sealed class Toasts : Component
    {
        private DialogFloatTip? last;

        public List<string> Shown { get; } = [];

        protected override void LateTick()
        {
            DialogFloatTip? toast = GameRun.Dialog<DialogFloatTip>();
            if (toast is not null && toast != last) Shown.Add(toast.txtMsg.Text);
            // Toasts are compared by reference. A frame without one sets this to null, so a pooled
            // toast that returns as the same object is still recorded as new.
            last = toast;
        }
    }
}
