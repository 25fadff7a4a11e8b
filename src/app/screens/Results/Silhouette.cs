/// <summary>The outline of a picture with a white rim, dark, and filling with gold from below. It gives nothing else away.</summary>
public sealed class Silhouette : Graphic
{
    private const float RimWidth = 7;
    private const int RimCopies = 16;

    private Texture? shape;

    // The shares of the picture's height between which it is opaque, so that a flat object fills evenly too.
    private float bottom, top;

    public Silhouette() => RaycastTarget = false;

    public float FillAmount { get; set => Change(ref field, value); }
    public override Texture Texture => shape ?? base.Texture;

    /// <summary>Takes the shape of the picture; null frees it.</summary>
    public void Trace(Texture? picture)
    {
        shape?.Dispose();
        shape = null;
        SetDirty();
        if (picture is null) return;

        shape = new Texture(picture.Width, picture.Height, TextureFormat.Alpha);
        byte[] colours = picture.Pixels, coverage = shape.Pixels;
        for (int i = 0; i < coverage.Length; i++) coverage[i] = colours[4 * i + 3];

        // Rows run from the top down.
        top = 1 - (float)coverage.AsSpan().IndexOfAnyExcept((byte)0) / coverage.Length;
        bottom = 1 - (float)coverage.AsSpan().LastIndexOfAnyExcept((byte)0) / coverage.Length;
    }

    protected override void FillMesh(UiMesh mesh)
    {
        if (shape is null) return;
        for (int i = 0; i < RimCopies; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / RimCopies);
            AddBand(mesh, 0, 1, Color.White, new Vector2(cos, sin) * RimWidth);
        }
        float level = float.Lerp(bottom, top, FillAmount);
        AddBand(mesh, 0, level, Color.Lerp(Theme.Gold, Theme.Orange, 0.4f));
        AddBand(mesh, level, 1, Theme.Night);
    }

    protected override void OnDestroy() => Trace(null);

    private void AddBand(UiMesh mesh, float from, float to, Color color, Vector2 shift = default)
    {
        Rect area = RectTransform.Rect, band = new(0, from, 1, to - from);
        mesh.AddQuad(new Rect(area.Min + area.Size * band.Min + shift, area.Size * band.Size), band, color);
    }
}
