/*
 * Drives toggles, sliders, text fields and scroll views with taps, drags and queued text. The
 * constructor fixes the screen size and adds the canvas, Panel makes the surfaces to touch, and
 * each test reads the control's state after its gestures. Dispose ends the run after every test.
 */
namespace Kerf.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly SceneObject canvas = SceneObject.CreateUi("Canvas");

    public ControlTests()
    {
        // At this size a canvas unit is a screen pixel, so the tests can use layout numbers as
        // pointer positions.
        Screen.Resize(750, 1334);
        canvas.Add<Canvas>();
    }

    public void Dispose() => run.Dispose();

    /// <summary>400 by 100, from x = 100.</summary>
    private SceneObject Panel(float y)
    {
        // The y given is the centre: a panel at 100 covers 50 to 150.
        var panel = SceneObject.CreateUi("Panel", canvas.Transform);
        panel.RectTransform.Place(Vector2.Zero, new Vector2(300, y), new Vector2(400, 100));
        panel.Add<Image>();
        return panel;
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        ToggleGroup group = canvas.Add<ToggleGroup>();
        SceneObject panel = Panel(100);
        Toggle first = panel.Add(new Toggle { Group = group, IsOn = true }), second = Panel(300).Add(new Toggle { Group = group });
        Toggle alone = Panel(500).Add(new Toggle { IsOn = true });

        // The second tap hits a toggle that is already on, and its group keeps it on. The toggle
        // without a group simply switches off.
        foreach (Toggle toggle in new[] { second, second, alone }) run.Tap(toggle);

        Assert.Equal((false, true, false), (first.IsOn, second.IsOn, alone.IsOn));
    }

    [Fact]
    public void ASliderFollowsTheFingerBetweenItsEnds()
    {
        SceneObject track = Panel(100);
        RectTransform fill = SceneObject.CreateUi("Fill", track.Transform).RectTransform.Stretch();
        Slider slider = track.Add(new Slider { Fill = fill });

        // (200 - 100) / 400 is 0.25, and the fill takes the same share of the track.
        run.Tap(new Vector2(200, 100));
        Assert.Equal((0.25f, 100), (slider.Value, fill.Size.X));
        // The finger ends right of and above the track; the slider keeps following and stops at 1.
        run.Drag(new Vector2(200, 100), new Vector2(700, 400), 0.1f);
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void AFieldTakesTextOnlyWhileItHasTheFocus()
    {
        var label = new Label();
        InputField field = Panel(100).Add(new InputField(label) { CharacterLimit = 4 });
        void Type(string text)
        {
            Input.QueueText(text);
            // Queued text reaches the field only when a frame runs.
            run.Frames();
        }

        Type("no");
        run.Tap(field);
        Assert.True(Input.WantsText);
        // The first backspace meets an empty field. The second removes the emoji whole, although
        // it is two chars in a string. The limit of 4 then refuses the 5.
        Type("\b1😀\b2刀45");
        run.Tap(new Vector2(700, 900));
        Type("\b");

        Assert.Equal(("12刀4", "12刀4", false), (field.Text, label.Text, Input.WantsText));
    }

    [Fact]
    public void ScrolledContentCoastsResistsPastItsEndAndSpringsBack()
    {
        SceneObject viewport = Panel(100);
        // The content is 1600 wider than the viewport's 400, so the scroll range is 1600.
        RectTransform content = SceneObject.CreateUi("Content", viewport.Transform).RectTransform.Stretch(right: -1600);
        Slider bar = Panel(300).Add<Slider>();
        ScrollView view = viewport.Add(new ScrollView(viewport.RectTransform, content) { HorizontalScrollbar = bar });
        // Distance scrolled from the start; negative when the content is pulled past its
        // beginning.
        float Scrolled() => 100 - content.WorldRect.X;

        run.Drag(new Vector2(150, 100), new Vector2(450, 100), 0.3f);
        // The finger moved 300, but past the end the content follows by less.
        Assert.InRange(Scrolled(), -200, -50);
        run.Seconds(1.5f);
        Assert.Equal(0, Scrolled(), 0.2f);

        run.Drag(new Vector2(450, 100), new Vector2(350, 140), 0.25f);
        run.Until(() => view.Velocity == Vector2.Zero);
        // The finger moved only 100; the rest is coasting. The 40 upwards must leave the content's
        // y alone.
        Assert.InRange(Scrolled(), 200, 400);
        Assert.Equal(50, content.WorldRect.Y);
        Assert.Equal(Scrolled() / 1600, bar.Value, 0.001f);

        // A tap in the middle of the bar sets 0.5, which is 800 of 1600.
        run.Tap(bar);
        Assert.Equal(800, Scrolled(), 0.01f);
    }
}
