/*
 * Draws one segment as nested layers: a border, a backing inset by 4 units, and a coloured bar
 * seen through a mask. SetFill changes the width of the mask and leaves the bar alone, so a part
 * fill cuts the bar off and does not squash its rounded shape. A widget calls Init first and
 * SetWidth next, because the inner width depends on both the margin and the root's size. SetColor
 * and SetFill may then animate it, and Destroy stops those tweens before the base class takes
 * over.
 */
using Fennoway.Utils;

/// <summary>One segment of a goal's bar. It is placed by its left end.</summary>
public sealed class ProgressBarCapsule : PoolableUI
{
    public const float Height = 36;

    private const float Border = 4, ChangeSeconds = 0.2f;
    private const float FillPunch = 0.5f, BlinkPunch = 0.6f;

    private readonly Image imageBorder, imageBarBack, imageBar;
    private readonly RectTransform mask;
    private readonly Sprite? endSprite = Theme.Sprite("capsule_end");
    private float margin;

    public ProgressBarCapsule(RectTransform root)
    {
        var leftEnd = new Vector2(0, 0.5f);
        root.Sized(Height, Height).Pivot = leftEnd;
        imageBorder = root.Capsule(0, 0, Color.White).Stretched();
        imageBarBack = imageBorder.Transform.Capsule(0, 0, Color.White).Stretched(Border);
        mask = imageBorder.Transform.Box("Mask", 0, Height).At(Border, 0, Anchor.Left);
        mask.SceneObject.Add<RectMask>();
        imageBar = mask.Capsule(0, 0, Color.White).At(0, 0, Anchor.Left);
        // With the pivot at the left end, a change of width moves only the right end.
        mask.Pivot = imageBar.RectTransform.Pivot = leftEnd;
    }

    /// <summary>Its widget has lit it.</summary>
    public bool Activated { get; set; }

    public float Fill { get; private set; } = 1;
    public Color Color => imageBar.Color;

    /// <summary>
    /// A width of 70 with a margin of 2 leaves 70 - 2 * (2 + 4) = 58. A segment narrower than its
    /// own edges gets 0, not a negative width.
    /// </summary>
    private float InnerWidth => Math.Max(0, rectTransform.Size.X - 2 * (margin + Border));

    /// <param name="margin">The gap that it leaves at each end.</param>
    public ProgressBarCapsule Init(LevelData level, float margin)
    {
        (this.margin, Activated) = (margin, false);
        // A reused capsule may still wear the end sprite.
        SetEnd(false);
        imageBorder.RectTransform.Stretch(left: margin, right: margin).LocalScale = Vector3.One;
        imageBorder.Color = level.Def.Colors.ColorUIBorder;
        imageBar.Color = imageBarBack.Color = level.Def.Colors.ColorUIFill;
        SetFill(1, false);
        return this;
    }

    /// <summary>An end capsule points onwards: there is more to cut.</summary>
    public void SetEnd(bool isEnd) =>
        imageBorder.OverrideSprite = imageBar.OverrideSprite = imageBarBack.OverrideSprite = isEnd ? endSprite : null;

    public void SetFill(float amount, bool animate)
    {
        // Fill takes the clamped target at once, even when the mask needs another 0.2 seconds to
        // reach it.
        Fill = Maths.Clamp01(amount);
        var size = new Vector2(InnerWidth * Fill, Height);
        if (!animate)
        {
            mask.SizeDelta = size;
            return;
        }
        mask.TweenSizeDelta(size, ChangeSeconds);
        if (GameController.IsFirstSumSliceWeight) Punch(FillPunch);
    }

    /// <param name="fill">Negative keeps the present fill.</param>
    public float SetWidth(float width, float fill)
    {
        // The root is resized first, because InnerWidth reads its size for both the bar and the
        // fill.
        rectTransform.Sized(width, Height);
        imageBar.Sized(InnerWidth, Height - 2 * Border);
        SetFill(fill < 0 ? Fill : fill, false);
        return width;
    }

    /// <summary>
    /// The delay holds back only the colour; a blink starts at once, and only when the change is
    /// animated.
    /// </summary>
    public void SetColor(Color color, float delay, bool blink, bool animate)
    {
        if (!animate)
        {
            // A colour tween still running would overwrite the colour set here.
            imageBar.KillTweens();
            imageBar.Color = color;
            return;
        }
        imageBar.TweenColor(color, ChangeSeconds).After(delay);
        if (blink) Punch(BlinkPunch);
    }

    public override void Destroy()
    {
        Activated = false;
        mask.KillTweens();
        imageBorder.Transform.KillTweens();
        imageBar.KillTweens();
        base.Destroy();
    }

    private void Punch(float strength)
    {
        Transform border = imageBorder.Transform;
        // Punches can follow each other quickly. Starting again from full scale keeps a half-done
        // one from leaving the border swollen.
        border.KillTweens();
        border.LocalScale = Vector3.One;
        border.PunchScale(new Vector3(strength), 0.5f, vibrato: 6, elasticity: 1);
    }
}
