/// <summary>Feeds the shaders: the knife's shadow, the level's sky, and the band that shows where the next equal cut lies.</summary>
public sealed class GameShaderManager : Component
{
    private const string UseKnifeShadow = "USE_KNIFE_SHADOW", UseHint = "USE_HINT", Hint = "_Hint";
    private const float SkyTime = 0.5f, BandInTime = 0.5f, BandOutTime = 0.2f;

    private static readonly Color BandColor = new(0, 1, 0, 0.5f);
    private static readonly Vector4 BladeShadowST = new(1, 1, 0.5f, 0.5f);

    private readonly Texture BladeShadow = PaintBladeShadow();
    private Game? game;
    private Tween? hintTween;

    /// <summary>How much of the band shows, from 0 to 1.</summary>
    public float BandAnimation
    {
        // Stored here and in Z of the shader vector, whose X and Y are carried over unchanged.
        get;
        set
        {
            field = value;
            Global.SetVector(Hint, Global.GetVector(Hint) with { Z = value });
        }
    }

    private static ShaderValues Global => ShaderValues.Global;

    /// <summary>
    /// Null for a level without hints, which turns the hint methods into no-ops for it.
    /// </summary>
    private LevelData? HintedLevel => game?.LevelData is { Def.UseHints: true } level ? level : null;
    private Material[] Skins => game?.SliceableObject?.materials ?? [];

    public void Init(Game game)
    {
        this.game = game;
        Global.SetTexture("__KnifeShadow", BladeShadow);
        Global.SetVector("__KnifeShadow_ST", BladeShadowST);
    }

    public void SetLevel(LevelData levelData)
    {
        float opacity = levelData.Def.BladeShadowOpacity;
        Global.SetFloat("__KnifeShadowOpacity", opacity);
        // With an opacity of 0 the shaders drop the shadow altogether instead of drawing it
        // unseen.
        Global.SetKeyword(UseKnifeShadow, opacity > 0);

        if (RenderSettings.Current.Sky is not { } sky) return;
        LevelDef.LevelColors colors = levelData.Def.Colors;
        // Tweens of the level before may still be running and would pull the same values towards
        // the old colours.
        Tween.KillAll(sky);
        sky.TweenColor("_Color2", colors.ColorTop, SkyTime);
        sky.TweenColor("_Color1", colors.ColorBottom, SkyTime);
        sky.TweenFloat("_Intensity", colors.Intensity, SkyTime);
        sky.TweenFloat("_Exponent", colors.Exponent, SkyTime);
    }

    public void HintInit()
    {
        if (game is null || HintedLevel is not { } level) return;
        Global.SetColor("_HintColorStart", BandColor);
        Global.SetColor("_HintColorEnd", BandColor);
        // X is the negated position of the far edge, Y the tolerance and Z the share that shows,
        // here 0 so that the band starts unseen.
        Global.SetVector(Hint, new Vector4(0, level.Game.sigma, 0, 0));
        foreach (Material skin in Skins) skin.SetVector("_Bounds", new Vector4(game.ObjectBounds.Size, 0));
        HintHide(true);
    }

    /// <summary>Puts the band's far edge at the end of the tolerance around the next cut.</summary>
    public void HintUpdate()
    {
        if (game is null || HintedLevel?.Game is not { modeValue: SliceValue.Type.THICKNESS } goal) return;
        GameModel model = GameController.Model;
        // For EQUAL_OBJECT, a thickness of 4 with 3 cuts makes parts of 1, so after one cut the
        // next lies at 2. EQUAL_SLICE measures by the first slice, so it has no answer before the
        // first cut: with a first slice of 0.8 and 1.7 cut off so far, the next lies at 2.5. Other
        // modes give null and leave the band as it is.
        float? nextCut = goal.mode switch
        {
            GameDef.GameMode.EQUAL_OBJECT => model.ObjectSize.thickness / (goal.cutLimit + 1) * (model.TotalCuts + 1),
            GameDef.GameMode.EQUAL_SLICE when model.TotalCuts > 0 => game.LastCutPosition + model.Cuts[0].size.thickness,
            _ => null,
        };
        // With a cut at 2 and a sigma of 0.2, the edge goes to 2.1.
        if (nextCut is { } position) HintSet(true, position + goal.sigma / 2, true);
    }

    public void HintSet(bool enabled, float position, bool animate)
    {
        // A fade still under way would go on changing the band against the new setting.
        hintTween?.Kill();
        hintTween = null;
        if (HintedLevel is null) return;

        // Only when showing: a band that fades out keeps its place.
        if (enabled) Global.SetVector(Hint, Global.GetVector(Hint) with { X = -position });
        // The keyword goes on before a fade-in but stays on during a fade-out, as the band would
        // otherwise vanish at once. HintHide(false) takes it off when that fade is over.
        if (enabled || !animate)
        {
            foreach (Material skin in Skins) skin.SetKeyword(UseHint, enabled);
        }
        if (!animate) BandAnimation = enabled ? 1 : 0;
        else hintTween = enabled ? TweenBand(1, BandInTime) : TweenBand(0, BandOutTime).OnComplete(() => HintHide(false));
    }

    public void HintHide(bool animate) => HintSet(false, 0, animate);

    public void StopGame() => Global.SetKeyword(UseKnifeShadow, false);

    public void ClearLevel() => Tween.KillAll(RenderSettings.Current.Sky);

    public void Destroy()
    {
        // Without animation, so no tween outlives the game; it must come before game is cleared,
        // since HintedLevel and Skins are reached through it.
        HintHide(false);
        ClearLevel();
        game = null;
    }

    /// <summary>
    /// Freed with the component and not in Destroy, because Init hands the same texture to the
    /// shaders for each game.
    /// </summary>
    protected override void OnDestroy() => BladeShadow.Dispose();

    private Tween TweenBand(float to, float seconds) => Tween.To(() => BandAnimation, value => BandAnimation = value, to, seconds);

    /// <summary>A soft line across the middle of u.</summary>
    private static Texture PaintBladeShadow()
    {
        var texture = new Texture(64, 1) { Mipmaps = false };
        for (int x = 0; x < texture.Width; x++)
        {
            // Runs from about -0.98 at the first texel to 0.98 at the last, measured at texel
            // centres.
            float away = (x + 0.5f) / texture.Width * 2 - 1;
            // The bell curve gives almost full black in the middle; the second factor brings it
            // down to nothing towards both ends, so the line has no hard border.
            texture.SetPixel(x, 0, Color.Black.WithAlpha(MathF.Exp(-8 * away * away) * (1 - away * away)));
        }
        return texture;
    }
}
