using Fennoway;
using Fennoway.Utils;

/// <summary>A button that shrinks under the finger and sounds when clicked. It sits on the object of its <see cref="Button"/>.</summary>
public class ButtonBase : BaseBehaviour, IPointerDown, IPointerUp
{
    private bool pressed;

    public PointerDataEvent _OnPointerDown { get; } = new();
    public PointerDataEvent _OnPointerUp { get; } = new();
    public ButtonBaseEvent OnClicked { get; } = new();

    public Button? Button { get; init; }
    public Label? Text { get; init; }
    public Image? Back { get; init; }
    public Image? Icon { get; init; }
    public Image? IconCurrency { get; init; }
    public Label? TextPrice { get; init; }
    public Sprite? BackOverride { get; set; }
    public Sprite? IconOverride { get; set; }
    public Sprite? IconCurrencyOverride { get; set; }

    /// <summary>The part that shrinks while it is pressed.</summary>
    public RectTransform? ScaleOnPress { get; init; }

    public float scaleFactor { get; init; } = 0.93f;
    public float scaleTime { get; init; } = 0.15f;

    public Color TextColor { get => Text?.Color ?? default; set => Text?.Color = value; }

    /// <summary>Shows the override sprites in place of the usual ones.</summary>
    public bool Override
    {
        get;
        set
        {
            field = value;
            Swap(Icon, IconOverride);
            Swap(Back, BackOverride);
            Swap(IconCurrency, IconCurrencyOverride);
        }
    }

    public void OnClick()
    {
        UiHooks.Tapped.Raise();
        OnClicked.Raise(this);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        Press(true);
        _OnPointerDown.Raise(pointer);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        Press(false);
        _OnPointerUp.Raise(pointer);
    }

    protected override void OnEnable() => Button?.Clicked.Add(OnClick);

    protected override void OnDisable()
    {
        Button?.Clicked.Remove(OnClick);

        // Hidden under the finger it gets no release, and would come back shrunk.
        if (!pressed) return;
        pressed = false;
        ScaleOnPress.KillTweens();
        ScaleOnPress?.LocalScale = Vector3.One;
    }

    protected override void OnDestroy()
    {
        ScaleOnPress.KillTweens();
        OnClicked.Clear();
    }

    private void Press(bool down)
    {
        pressed = down;
        ScaleOnPress.KillTweens();
        ScaleOnPress?.TweenScale(down ? scaleFactor : 1, scaleTime).Unscaled();
    }

    private void Swap(Image? image, Sprite? sprite)
    {
        if (sprite is not null) image?.OverrideSprite = Override ? sprite : null;
    }
}
