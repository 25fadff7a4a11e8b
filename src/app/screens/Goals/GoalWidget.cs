using Fennoway.Utils;

/// <summary>The base of the goal widgets: it fades in and out, follows the score, and gives back the pieces it is built of.</summary>
public abstract class GoalWidget : PoolableUI, IProgress
{
    private const float Height = 80, FadeSeconds = 0.2f;

    private readonly List<PoolableUI> pieces = [];
    private readonly CanvasGroup canvasGroup;
    private LevelData? level;

    /// <param name="inset">The room to the left of the bar.</param>
    protected GoalWidget(RectTransform root, float inset = 0)
    {
        canvasGroup = root.Sized(0, Height).SceneObject.Add<CanvasGroup>();
        Holder = root.Box("Holder").Stretch(left: inset);
    }

    public virtual ParticleTarget? ParticleTarget => null;

    /// <summary>Capsules and marks are placed from its left edge.</summary>
    protected RectTransform Holder { get; }

    protected LevelData Level => level ?? throw new InvalidOperationException($"{this} shows no level.");
    protected LevelDef.LevelColors Colors => Level.Def.Colors;
    protected float BarWidth => Holder.Size.X;
    protected float WidestFit => (Transform.Parent as RectTransform)?.Size.X ?? 0;

    public GoalWidget Init(LevelData data, float delay)
    {
        level = data;
        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, FadeSeconds).After(delay);
        GameController.Model.OnScoreChange.Add(OnScoreChanged);
        Build();
        return this;
    }

    public void Hide(float delay)
    {
        canvasGroup.KillTweens();
        canvasGroup.TweenAlpha(0, FadeSeconds).After(delay);
    }

    public override void Destroy()
    {
        canvasGroup.KillTweens();
        Pooler.DestroyPoolable(pieces);
        GameController.Model.OnScoreChange.Remove(OnScoreChanged);
        level = null;
        base.Destroy();
    }

    protected abstract void Build();

    protected virtual void OnScoreChanged() { }

    protected void SetWidth(float width) => rectTransform.Sized(width, Height);

    /// <summary>A pooled piece that is given back with the widget; null when there is no such pool.</summary>
    protected T? Spawn<T>(string key) where T : PoolableUI
    {
        T? piece = Pooler.Spawn<T>(key, Holder);
        if (piece is not null) pieces.Add(piece);
        return piece;
    }

    protected ProgressBarCapsule? SpawnCapsule(float margin) =>
        Spawn<ProgressBarCapsule>(nameof(ProgressBarCapsule))?.Init(Level, margin).At(0, 0, Anchor.Left);

    protected void SpawnLine(float x) => Spawn<ProgressBarLine>(nameof(ProgressBarLine))?.Init(Level).At(x, 0, Anchor.Left);
}
