using Fennoway.Utils;
using GameNamspace;

/// <summary>The coin counter. It has a canvas of its own, so that a dialog can lift it above itself.</summary>
public sealed class ResourceUI : BaseBehaviour, IBlinkable
{
    private const int TestGift = 1000;

    private readonly Image pad;
    private Resource? resource;
    private int value;

    public ResourceUI(RectTransform root)
    {
        Canvas = root.Sized(176, 56).SceneObject.Add(new Canvas { SortingOrder = Layers.Dialogs + 1 });
        pad = root.Capsule(0, 0, Color.White.WithAlpha(0.3f)).Stretched();
        Icon = root.Picture("coin", 64).At(24, 0, Anchor.Left);
        text = root.Text("", 34, Color.White, 104).At(24, 0);
        root.SceneObject.Add<Button>().Clicked.Add(OnClick);
    }

    public Canvas Canvas { get; }
    public Label text { get; }
    public Image Icon { get; }
    public RectTransform BlinkTarget => Icon.RectTransform;
    public bool SetOnTop { set => Canvas.OverrideSorting = value; }
    public int DisplayAmount { set => text.Text = value.ToResourceValue(); }

    /// <summary>The number's own colour, which a dialog that tints <see cref="text"/> goes back to.</summary>
    public Color Color { get; set => text.Color = field = value; } = Color.White;

    public void Init(Resource resource)
    {
        this.resource = resource;
        resource.OnChanged.Add(OnChanged);
        OnChanged(resource);
        SetOnTop = false;

        // For a player it is no button, and must not keep a touch from the play field.
        pad.RaycastTarget = Tolk.GameTest.isEnabled;
    }

    public void Destroy()
    {
        resource?.OnChanged.Remove(OnChanged);
        resource = null;
    }

    /// <summary>Counts from that amount to the real one.</summary>
    public void AnimateFrom(int amount, float delay, float time)
    {
        if (time <= 0 || resource is not { } bound) return;
        Transform.KillTweens();
        DisplayAmount = value = amount;
        Tween.ToInt(() => value, step => DisplayAmount = value = step, bound.amount, time)
            .After(delay).For(Transform).OnComplete(() => DisplayAmount = bound.amount);
    }

    public void OnClick()
    {
        if (Tolk.GameTest.isEnabled) resource?.AddAmount(TestGift);
    }

    public void Blink() { }

    private void OnChanged(Resource changed)
    {
        Transform.KillTweens();
        DisplayAmount = changed.amount;
    }
}
