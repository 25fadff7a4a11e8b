namespace Kerf.Tests.Window;

[Collection(OwnWindow.Collection)]
public class EventTests
{
    [Fact]
    public void TheMouseTheKeysAndTheFocusReachTheGameAsAPhonesWould()
    {
        using var window = new OwnWindow();
        window.Do("search --name Kerf windowfocus --sync sleep 0.2");
        window.Frame();

        // Both clicks are over before the next frame, and the right button is no finger.
        Vector2 corner = VirtualDisplay.Window.Min;
        window.Do($"sleep 0.2 mousemove {corner.X + 300} {corner.Y + 300} click 3 mousemove {corner.X + 100} {corner.Y + 60} click 1");
        window.Until(() => Input.Touch is not null);
        Assert.Equal(new Touch(TouchPhase.Began, new Vector2(100, 900), default), Input.Touch);
        window.Frame();
        Assert.Equal(TouchPhase.Ended, Input.Touch?.Phase);

        window.Do("key x Escape");
        window.Until(() => Input.BackPressed);
        Assert.Equal("", Input.TypedText);

        Input.WantsText = true;
        Run.Current.Options.Clipboard!.Text = "切";
        window.Frame();
        window.Do("key 7 BackSpace ctrl+v Return");
        string typed = "";
        window.Until(() => (typed += Input.TypedText).EndsWith('\n'));
        Assert.Equal("7\b切\n", typed);

        window.Do("search --name Kerf windowunmap");
        window.Until(() => App.InBackground);
        window.Do("search --name Kerf windowmap --sync windowfocus");
        window.Until(() => !App.InBackground);
    }
}
