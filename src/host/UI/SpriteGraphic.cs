namespace Kerf.Host;

/// <summary>A graphic made from a sprite; without one it is a plain rectangle.</summary>
public abstract class SpriteGraphic : Graphic
{
    private const float CanvasPixelsPerUnit = 100;

    private Sprite? sprite, overrideSprite;

    public Sprite? Sprite { get => sprite; set => Change(ref sprite, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> until it is set to null. Reading it answers the one that shows.</summary>
    public Sprite? OverrideSprite { get => overrideSprite ?? sprite; set => Change(ref overrideSprite, value); }

    /// <summary>Pixels of the sprite to a unit of the canvas.</summary>
    public float PixelsPerUnit => (OverrideSprite?.PixelsPerUnit ?? CanvasPixelsPerUnit) / CanvasPixelsPerUnit;

    public bool HasBorder => OverrideSprite is { } shown && shown.Border != Vector4.Zero;
    public override Texture Texture => OverrideSprite?.Texture ?? base.Texture;

    /// <summary>The sprite's size in units.</summary>
    public Vector2 NativeSize => (OverrideSprite?.Rect.Size ?? default) / PixelsPerUnit;

    /// <summary>The borders in units: left, bottom, right, top.</summary>
    protected Vector4 Border => (OverrideSprite?.Border ?? default) / PixelsPerUnit;

    /// <summary>The size at which only the borders are left.</summary>
    protected Vector2 BorderSize => new(Border.X + Border.Z, Border.Y + Border.W);

    public void SetNativeSize()
    {
        if (OverrideSprite is null) return;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = NativeSize;
    }

    protected sealed override void FillMesh(UiMesh mesh)
    {
        if (OverrideSprite is { } shown) FillMesh(mesh, shown);
        else base.FillMesh(mesh);
    }

    protected abstract void FillMesh(UiMesh mesh, Sprite sprite);
}
