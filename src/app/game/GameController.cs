/*
 * Runs the game scene from Init to Destroy and moves it from one level to the next. ChangeLevel
 * asks the model for a level; the model raises OnLevelChanged, whose handler here clears the
 * dialogs and passes the level to the play field through OnInterstitalWatched. EndGame stores how
 * a level ended in gameEndType, which the showing of the next level reads and then resets. Code
 * elsewhere reaches the running scene through the static members, which depend on Init having set
 * the instance.
 */
using Fennoway;
using Fennoway.Utils;

/// <summary>The game scene's controller. It ties the level model, the play field and the HUD together and ends each level.</summary>
public sealed partial class GameController : ControllerLocal
{
    /// <summary>
    /// NONE doubles as "undecided" in GoalRules.Judge and as the resting value of gameEndType.
    /// </summary>
    public enum GameEnd { NONE, WIN, LOSE, RESTART, ERROR, MODE_CHANGE }

    private const float CurtainTime = 0.5f;

    /// <summary>
    /// The running controller and the tracked poolables are kept together here and reached through
    /// RunLocal, so the static members below hold no fields of their own.
    /// </summary>
    private sealed class State
    {
        public readonly HashSet<IPoolable> Poolables = [];
        public GameController? Instance;
    }

    /// <summary>
    /// Carries the animate flag from OnLevelChanged to OnInterstitalWatched, which takes no
    /// arguments.
    /// </summary>
    private bool animateLevelChange;

    /// <summary>Null outside the game scene.</summary>
    public static GameController? instance { get => RunLocal<State>.Value.Instance; private set => RunLocal<State>.Value.Instance = value; }

    /// <summary>The controller, for code that only runs in the game scene.</summary>
    public static GameController Current => instance ?? throw new InvalidOperationException("The game scene is not running.");

    /// <summary>
    /// These three go through Current, so they throw outside the game scene instead of returning
    /// null.
    /// </summary>
    public static GameModel Model => Current.model;
    public static GameUI UI => Current.ui;
    public static Game Game => Current.game;

    public static bool IsFirstSumSliceWeight => IsFirst(GameDef.GameMode.SUM_SLICE, SliceValue.Type.WEIGHT);
    public static bool IsFirstSubmeshFind => IsFirst(GameDef.GameMode.SUBMESH_FIND);
    public static bool IsFirstEqualObjectThickness => IsFirst(GameDef.GameMode.EQUAL_OBJECT, SliceValue.Type.THICKNESS);
    /// <summary>
    /// The value is 0 whenever the current level is not the first of its kind, so 0 means there is
    /// no guided goal.
    /// </summary>
    public static float FirstSumSliceWeightGoalValue => IsFirstSumSliceWeight ? 0.5f : 0;
    public static float FirstEqualObjectThicknessGoalValue => IsFirstEqualObjectThickness ? 0.25f : 0;

    public required GameModel model { private get; init; }
    public required Game game { private get; init; }
    public required GameUI ui { private get; init; }
    public required Camera CameraWorld { get; init; }
    public required Image curtain { private get; init; }
    public required ParticleSystem confetti { private get; init; }
    public required ParticleSystem confetti2 { private get; init; }

    public AudioClip? audioLevelWin { get; } = Resources.LoadClip("win");
    public AudioClip? audioLevelLose { get; } = Resources.LoadClip("lose");
    public AudioClip? audioScore { get; } = Resources.LoadClip("score");
    public AudioClip? audioFind { get; } = Resources.LoadClip("find");

    /// <summary>How the last level ended, until the next one is shown.</summary>
    public GameEnd gameEndType { get; private set; }

    private static HashSet<IPoolable> poolables => RunLocal<State>.Value.Poolables;

    /// <summary>
    /// The items form a set, so tracking one twice counts once and a single untrack removes it.
    /// </summary>
    public static void PoolableTracker(IPoolable item, bool track)
    {
        if (track) poolables.Add(item);
        else poolables.Remove(item);
    }

    /// <summary>
    /// A set promises no order: with several items of the type tracked, any one of them may come
    /// back. Null means none.
    /// </summary>
    public static T? GetTrackedPoolable<T>() where T : class => poolables.OfType<T>().FirstOrDefault();

    public static bool HasTrackedPoolable<T>() where T : class => GetTrackedPoolable<T>() is not null;

    public override void Init()
    {
        // Set before anything else, because the parts started below may look up Current.
        instance = this;
        // Without a knife whose model is in the pool no level could be played, so Init stops
        // before it subscribes to anything or starts the HUD and the field.
        if (!ChooseUsableKnife())
        {
            Notice.Show(Notice.NoKnife);
            return;
        }
        DialogView.instance.OnDialogUpdate.Add(OnDialogsUpdate);
        model.OnPauseChanged.Add(OnPauseChanged);
        model.OnLevelChanged.Add(OnLevelChanged);
        ui.Init();
        game.Init();
        // Comes after the subscriptions and both Init calls, since the model announces the level
        // through OnLevelChanged and the handler passes it straight to the field.
        ChangeLevel(0, true, GameModel.LevelChangeData.NONE);
        curtain.TweenAlpha(0, CurtainTime).OnComplete(() => curtain.SceneObject.Active = false);
    }

    public override void Destroy()
    {
        // A controller that is no longer the registered one must not tear down the state of its
        // successor.
        if (instance != this) return;
        curtain.KillTweens();
        DialogView.instance.OnDialogUpdate.Remove(OnDialogsUpdate);
        model.OnPauseChanged.Remove(OnPauseChanged);
        model.OnLevelChanged.Remove(OnLevelChanged);
        model.Destroy();
        ui.Destroy();
        // Loops over a copy, because an item that untracks itself while being destroyed would
        // change the set during the loop and make it throw.
        foreach (IPoolable item in poolables.ToArray()) item.Destroy();
        poolables.Clear();
        game.Destroy();
        instance = null;
    }

    public void PlayConfetti() => Play(confetti);

    public void PlayConfetti2() => Play(confetti2);

    public void AttemptShowInterstitial() => OnInterstitalWatched();

    /// <summary>Shows the level that the model has set.</summary>
    public void OnInterstitalWatched()
    {
        if (model.CurrentLevel is not { } level) return;
        // The percentage is asked for the level before the one now shown: arriving at level 8
        // after a win looks up level 7. This has to run before gameEndType is reset below, and the
        // reset keeps the dialog from returning when the level is shown again.
        if (gameEndType == GameEnd.WIN && DialogBeat.GetPercentBeat(level.level - 1) is > 0 and var percent)
        {
            DialogView.instance.AddDialog<DialogBeat>(dialog => dialog.Init(level, percent));
        }
        gameEndType = GameEnd.NONE;
        game.SetLevel(level, animateLevelChange);

        if (!Controller.Player.HasMysteryObjects || !level.HasUnlockedNow) return;
        Log.Info("ADD UNLOCK MYSTERY POPUP");
        // Cleared before the dialog opens, so showing the same level again does not announce the
        // unlocking twice.
        level.HasUnlockedNow = false;
        DialogView.instance.AddDialog<DialogMysteryUnlocked>(dialog => dialog.Init(level));
    }

    private void OnLevelChanged(LevelData level, bool animate, GameModel.LevelChangeData reason)
    {
        Log.Info($"GameController::OnLevelChanged:: Level {level.Def.Id}");
        // A change of mode goes straight to the field, without clearing dialogs or adding the win
        // and unlock dialogs.
        if (reason == GameModel.LevelChangeData.MODE_CHANGE)
        {
            game.SetLevel(level, animate);
            return;
        }
        animateLevelChange = animate;
        DialogView.instance.Clear(true);
        OnInterstitalWatched();
    }

    /// <summary>Changes the level, or tells the player that there is none to change to.</summary>
    public void ChangeLevel(int offset, bool animate, GameModel.LevelChangeData reason)
    {
        if (!model.ChangeLevel(offset, animate, reason)) Notice.Show(Notice.NoLevel);
    }

    private void OnDialogsUpdate() => UpdateTutorial();

    private void OnPauseChanged(bool paused) => UpdateTutorial();

    /// <summary>The place for guidance that follows dialogs and pauses. The HUD's hints need none.</summary>
    private void UpdateTutorial() { }

    private static bool ChooseUsableKnife()
    {
        // The current knife stays if the pool has its model. Otherwise an owned knife that is
        // already unlocked is preferred, and failing that the first usable one is unlocked and
        // handed out. False means that no owned knife has a model in the pool.
        ControllerModel player = Controller.Player;
        if (Pooler.Contains(player.CurrentBlade?.Def.Model)) return true;

        List<BladeData> usable = player.BladesOwned.FindAll(blade => Pooler.Contains(blade.Def.Model));
        if ((usable.Find(blade => blade.State == BladeData.BladeState.UNLOCKED) ?? usable.FirstOrDefault()) is not { } knife) return false;
        knife.State = BladeData.BladeState.UNLOCKED;
        player.CurrentBlade = knife;
        return true;
    }

    /// <summary>
    /// Whether the goal in force is the table's first of its kind. In the relaxed mode it never is: the guidance would hold
    /// the object back for a goal that does not apply, and the level could not end.
    /// </summary>
    private static bool IsFirst(GameDef.GameMode mode, SliceValue.Type? measure = null)
    {
        foreach (LevelDef row in Controller.Player.Levels.Defs)
        {
            // The first row that matches settles the answer, and later rows of the same kind are
            // never compared. Without a measure the mode alone has to match.
            if (row.Game.mode == mode && (measure is null || row.Game.modeValue == measure)) return Model.CurrentLevel?.Game == row.Game;
        }
        return false;
    }

    private static void Play(ParticleSystem particles)
    {
        // A burst that is still playing is left to finish instead of being started again.
        if (!particles.IsPlaying) particles.Play();
    }
}
