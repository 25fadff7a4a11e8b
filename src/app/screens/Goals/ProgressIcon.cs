/*
 * Layers a border circle, a fill circle 8 units smaller and the part's picture. Init sets the
 * unlit look, and SetColor later tweens the fill and the picture to the lit one. The widget that
 * owns the medal keeps Activated, which only Init and Destroy reset here.
 */
using Fennoway.Utils;

/// <summary>A medal for one hidden part. Its picture is pale until the part has been found.</summary>
public sealed class ProgressIcon : PoolableUI
{
    public const float Size = 72;

    private const float ChangeSeconds = 0.2f, PaleAlpha = 0.38f;

    private readonly Image imageBorder, imageBar, picture;

    public ProgressIcon(RectTransform root, string sprite)
    {
        imageBorder = root.Sized(Size, Size).Picture("circle", Size);
        particleTarget = imageBorder.SceneObject.Add<ParticleTarget>();
        imageBar = imageBorder.Transform.Picture("circle", Size - 8);
        picture = imageBorder.Transform.Picture(sprite, Size * 0.68f);
    }

    public ParticleTarget particleTarget { get; }
    public bool Activated { get; set; }

    public ProgressIcon Init(LevelData level)
    {
        Activated = false;
        (imageBorder.Color, imageBar.Color) = (level.Def.Colors.ColorUIBorder, level.Def.Colors.ColorUIFill);
        picture.Color = Theme.Grey.WithAlpha(PaleAlpha);
        return this;
    }

    public void SetColor(Color color, float delay)
    {
        imageBar.TweenColor(color, ChangeSeconds).After(delay);
        // Opaque white removes both the grey tint and the 0.38 alpha, so the sprite shows its own
        // colours.
        picture.TweenColor(Color.White, ChangeSeconds).After(delay);
    }

    public override void Destroy()
    {
        Activated = false;
        // A delayed tween left running could recolour the medal after its next Init.
        imageBar.KillTweens();
        picture.KillTweens();
        base.Destroy();
    }
}
