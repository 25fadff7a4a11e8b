namespace Kerf.Host;

/// <summary>
/// Text with <c>br</c> and <c>color</c> tags, one quad a character (see <see cref="ITextEffect"/>). It is rasterised at the
/// canvas's pixel size, not at its own scale, so tweening that costs nothing. It lets the pointer through unless told otherwise.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    /// <summary>The least share of <see cref="FontSize"/> that <see cref="ShrinkToFit"/> goes down to.</summary>
    public const float SmallestShrink = 0.4f;

    private const float ShrinkStep = 0.96f;

    // How far the middle of an ideograph lies above the baseline, as a share of the font size.
    private const float Midline = 0.38f;

    private readonly TextLayout layout = new();
    private readonly List<UiQuad> faces = [];
    private (string Text, bool Bold) parsed = ("", false);
    private (float Scale, int Generation) rasterised;

    public Label() => RaycastTarget = false;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";
    public float FontSize { get; set => Change(ref field, value); } = 32;
    public bool Bold { get; set => Change(ref field, value); }
    public TextAlignment Alignment { get; set => Change(ref field, value); } = TextAlignment.Center;

    /// <summary>From one line to the next, as a share of the font size.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1.35f;

    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <summary>Draws the text smaller than <see cref="FontSize"/> where it would not fit its rectangle.</summary>
    public bool ShrinkToFit { get; set => Change(ref field, value); }

    /// <summary>The colour of a rim around the characters; clear for none.</summary>
    public Color Outline { get; set => Change(ref field, value); }

    /// <summary>As a share of the font size.</summary>
    public float OutlineWidth { get; set => Change(ref field, value); } = 0.07f;

    /// <summary>The colour of a soft shadow under the characters; clear for none.</summary>
    public Color Shadow { get; set => Change(ref field, value); }

    /// <summary>Without the tags; spaces and line breaks count.</summary>
    public int CharacterCount => Parsed.Characters.Length;

    /// <summary>The width that needs no wrapping, and the height that the text needs at the rectangle's present width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Parsed.Break(float.PositiveInfinity);
            float width = layout.Width;
            if (Wrap) layout.Break(RectTransform.Size.X / FontSize);
            return new Vector2(width, layout.Lines.Length * LineSpacing) * FontSize;
        }
    }

    public override Texture Texture => GlyphAtlas.Current.Texture;

    internal override bool SnapsToPixels => true;

    private protected override bool IsStale => rasterised != (Canvas.ScreenScale, GlyphAtlas.Current.Generation);

    private TextLayout Parsed
    {
        get
        {
            if (parsed != (Text, Bold)) layout.SetText(Text, Bold);
            parsed = (Text, Bold);
            return layout;
        }
    }

    protected override void FillMesh(UiMesh mesh)
    {
        rasterised = (Canvas.ScreenScale, GlyphAtlas.Current.Generation);
        float size = BreakLines(), pixels = size * rasterised.Scale;
        float outline = Outline.A > 0 ? Math.Max(1, OutlineWidth * pixels) : 0;

        // Half pixels are fine enough, and let labels of nearly one size share their glyphs.
        PlaceFaces(size, new GlyphStyle(MathF.Round(pixels * 2) / 2, Bold, MathF.Round(outline * 2) / 2, Shadow.A > 0));
        if (Shadow.A > 0) AddUnderlay(mesh, Shadow, cell: outline > 0 ? 2 : 1);
        if (outline > 0) AddUnderlay(mesh, Outline, cell: 1);
        foreach (UiQuad face in faces) mesh.AddQuad(face);
    }

    /// <returns>The font size to draw with.</returns>
    private float BreakLines()
    {
        for (float size = FontSize; ; size *= ShrinkStep)
        {
            Vector2 room = RectTransform.Size / size;
            Parsed.Break(Wrap ? room.X : float.PositiveInfinity);
            bool fits = layout.Width <= room.X + 0.01f && (layout.Lines.Length - 1) * LineSpacing + 1 <= room.Y;
            if (fits || !ShrinkToFit || size <= FontSize * SmallestShrink) return size;
        }
    }

    private void PlaceFaces(float size, GlyphStyle style)
    {
        faces.Clear();
        Rect area = RectTransform.Rect;
        float across = (int)Alignment % 3 / 2f, down = (int)Alignment / 3 / 2f, lineHeight = size * LineSpacing;
        float top = area.Max.Y - (area.Height - layout.Lines.Length * lineHeight) * down;
        var pen = new Vector2(0, top - lineHeight / 2 - size * Midline);
        foreach (TextLayout.Line line in layout.Lines)
        {
            pen.X = area.X + (area.Width - line.Width * size) * across;
            for (int i = line.Start; i < line.End; i++)
            {
                if (layout.Advances[i] > 0) PlaceFace(i, pen, style);
                pen.X += layout.Advances[i] * size;
            }
            pen.Y -= lineHeight;
        }
    }

    private void PlaceFace(int index, Vector2 pen, GlyphStyle style)
    {
        RichCharacter character = layout.Characters[index];
        (Rect box, Rect uv) = GlyphAtlas.Current.Get(character.Rune, style);
        if (box.Width == 0) return;
        float scale = rasterised.Scale;
        Color color = character.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color;
        var quad = new UiQuad(new Rect((Vector2.Round(pen * scale) + box.Min) / scale, box.Size / scale), uv, color);
        foreach (Component component in SceneObject.Components)
        {
            if (component is { Enabled: true } and ITextEffect effect) effect.Apply(index, ref quad);
        }
        faces.Add(quad);
    }

    /// <summary>Repeats the faces with another cell of their glyphs, fading as they do.</summary>
    private void AddUnderlay(UiMesh mesh, Color color, int cell)
    {
        foreach (UiQuad face in faces)
        {
            UiQuad quad = face;
            var shift = new Vector2((face[3].Uv.X - face[0].Uv.X) * cell, 0);
            foreach (ref UiVertex vertex in quad)
            {
                vertex.Uv += shift;
                vertex.Color = color.WithAlpha(color.A * vertex.Color.A / byte.MaxValue);
            }
            mesh.AddQuad(quad);
        }
    }
}
