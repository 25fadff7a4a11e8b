namespace Kerf.Host;

/// <summary>A sprite over its rectangle, or a plain colour.</summary>
public sealed class Image : SpriteGraphic, ILayoutElement
{
    /// <summary>Stretches only what lies between the sprite's borders.</summary>
    public bool Sliced { get; set => Change(ref field, value); }

    /// <summary>A sprite that is not sliced keeps its shape, as large as fits.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); }

    public Vector2 PreferredSize => Sliced && HasBorder ? BorderSize : NativeSize;

    protected override void FillMesh(UiMesh mesh, Sprite sprite)
    {
        Rect area = RectTransform.Rect;
        if (area.Width <= 0 || area.Height <= 0) return;
        var uv = NineSlice.UvOf(sprite);
        if (Sliced && HasBorder)
        {
            // Borders that do not fit shrink alike on both axes, so that round corners stay round.
            float fit = Math.Min(1, Fit(BorderSize, area.Size));
            NineSlice.Of(area, Border * fit, sprite.Padding / PixelsPerUnit * fit).AddTo(mesh, uv, Color);
            return;
        }

        if (PreserveAspect)
        {
            Vector2 size = sprite.Rect.Size * Fit(sprite.Rect.Size, area.Size);
            area = new Rect(-size * RectTransform.Pivot, size);
        }
        Vector2 scale = area.Size / sprite.Rect.Size;
        mesh.AddQuad(NineSlice.Of(area, default, sprite.Padding * new Vector4(scale, scale.X, scale.Y)).Outer, uv.Outer, Color);
    }

    private static float Fit(Vector2 size, Vector2 room) => Math.Min(room.X / size.X, room.Y / size.Y);
}
