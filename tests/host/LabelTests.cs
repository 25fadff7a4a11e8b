/*
 * Checks how labels turn text into quads: line breaks, colour tags, alignment, shrinking and the
 * glyph atlas behind them. Most tests add a Label to a UiRun and read its boxes, colours or
 * vertices. LineReader sits beside a label as a text effect and rebuilds the lines from the
 * heights of the characters. HasInk reads the atlas itself, to show that a quad points at a glyph
 * that is really there.
 */
namespace Kerf.Tests;

public class LabelTests
{
    private static readonly Rect Area = new(100, 100, 400, 200);

    /// <summary>Notes the line of every character that is drawn.</summary>
    private sealed class LineReader(string text) : Component, ITextEffect
    {
        /// <summary>
        /// Only ever appended to, so a reader serves one pass over the text; its test runs a single
        /// frame.
        /// </summary>
        public string Lines = "";
        private float y;

        public void Apply(int index, ref UiQuad quad)
        {
            // A drop of more than 30 means a new line. This must come before y is overwritten with
            // the current height, and the first character has nothing to be compared with.
            if (index > 0 && quad.Center.Y < y - 30) Lines += '|';
            (Lines, y) = (Lines + text[index], quad.Center.Y);
        }
    }

    /// <summary>
    /// The width of 160 holds four characters of 40. A comma may not begin a line, so 四 moves down
    /// with it, and an opening bracket may not end one. A number moves as a whole, unless it is
    /// longer than a line. The space and the newline where a line breaks are not drawn.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四，五", "一二三|四，五")]
    [InlineData("一二三（四）", "一二三|（四）")]
    [InlineData("一二三12.50元", "一二三|12.50元")]
    [InlineData("level seven", "level|seven")]
    [InlineData("1234567890", "1234567|890")]
    [InlineData("一<br>二\n三", "一|二|三")]
    public void LinesBreakByTheRulesOfChinese(string text, string lines)
    {
        using var run = new UiRun();
        Label label = run.Add(new Label { Text = text, FontSize = 40, LineSpacing = 2 }, Area with { Width = 160, Height = 400 });
        // The effect's index counts a <br> as one character, so the text is given the same length
        // here.
        LineReader reader = label.SceneObject.Add(new LineReader(text.Replace("<br>", "\n")));
        run.Frames();
        Assert.Equal(lines, reader.Lines);
    }

    [Fact]
    public void ColourTagsNestAndFadeWithTheLabelAndOtherBracketsAreText()
    {
        using var run = new UiRun();
        // The third closing tag has nothing to close and is swallowed, while <b> is drawn as three
        // characters. That makes seven colours.
        const string Text = "<color=#f00>一<color=\"blue\">二</color>三</color>四</color><b>";
        Label label = run.Add(new Label { Text = Text, Color = Color.Black.WithAlpha(0.2f) }, Area);
        // Alpha 0.2 × 255 = 51: a tag replaces the colour but keeps the label's alpha.
        Color32 red = new(255, 0, 0, 51), blue = new(0, 0, 255, 51), own = new(0, 0, 0, 51);
        Assert.Equal([red, blue, red, own, own, own, own], UiRun.Colors(label));
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 20, 173)]
    [InlineData(TextAlignment.Center, 200, 100)]
    [InlineData(TextAlignment.BottomRight, 380, 27)]
    public void TextIsAligned(TextAlignment alignment, float x, float y)
    {
        using var run = new UiRun();
        Label label = run.Add(new Label { Text = "国 ", FontSize = 40, Alignment = alignment }, Area);
        Assert.InRange(Vector2.Distance(new Vector2(x, y), Assert.Single(UiRun.Boxes(label)).Center), 0, 2);
    }

    [Theory]
    [InlineData(true, 108)]
    [InlineData(false, 54)]
    public void TextAsksForItsSizeAndShrinksIntoLess(bool wrap, float height)
    {
        using var run = new UiRun();
        Label label = run.Add(new Label { Text = "一二三四五六七八", FontSize = 40, Wrap = wrap, ShrinkToFit = true }, new Rect(0, 0, 200, 50));
        // The preferred width is that of one line, 8 × 40 = 320, in both cases. The height depends
        // on wrapping: five characters fit in 200, so two lines of 54 are needed.
        Assert.InRange(Vector2.Distance(new Vector2(320, height), label.PreferredSize), 0, 0.1f);
        Rect[] boxes = UiRun.Boxes(label);
        Assert.All(boxes, box => Assert.True(box is { X: > -3, Y: > -3, Max.X: < 203, Max.Y: < 53 }, $"{box}"));
        // At size 25 all eight characters fit on one line of 200, with or without wrapping.
        Assert.InRange(boxes[0].Width, 20, 30);
    }

    [Fact]
    public void TexelsAreScreenPixelsAtEveryWindowSizeAndScalingRasterisesNothing()
    {
        using var run = new UiRun();
        // The fraction in X puts the label off the pixel grid, which the quads have to make up
        // for.
        Label label = run.Add(new Label { Text = "切片", Outline = Color.Black, Shadow = Color.Black }, Area with { X = 100.3f });
        foreach (int width in (int[])[540, 1080, 333])
        {
            Screen.Resize(width, width * 16 / 9);
            UiDrawList list = run.Draw();
            // Two characters, each with a quad for its shadow, its outline and its face.
            Assert.Equal(6 * 4, list.Vertices.Count);
            foreach (UiVertex[] quad in list.Vertices.Chunk(4))
            {
                Assert.InRange(Vector2.Distance(quad[0].Position, Vector2.Round(quad[0].Position)), 0, 0.01f);
                // The width serves both axes, as the atlas is square. Equal sizes in texels and
                // pixels mean that the glyph is not resampled.
                Vector2 texels = (quad[2].Uv - quad[0].Uv) * label.Texture.Width;
                Assert.InRange(Vector2.Distance(quad[2].Position - quad[0].Position, texels), 0, 0.01f);
                Assert.True(HasInk(label.Texture, quad));
            }
        }

        int version = label.Texture.Version;
        label.Transform.TweenScale(3, 0.2f);
        run.Seconds(0.3f);
        // An unchanged version after the scaling shows that no glyph was drawn into the atlas
        // again.
        Assert.Equal(version, label.Texture.Version);
    }

    [Fact]
    public void AFullAtlasLosesNoCharacterAndGrowsOnlyWhenItMust()
    {
        using var run = new UiRun();
        Label steady = run.Add(new Label { Text = "切" }, Area), huge = run.Add(new Label { FontSize = 400, Wrap = false }, Area);
        int side = steady.Texture.Width;
        void Show(int first, int count)
        {
            huge.Text = string.Concat(Enumerable.Range('园' + first, count).Select(char.ConvertFromUtf32));
            UiDrawList list = run.Draw();
            Assert.Equal(count, huge.Mesh.QuadCount);
            Assert.False(Assert.Single(list.Batches).Texture.IsDisposed);
            // The list holds the steady label too, so its quad must follow its glyph into a new
            // atlas.
            Assert.All(list.Vertices.Chunk(4), quad => Assert.True(HasInk(steady.Texture, quad)));
        }

        Texture first = steady.Texture;
        // Fifty characters pass through, ten at a time. Those no longer shown can give way, so the
        // atlas is replaced at the same size. The same fifty at once cannot, and it has to grow.
        for (int i = 0; i < 5; i++) Show(i * 10, 10);
        Assert.Equal((true, side), (first.IsDisposed, steady.Texture.Width));
        Show(0, 50);
        Assert.True(steady.Texture.Width > side);
    }

    /// <summary>The quad's cell has something in it, and nothing along its left edge, as a cell that is in its place.</summary>
    private static bool HasInk(Texture atlas, UiVertex[] quad)
    {
        Vector2 min = quad[0].Uv * atlas.Width, size = (quad[2].Uv - quad[0].Uv) * atlas.Width;
        // The strongest alpha in one column of the cell, x counted from its left edge.
        float Column(int x) => Enumerable.Range((int)min.Y, (int)size.Y).Max(y => atlas.GetAlpha((int)min.X + x, y));
        return Column(0) < 0.02f && Column((int)size.X / 2) > 0.1f;
    }
}
