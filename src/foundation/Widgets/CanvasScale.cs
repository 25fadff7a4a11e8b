/// <summary>Scales a root canvas with the screen, by a blend of how its width and its height compare to a reference.</summary>
public sealed class CanvasScale : Component
{
    private sealed class Shared
    {
        public float Scale = 1;
    }

    private Canvas? canvas;
    private float? previous;

    public static float globalScale { get => RunLocal<Shared>.Value.Scale; set => RunLocal<Shared>.Value.Scale = value; }

    public Vector2 ReferenceResolution { get; init; } = new(1080, 1920);

    /// <summary>0 follows the width and 1 the height.</summary>
    public float MatchWidthOrHeight { get; init; } = 0.5f;

    public float Scale { get; set; } = 1;

    protected override void OnEnable()
    {
        canvas = SceneObject.Get<Canvas>();
        Tick();
    }

    protected override void Tick()
    {
        if (canvas is not { IsRoot: true }) return;

        // Blended as exponents, so that twice the width and half the height cancel out.
        Vector2 exponents = Vector2.Log2(Screen.Size / ReferenceResolution);
        float scale = globalScale * Scale * MathF.Pow(2, float.Lerp(exponents.X, exponents.Y, Maths.Clamp01(MatchWidthOrHeight)));
        if (scale != previous) previous = canvas.ScaleFactor = scale;
    }

    protected override void OnDisable() => previous = canvas?.ScaleFactor = 1;
}
