/*
 * Runs the display through a level. Init subscribes to the buttons and the player's model, then
 * SetLevel clears the last level, shows the new texts and spawns the widget that WidgetFor names
 * for the goal. OnCutStart clears the screen for play, and Destroy undoes Init. The fields level
 * and progress hold the present state; both may be null, so the methods that play calls check for
 * that.
 */
using Fennoway;
using Fennoway.Utils;
using GameNamspace;
using static GameDef;

/// <summary>The head-up display of the game scene.</summary>
public sealed partial class GameUI : BaseBehaviour
{
    private const float AppearDelay = 0.3f, TitleStaySeconds = 2.3f;

    // Freed parts fly to a point this far in front of the camera.
    private const float FlightDepth = 3;

    private const int FirstMysteryId = 1000;

    private LevelData? level;
    private IProgress? progress;

    public void Init()
    {
        ControllerModel model = Controller.Player;
        debug.Active = Tolk.GameTest.isEnabled;
        Coins.Init(model.ResCoins);
        buttons.pos = DialogButtons.Positions.GameUI;
        buttons.Init();
        // The three texts stay out of sight until ShowTexts activates them for a level.
        textTitle.Hidden();
        textInstructions.Hidden();
        textLevel.Hidden();
        ButtonSettings.OnClicked.Add(OnSettingsClicked);
        ButtonVivo.OnClicked.Add(OnVivoClicked);
        model.ResCoins.OnChanged.Add(OnCoinsChanged);
        model.OnSettingsChanged.Add(OnSettingsChanged);
        model.OnMysteryChange.Add(UpdateNotification);
        UpdateNotification();
        OnSettingsChanged();
    }

    /// <summary>
    /// Removes each handler that Init added. Setting the level to null also makes a later focus
    /// event or AddMessage do nothing.
    /// </summary>
    public void Destroy()
    {
        ControllerModel model = Controller.Player;
        Clear();
        Coins.Destroy();
        buttons.Destroy();
        ButtonSettings.OnClicked.Remove(OnSettingsClicked);
        ButtonVivo.OnClicked.Remove(OnVivoClicked);
        model.ResCoins.OnChanged.Remove(OnCoinsChanged);
        model.OnSettingsChanged.Remove(OnSettingsChanged);
        model.OnMysteryChange.Remove(UpdateNotification);
        level = null;
    }

    public void SetLevel(LevelData data)
    {
        Tolk.AD.OpenBanner();
        DialogTrialKnife1.Restart();
        TutorialStart.Reset();
        TutorialSubmeshFind.Reset();
        TutorialEqualObject.Reset();
        TutorialStart.ShowOnce();

        level = data;
        // The old tweens and widget must go before the new ones start; clearing later would stop
        // the new texts too.
        Clear();
        ShowTexts(data);
        // A mode without a widget, or a spawn that gives none, leaves progress null, and the level
        // then runs without a goal display.
        progress = WidgetFor(data.Game) is { } key ? Pooler.Spawn<GoalWidget>(key, progressHolder)?.Init(data, AppearDelay) : null;

        LevelDef def = data.Def;
        // Mystery ids are turned into numbers from 1: an id of 1004 is sent as 5. Other levels
        // send their own number.
        Tolk.GameTJ.Level_Enter(def.Id >= FirstMysteryId ? def.Id - FirstMysteryId + 1 : data.level, def.IsMystery);
        Tolk.AD.ShowHutui();
        bar.Active = true;
        if (def.IsMystery) MysteryAd.Hide();
        else MysteryAd.Show();
        // This reads the level's number, so it must come after the field is set.
        checkVivoGame();
    }

    /// <returns>False when the touch must not start play, because it has opened an offer.</returns>
    public bool OnCutStart()
    {
        TutorialStart.Hide();
        // The bar doubles as a flag for the level's first cut: SetLevel turns it on, and later
        // cuts find it off and skip the block.
        if (bar.Active)
        {
            bar.Active = ButtonVivo.SceneObject.Active = false;
            Tolk.AD.HideHutui();
        }
        // The hints are handed over as a callback and not shown here. The lambda reaches them
        // through GameController.UI, so it can be static.
        return !DialogTrialKnife1.ShowDialog(static () => GameController.UI.ShowHints());
    }

    public void OnTutorialEqualObjectDone() => TutorialEqualObject.Hide();

    public void AddMessage()
    {
        if (level is null) return;
        // The message before is destroyed first, so that two never overlap in the holder.
        GameController.GetTrackedPoolable<Message>()?.Destroy();
        Pooler.Spawn<Message>(messageHolder, GameController.PoolableTracker)?.Init(null, level.Def.Colors.ColorUIMessage);
    }

    public void HideTitle(float delay)
    {
        textInstructions.FadeOut(delay);
        progress?.Hide(delay);
    }

    public ParticleTarget? GetParticleTarget() => progress?.ParticleTarget;

    /// <summary>
    /// Without a target the result is the zero vector, which looks like any other point;
    /// GetParticleTarget tells the two apart.
    /// </summary>
    public Vector3 GetParticleTargetWorldPoint() => GetParticleTarget() is { } target
        ? GameController.Current.CameraWorld.ScreenToWorld(target.Transform.Position.XY(), FlightDepth)
        : Vector3.Zero;

    /// <summary>
    /// The condition on goalInt covers both SUBMESH_CUT and SLICE_COUNT: with a goal of zero or
    /// less they fall through to null and get no bar.
    /// </summary>
    private static string? WidgetFor(GameDef goal) => goal.mode switch
    {
        GameMode.ZEN => nameof(ProgressZen),
        GameMode.SUBMESH_FIND => nameof(ProgressSubmeshFind),
        GameMode.SUBMESH_CUT or GameMode.SLICE_COUNT when goal.goalInt > 0 => nameof(ProgressSubmeshCut),
        GameMode.EQUAL_OBJECT or GameMode.EQUAL_SLICE or GameMode.EQUAL_TARGET => nameof(ProgressEqual),
        GameMode.SUM_SLICE => nameof(ProgressWeight),
        _ => null,
    };

    private void ShowTexts(LevelData data)
    {
        LevelDef def = data.Def;
        Color ink = Coins.Color = def.Colors.ColorUIText;
        textsHolder.Alpha = 0;
        textsHolder.TweenAlpha(1, 0.2f);

        textTitle.SceneObject.Active = true;
        textTitle.Text.Outline = def.Colors.ColorUIBorder;
        textTitle.Init(def.Title, AppearDelay, 1, Color.White);
        textTitle.FadeOut(TitleStaySeconds);

        textLevel.SceneObject.Active = true;
        (textLevel.Text, textLevel.Color) = (def.IsMystery ? def.Title : $"关卡 {data.level}", ink.WithAlpha(0));
        // The colour set above has an alpha of 0, so the label stays invisible through the delay
        // and then fades in.
        textLevel.TweenAlpha(1, 0.3f).After(AppearDelay);

        // Zen mode hides the instructions even when the level has some.
        textInstructions.SceneObject.Active = !Controller.Player.ZenMode && def.Instructions.Length > 0;
        if (textInstructions.SceneObject.Active) textInstructions.Init(def.Instructions, AppearDelay, 0.8f, ink);
    }

    /// <summary>
    /// ShowOnce is reached only on the level that first needs the hint.
    /// </summary>
    private void ShowHints()
    {
        if (GameController.IsFirstSubmeshFind) TutorialSubmeshFind.ShowOnce();
        if (GameController.IsFirstEqualObjectThickness) TutorialEqualObject.ShowOnce();
    }

    /// <summary>
    /// SetLevel and Destroy both call this, so it must also work when no widget has been spawned
    /// yet.
    /// </summary>
    private void Clear()
    {
        textsHolder.KillTweens();
        textTitle.Destroy();
        textInstructions.Destroy();
        textLevel.KillTweens();
        Pooler.DestroyPoolable(ref progress);
    }

    /// <summary>
    /// Two affordable knives and three locked mysteries show 5. The mysteries need a check here,
    /// while Knives itself gives 0 without a shop.
    /// </summary>
    private void UpdateNotification() =>
        settingsBadge.Show(CountBadge.Knives + (Controller.Player.HasMysteryObjects ? CountBadge.Mysteries : 0));

    private void OnCoinsChanged(Resource coins) => UpdateNotification();

    /// <summary>
    /// Switching off the canvas hides the coins but leaves their object active.
    /// </summary>
    private void OnSettingsChanged() => Coins.Canvas.Enabled = Controller.Player.HasKnifeShop;

    private void OnSettingsClicked(ButtonBase button)
    {
        // The game is paused before the menu opens over it.
        GameController.Model.SetPaused(true);
        DialogView.instance.AddDialog<DialogMenu>(dialog => dialog.Init());
        Tolk.GameTJ.CustomEvent("game_menu");
    }
}
