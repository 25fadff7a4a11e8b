/// <summary>
/// The play field: one object slides on a tray towards a knife that the finger pushes down. The knife works in the field's
/// own plane, where x runs along the tray and y is the height above it. The other files of this class hold the touch, the
/// motion, the cut, the slices and the level's set-up.
/// </summary>
public sealed partial class Game : Component
{
    public enum KnifeState { NONE, CUTTING }

    private const float DefaultHeadroom = 3;

    private readonly GameHapticManager hapticManager;
    private readonly GameShaderManager shaderManager;
    private readonly Transform holder, bladeHolder;
    private readonly AudioSource audioSourceBgm, audioSourceCutting, audioSourceFx;

    private Board? board;
    private Blade? blade;
    private bool running, readyToStart;

    // From a level's end or tear-down until the next one is set.
    private bool stopped;

    public Game(SceneObject root)
    {
        hapticManager = root.Add<GameHapticManager>();
        shaderManager = root.Add<GameShaderManager>();
        holder = new SceneObject("Holder", root.Transform).Transform;
        bladeHolder = new SceneObject("BladeHolder", root.Transform).Transform;
        audioSourceBgm = root.Add(new AudioSource { Clip = Resources.LoadClip("music"), Loop = true, Volume = 0.5f });
        audioSourceCutting = root.Add(new AudioSource { Loop = true });
        audioSourceFx = root.Add<AudioSource>();
    }

    public AudioClip? defaultSoundLoop { get; } = Resources.LoadClip("cut_loop");
    public AudioClip? defaultSoundEnd { get; } = Resources.LoadClip("board_knock");

    public KnifeState state { get; private set; }
    public bool IsRunning => running;

    /// <summary>The level is set up and waits for the first touch.</summary>
    public bool IsReady => readyToStart;

    public LevelData? LevelData { get; private set; }
    public BladeData? BladeData { get; private set; }
    public SliceableObject? SliceableObject { get; private set; }

    /// <summary>The world bounds of the object when it was set up.</summary>
    public Bounds ObjectBounds { get; private set; }

    private static GameModel Model => GameController.Model;

    private LevelData Level => LevelData ?? throw new InvalidOperationException("No level is set.");
    private BladeDef Knife => BladeData?.Def ?? throw new InvalidOperationException("No knife is set.");
    private float ObjectWidth => ObjectBounds.Size.X;

    /// <summary>Where the knife waits above the object.</summary>
    private float RestHeight => objectTop + (BladeData?.Def.Range.Z ?? DefaultHeadroom);

    public void Init()
    {
        hapticManager.Init(this);
        shaderManager.Init(this);
        readyToStart = false;
        Input.MultiTouch = false;
        Controller.Player.OnSettingsChanged.Add(OnSettingsChanged);
        Controller.Player.OnBladeChange.Add(OnBladeChange);
        OnSettingsChanged();
    }

    public void Destroy()
    {
        shaderManager.Destroy();
        hapticManager.Destroy();
        ClearLevel();
        Controller.Player.OnSettingsChanged.Remove(OnSettingsChanged);
        Controller.Player.OnBladeChange.Remove(OnBladeChange);
    }

    /// <summary>Judges the goal.</summary>
    /// <returns>True when that ended the level.</returns>
    public bool TryEndGame()
    {
        if (!running) return false;
        bool done = Level.Def.ThicknessEnd >= ObjectWidth - LastCutPosition || trayPosition > ObjectWidth;
        var tally = new Tally(Model.Cuts, Model.ObjectSize, Model.Score, Model.Finds.Count, flyingParts.Count, done);
        GameController.GameEnd end = GoalRules.Judge(Level.Game, tally);
        if (end == GameController.GameEnd.NONE) return false;

        GameHapticManager.PlayEvent(end == GameController.GameEnd.WIN ? HapticType.Success : HapticType.Failure, true);
        GameController.Current.EndGame(end);
        return true;
    }

    protected override void Tick()
    {
        float dt = Clock.Delta;
        if (!(running || readyToStart) || LevelData is null || dt <= 0) return;
        ReadTouch();
        if (Model.IsPaused)
        {
            // Or a cut that the pause interrupted would go on sounding.
            blade?.SetSpeed(0, 0, false);
            return;
        }

        MoveTray(dt);
        GuideFirstLevels();
        if (stopped) return;
        Model.ObjectProgress = Maths.Clamp01((trayPosition - BladePosition.X) / ObjectWidth);

        float oldHeight = BladePosition.Y;
        bool wasLow = oldHeight <= cuttingBegin;
        MoveKnife(dt);
        MeasureAtKnife();
        if (state == KnifeState.NONE) TestCutStart(wasLow);
        float intensity = state == KnifeState.CUTTING ? AdvanceCut(dt) : 0;

        // A cut that ends the level still curls and knocks, but must not wake the knife's sounds again.
        if (!stopped) blade?.SetSpeed((BladePosition.Y - oldHeight) / dt, intensity, true);
        CurlSlice(dt);
        TestBoardHit();
    }

    protected override void LateTick()
    {
        if (LevelData is null) return;
        PlaceHolders();
        sliceCurrent?.Bendable.AxisPosition = BendPosition;
        if (blade?.rotator is not { } rotator) return;
        float raised = Knife.Range.Z > 0 ? Maths.Clamp01((BladePosition.Y - objectTop) / Knife.Range.Z) : 0;
        rotator.LocalRotation = Maths.Euler(raised * Knife.Rotate, 0, 0);
    }

    private void PlaceHolders()
    {
        bladeHolder.LocalPosition = new Vector3(BladePosition, 0);
        holder.LocalPosition = new Vector3(trayPosition, 0, 0);
    }

    private void OnSettingsChanged()
    {
        bool sound = Controller.Player.HasSound;
        audioSourceFx.Mute = audioSourceCutting.Mute = !sound;
        if (!sound)
        {
            audioSourceBgm.Stop();
            audioSourceCutting.Stop();
            return;
        }
        if (!audioSourceBgm.IsPlaying) audioSourceBgm.Play();
        if (state == KnifeState.CUTTING && !audioSourceCutting.IsPlaying) audioSourceCutting.Play();
    }
}
