namespace Kerf.Tests.Window;

/// <summary>The real executable under a window manager that is slow to do what the game asks of it.</summary>
public sealed class WindowManagerTests : ProcessTest
{
    [Fact]
    public void AManagerThatIsStillStartingWhenTheWindowOpensShowsItOnceItHasStarted()
    {
        using var manager = new WindowManager(display, late: true);
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");

        // The manager takes the request to show the window and, still starting, never acts on it. The game says so and asks again.
        game.Until(() => game.Log.Contains("#Window# The window manager has not shown the window"));
        manager.FinishStarting();
        game.Until(() => game.Log.Contains(GameProcess.LevelReady) && display.Do("search --onlyvisible --name ^Kerf$") != "");
        Assert.Equal((0, ""), game.Stop());
    }
}
