/*
 * Measures text effects on the mesh a label really produces: TextAnim, which grows characters one
 * after another and fades text out, and GradientEffect, which recolours vertices. Sizes are
 * compared with an unanimated label of the same text and area, so they hold whatever the font or
 * screen size.
 */
namespace Kerf.Tests;

public class TextEffectTests
{
    private const string Title = "国国国国 国国国国国";
    private static readonly Rect Area = new(0, 0, 400, 100);

    [Fact]
    public void CharactersGrowInTurnAboutTheirCentresAlsoAcrossAResize()
    {
        using var run = new UiRun();
        Label plain = run.Add(new Label { Text = Title }, Area);
        TextAnim anim = run.Add(new Label(), Area).SceneObject.Add<TextAnim>();
        // Gives the drawn width as a share of the full width, for the first and last character.
        // The equal centres prove that a character grows from its middle and not from a corner.
        void AssertScales(float first, float last)
        {
            Rect[] whole = UiRun.Boxes(plain), shown = UiRun.Boxes(anim.Text);
            Assert.Equal(first, shown[0].Width / whole[0].Width, 0.01f);
            Assert.Equal(last, shown[^1].Width / whole[^1].Width, 0.01f);
            Assert.InRange(Vector2.Distance(whole[0].Center, shown[0].Center), 0, 0.01f);
        }

        // Delay and time add up to 1.3 seconds, the sum of the three waits below, after which the
        // effect switches itself off.
        anim.Init(Title, delay: 0.3f, time: 1);
        AssertScales(0, 0);
        run.Seconds(0.5f);
        AssertScales(0.75f, 0);
        Screen.Resize(1500, 2668);
        run.Seconds(0.5f);
        AssertScales(1, 0.64f);
        run.Seconds(0.3f);
        AssertScales(1, 1);
        Assert.False(anim.Enabled);
    }

    [Fact]
    public void ANewTextCancelsTheFadeOfTheOld()
    {
        using var run = new UiRun();
        TextAnim anim = run.Add(new Label(), Area).SceneObject.Add<TextAnim>();
        anim.FadeOut(0.5f);
        anim.Init("", 0, 1, Color.Black);
        Assert.False(anim.Enabled);
        run.Seconds(1);
        Assert.Equal(Color.Black, anim.Text.Color);

        // The argument is a wait before the fade: after 0.45 seconds the text is still opaque, and
        // by 0.75 it has gone.
        anim.FadeOut(0.5f);
        run.Seconds(0.45f);
        Assert.Equal(1, anim.Text.Color.A);
        run.Seconds(0.3f);
        Assert.Equal(0, anim.Text.Color.A);
    }

    [Fact]
    public void AGradientRunsAcrossTheRectangleAndOutlastsAFade()
    {
        using var run = new UiRun();
        // Blue has no red of its own, so red in the mesh comes from the gradient: 255 at the left
        // edge, about 191 at x = 100, 0 at x = 400. The later alpha of 0.2 gives 51.
        Label label = run.Add(new Label { Text = Title, Color = Color.Hex(0x0000FF) }, Area);
        label.SceneObject.Add<GradientEffect>().Refresh();
        run.Frames();
        label.Color = label.Color.WithAlpha(0.2f);
        Assert.All(label.Mesh.Vertices.ToArray(), vertex =>
        {
            Assert.Equal(255 * (1 - vertex.Position.X / Area.Width), vertex.Color.R, 1f);
            Assert.Equal(51, vertex.Color.A);
        });

        // Without any width there is nothing to run the gradient across, and the label's own
        // colour stays.
        label.RectTransform.SizeDelta = new Vector2(0, 100);
        Assert.All(UiRun.Colors(label), color => Assert.Equal<Color32>(label.Color, color));
    }
}
