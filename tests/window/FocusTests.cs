namespace Kerf.Tests.Window;

/// <summary>The real executable in a window that the player has left for another.</summary>
public sealed class FocusTests : ProcessTest
{
    [Fact]
    public void AWindowLeftWhileItLoadsReachesTheFirstLevelAndThenWaitsForThePlayer()
    {
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");

        // As a click on the desktop would, with the window just open and the game yet to load.
        game.Until(() => display.Do("getwindowfocus getwindowname") == "Kerf");
        display.Do($"windowfocus {display.Do("search --maxdepth 0 --name ^$")}");
        Assert.DoesNotContain(GameProcess.LevelShown, game.Log);
        Assert.NotEqual("Kerf", display.Do("getwindowfocus getwindowname"));

        game.Until(() => game.Log.Contains(GameProcess.LevelReady) && hand.IntroButton(Window).Length > 30);

        // Once the level is up, a window without the focus is in the background again, where it stands still until a press
        // on it brings it to the front; that press is its first touch.
        game.Until(() => game.Log.Contains(App.BackgroundLine));
        Assert.True(game.Log.IndexOf(App.BackgroundLine) > game.Log.IndexOf(GameProcess.LevelReady));
        Assert.DoesNotContain(App.FrontLine, game.Log);
        hand.ClickIntroButton(Window);
        game.Until(() => hand.IntroButton(Window).Length == 0);
        Assert.True(game.Log.IndexOf(App.FrontLine) > game.Log.IndexOf(App.BackgroundLine));
        Assert.Equal((0, ""), game.Stop());
    }

    [Fact]
    public void AWindowThatOpensWithoutTheFocusShowsTheFirstLevelAndThenStandsStillInSilence()
    {
        using var manager = new WindowManager(display);
        var sound = new SoundFile(data.File("sound.raw"));
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0", sound.Environment);

        game.Until(() => game.Log.Contains(GameProcess.LevelReady));
        Assert.NotEqual("Kerf", display.Do("getwindowfocus getwindowname"));
        game.Until(() => game.Log.Contains(App.BackgroundLine));
        Assert.True(game.Log.IndexOf(App.BackgroundLine) > game.Log.IndexOf(GameProcess.LevelReady));

        // The music played while the game loaded. It fades out with the frames after the line, which a busy machine draws
        // slowly, and once it has fallen silent it stays so.
        long hidden = sound.Length, silent = 0;
        Assert.InRange(sound.Loudest(0, hidden), 0.01f, 1);
        game.Until(() => sound.Silence(hidden) is { } start && sound.Length > (silent = start) + SoundFile.BytesPerSecond / 2);
        Assert.Equal(0, sound.Loudest(silent, silent + SoundFile.BytesPerSecond / 2));

        // Given the focus, the game comes to the front and plays its music again.
        display.Do("search --name ^Kerf$ windowactivate --sync");
        game.Until(() => game.Log.IndexOf(App.FrontLine) > game.Log.IndexOf(App.BackgroundLine));
        long shown = sound.Length;
        game.Until(() => sound.Loudest(shown, long.MaxValue) > 0.01f);
        Assert.Equal((0, ""), game.Stop());
    }
}
