/*
 * Runs one showing of the mystery screen, from Init to Destroy. Init settles the object's state
 * and the coins at once, and what follows only animates the result. When the fade-in ends,
 * OnShowEnd counts the points up, and for a full object starts Reveal, which brings the buttons
 * and the coin badge. Each way out except the unlock and cut buttons sets the stored level or
 * leaves it to the caller. Mystery may be read only between Init and Destroy.
 */
using Fennoway;
using Fennoway.Utils;
using static MysteryData;

/// <summary>
/// Fills the current mystery object with the points of the level just won; when it is full, reveals it and offers its level.
/// Setting a level clears the dialog stack, which is how this screen usually goes.
/// </summary>
public abstract partial class MysteryProgressScreen : ResultScreen
{
    private const string Event = "end_objectget";

    private MysteryData? mysteryData;
    private bool isCompleted, startZenMode;

    /// <summary>What the picture and the percentage show.</summary>
    public float Points
    {
        get;
        set
        {
            field = value;
            // Clamped, so points beyond the goal still show 100%: 30 of 40 gives 0.75 and "75%",
            // 50 of 40 gives "100%".
            float fill = mask.FillAmount = Maths.Clamp01(value / Mystery.Def.MysteryUnlock);
            progressText.Text = $"{Maths.Round(fill * 100)}%";
        }
    }

    private static ResourceUI Coins => GameController.UI.Coins;
    private MysteryData Mystery => mysteryData ?? throw new InvalidOperationException($"{this} is not open.");
    private int SerialId => Controller.Player.getMysteryObjectSerialId(Mystery);
    /// <summary>
    /// Right only after Complete has added the reward: a balance of 150 with a reward of 50 gives
    /// 100.
    /// </summary>
    private int CoinsBeforeReward => Controller.Player.ResCoins.amount - Mystery.Def.RewardUnlock;

    /// <param name="mystery">Its points include the level's already.</param>
    public virtual void Init(LevelData level, MysteryData mystery)
    {
        (mysteryData, startZenMode) = (mystery, Controller.Player.ZenMode);
        isCompleted = mystery.pointsCollected >= mystery.Def.MysteryUnlock;
        ResetView(Resources.LoadSprite(mystery.Def.MysteryIcon));
        // Starts from the points before this win: with 70 collected, 20 of them from this level,
        // the count runs from 50 to 70 in OnShowEnd.
        Points = mystery.pointsCollected - level.Def.MysteryPoints;
        // The reward is booked before any animation, so it does not depend on the reveal being
        // played to its end.
        if (isCompleted) Complete();

        Listen(buttonNext.OnClicked, OnNextClicked);
        Listen(buttonLater.OnClicked, OnNextClicked);
        Listen(buttonCut.OnClicked, OnUnlockClicked);
        Listen(buttonCutNow.OnClicked, OnCutClicked);

        // Asked so that the button counts as shown. Whether the video is ready matters only at the click.
        if (Controller.Player.HasAds) Tolk.AD.IsVideoReady(MyAD.Names.Video_UnlockSpecial, isForUI: true);
        Init();
        SwitchBanner();
    }

    public override void Show() => FadeIn(FadeSeconds);

    /// <param name="button">Null when automatic play presses it.</param>
    public void OnNextClicked(ButtonBase? button)
    {
        Report("end_next");
        Tolk.AD.OpenPlaqueByLevel(MyAD.Names.Plaque_LevelWin, LevelNumber);
        Hide();
    }

    public void OnUnlockClicked(ButtonBase button)
    {
        // The button is shown whether or not a video is ready, so this is where the player learns
        // that there is none. The screen stays open.
        if (!Tolk.AD.IsVideoReady(MyAD.Names.Video_UnlockSpecial, isForUI: true))
        {
            DialogFloatTip.ShowMsg("广告未准备好");
            return;
        }
        (MysteryData mystery, int sid) = (Mystery, SerialId);
        Report(Event, $"{sid}_video0");
        // The callback uses the captured mystery and sid, because Mystery throws once Destroy has
        // cleared the field.
        OpenVideo(MyAD.Names.Video_UnlockSpecial, () =>
        {
            Kerf.Host.Log.Info($"{GetType().Name}:OnAdWatched: Reward: TRUE");
            Report(Event, $"{sid}_video1");
            MysteryOffer.UnlockAndPlay(mystery);
        });
    }

    public void OnCutClicked(ButtonBase button)
    {
        if (Mystery.State == MysteryState.UNLOCKED) MysteryOffer.Play(Mystery, unlockedNow: false);
    }

    public void Close(bool reloadLevel)
    {
        CloseNoPlaque(reloadLevel);
        Tolk.AD.OpenPlaqueByLevel(MyAD.Names.Plaque_LevelWin, LevelNumber);
    }

    public void CloseNoPlaque(bool reloadLevel)
    {
        if (reloadLevel) SetStoredLevel();
        Destroy();
    }

    public override void Hide()
    {
        // The base has the same guard, but it would come too late to keep SetStoredLevel from
        // running a second time.
        if (State is DialogState.CLOSED or DialogState.CLOSING) return;
        // Compared before the level is set, since that can already send this screen back to its
        // pool.
        bool modeChanged = Controller.Player.ZenMode != startZenMode;
        SetStoredLevel();
        base.Hide();

        // Tied to the scene, since this screen is back in its pool by then.
        GameController game = GameController.Current;
        if (!modeChanged) return;
        // Waits as long as the base's heading takes to swell, so the mode changes after the screen
        // has left.
        Tween.Delay(LeaveSeconds, () => game.EndGame(GameController.GameEnd.MODE_CHANGE), ignoreTimeScale: false).For(game);
    }

    public override void Destroy()
    {
        // A second call would find the parts already given back.
        if (IsPooled) return;
        confetti.Stop();
        confetti.Clear();
        guideCut.Hide();
        mask.Trace(null);
        // Init loads the icon again for each showing, so it is unloaded here and the reference
        // dropped.
        Resources.Unload(imageReveal.Sprite);
        imageReveal.Sprite = null;
        mysteryData = null;
        base.Destroy();
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        // A full object takes no input until Reveal has put its buttons up.
        Fader.Interactable = !isCompleted;
        Heading.Init("神秘物体", 0, 0.6f, Color.White);
        titleGradient.Refresh();
        // Waits 0.5 s and counts for 1 s, so Reveal starts about 1.5 s after the fade-in.
        Own(Tween.To(() => Points, value => Points = value, Mystery.pointsCollected, 1).After(0.5f).OnComplete(() =>
        {
            if (isCompleted) StartRoutine(Reveal());
        }));
        loadMsgAd?.ShowAD();
    }

    // The win has moved the stored level on already, so this starts the next one.
    private static void SetStoredLevel() => GameController.Current.ChangeLevel(0, true, GameModel.LevelChangeData.NONE);

    private void Complete()
    {
        ControllerModel model = Controller.Player;
        // Object 1 is unlocked even for a player with ads. Object 2 is locked with ads and
        // unlocked without.
        Mystery.State = model.HasAds && SerialId > 1 ? MysteryState.LOCKED : MysteryState.UNLOCKED;
        model.DispatchMysteryChange();
        model.ResCoins.AddAmount(Mystery.Def.RewardUnlock);

        // The balance already holds the reward, so the counter is set back to the old amount until
        // PayOut runs it up.
        ResourceUI coins = Coins;
        (coins.DisplayAmount, coins.SetOnTop) = (CoinsBeforeReward, true);
        Own(coins.text.TweenColor(Color.White, 0.3f));
        // Puts the HUD right even if the screen goes before PayOut. It uses captured locals, as
        // Mystery may be cleared by then.
        UndoOnDestroy(() => (coins.DisplayAmount, coins.SetOnTop, coins.text.Color) = (model.ResCoins.amount, false, coins.Color));
    }

    private IEnumerator<Wait> Reveal()
    {
        Controller.Audio.PlayOneShot(audioUnlock);
        confetti.Play();
        progressText.Text = "已解锁！";
        Heading.FadeOut(0);
        yield return Wait.Seconds(0.5f);

        ShowChoices();
        PayOut();
        // Also ends the fade-out above and makes the text opaque again, through the colour passed
        // in.
        Heading.Init(Mystery.Def.Title, 1, 1, Color.White);
        Tolk.GameTJ.CustomEvent(Event, $"{SerialId}");
        Own(progressText.TweenAlpha(0, 0.3f).OnComplete(() => progressText.Enabled = false));
        imageReveal.Enabled = true;
        imageReveal.SetAlpha(0);
        // The silhouette goes only when the image is fully opaque, so no gap shows between them.
        Own(imageReveal.TweenAlpha(1, 1).OnComplete(() => mask.Hidden()));
        Fader.Interactable = true;
    }

    private void ShowChoices()
    {
        bool needsVideo = Mystery.State == MysteryState.LOCKED && Controller.Player.HasAds;
        // For the first object the hand points at the cut button, and the link to put it off is
        // left out.
        bool guided = SerialId == 1 && Mystery.State == MysteryState.UNLOCKED;
        completedHolder.Active = true;
        (buttonCut.SceneObject.Active, buttonCutNow.SceneObject.Active) = (needsVideo, !needsVideo);
        buttonLater.SceneObject.Active = !guided;
        if (guided) guideCut.Show();
    }

    /// <summary>The badge's coins run over into the HUD's counter.</summary>
    private void PayOut()
    {
        int reward = Mystery.Def.RewardUnlock;
        rewardText.Text = $"{reward}";
        rewardHolder.SceneObject.Active = true;
        rewardHolder.LocalScale = Vector3.Zero;
        Own(rewardHolder.TweenScale(1, 0.5f).Eased(Ease.OutBack));
        Coins.AnimateFrom(CoinsBeforeReward, 1, 1);
        // The badge grows for 0.5 s, counts down between 1 s and 2 s, then shrinks until 2.5 s.
        Own(Tween.ToInt(() => reward, left => rewardText.Text = $"{left}", 0, 1).After(1));
        Own(rewardHolder.TweenScale(0, 0.5f).Eased(Ease.InBack).After(2));
    }
}
