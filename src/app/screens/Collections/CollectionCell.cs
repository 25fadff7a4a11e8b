using Fennoway.Utils;

/// <summary>A card of the shop or the gallery: a picture above, a badge below. It gives way under the finger and can celebrate.</summary>
public abstract class CollectionCell : PoolableUI, IPointerDown, IPointerUp
{
    protected const float BadgeY = 38, PictureSize = 168;

    private const float PressedScale = 0.95f, PressSeconds = 0.2f, ReleaseSeconds = 0.15f, ConfettiSeconds = 1.5f;

    private static readonly uint[] Tints = [0x7CCBFF, 0xFFB38A, 0x8EDFB0, 0xC3A6FF, 0xFFD66B, 0xFF9FBF, 0x7FDDE0];

    private readonly AudioClip? audioUnlock = Resources.LoadClip("unlock");
    private readonly ParticleSystem confetti;
    private Sprite? image;

    protected CollectionCell(RectTransform root)
    {
        root.SceneObject.Add(new Image { Color = Color.Clear });
        root.SceneObject.Add<Button>().Clicked.Add(OnClicked);
        Body = root.Layer("Body");
        confetti = Confetti.Burst(root).Hidden();

        // Above the neighbouring cells, which would otherwise cover half of it.
        confetti.SceneObject.Add(new Canvas { OverrideSorting = true, SortingOrder = Layers.Confetti });
    }

    /// <summary>Everything that is drawn; it shrinks on a press.</summary>
    protected RectTransform Body { get; }

    /// <summary>The cell has shown its entry as unlocked, so there is nothing to celebrate.</summary>
    protected bool isUnlocked { get; set; } = true;

    protected abstract bool CanPress { get; }

    public abstract void OnClicked();

    public void OnPress() => ScaleBody(PressedScale, PressSeconds);

    public void OnRelease() => ScaleBody(1, ReleaseSeconds);

    void IPointerDown.OnPointerDown(PointerEvent pointer) => OnPress();

    void IPointerUp.OnPointerUp(PointerEvent pointer) => OnRelease();

    public override void Destroy()
    {
        Body.KillTweens();
        Body.LocalScale = Vector3.One;
        StopAllRoutines();
        EndConfetti();
        Resources.Unload(image);
        image = null;
        base.Destroy();
    }

    /// <summary>Neighbouring entries get different colours behind their pictures.</summary>
    protected static Color TintOf(int serialId) => Color.Hex(Tints[Math.Max(0, serialId - 1) % Tints.Length]);

    /// <summary>The card's shadow and sheet.</summary>
    protected static RectTransform Sheet(Transform parent, string name)
    {
        RectTransform sheet = parent.Layer(name);
        sheet.DropShadow(0.8f);
        sheet.Tile(0, 0, Theme.Paper).Stretched();
        return sheet;
    }

    /// <summary>The look of an entry that has not been revealed.</summary>
    protected static SceneObject ClosedSheet(Transform parent, string icon)
    {
        RectTransform sheet = parent.Layer("Closed");
        sheet.Tile(0, 0, Theme.Night.WithAlpha(0.3f)).Stretched();
        sheet.Shape("tile_ring", 0, 0, Color.White.WithAlpha(0.12f)).Stretched();
        sheet.Picture(icon, 104, Color.White.WithAlpha(0.4f));
        return sheet.SceneObject;
    }

    /// <summary>The upper part of the card, which holds the picture.</summary>
    protected static RectTransform Window(Transform sheet) => sheet.Box("Window").Stretch(5, 5, 5, 70);

    /// <summary>A pill with an icon and a caption, under the picture.</summary>
    protected static (SceneObject Pill, Label Caption) Badge(Transform sheet, string text, Color color, string icon)
    {
        Transform pill = sheet.Shape("pill", 172, 54, color).At(0, BadgeY, Anchor.Bottom).Transform;
        pill.Picture(icon, 34).At(-48, 2);
        Label caption = pill.Title(text, 29, color.Deep(), 96).At(22, 2);
        caption.OutlineWidth = 0.06f;
        return (pill.SceneObject, caption);
    }

    protected Sprite? LoadPicture(string? path) => image = Resources.LoadSprite(path);

    /// <returns>False when the cell has shown its entry as unlocked before.</returns>
    protected bool CelebrateUnlock()
    {
        if (isUnlocked) return false;
        isUnlocked = true;
        Controller.Audio.PlayOneShot(audioUnlock);
        StartRoutine(ThrowConfetti());
        return true;
    }

    private IEnumerator<Wait> ThrowConfetti()
    {
        confetti.SceneObject.Active = true;
        confetti.Play();
        yield return Wait.Seconds(ConfettiSeconds);
        EndConfetti();
    }

    private void EndConfetti()
    {
        confetti.Stop();
        confetti.Clear();
        confetti.SceneObject.Active = false;
    }

    private void ScaleBody(float scale, float seconds)
    {
        if (!CanPress) return;
        Body.KillTweens();
        Body.TweenScale(scale, seconds);
    }
}
