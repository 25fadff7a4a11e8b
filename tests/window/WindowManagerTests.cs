using System.Diagnostics;

namespace Kerf.Tests.Window;

/// <summary>The real executable under a window manager that is slow to do what the game asks of it.</summary>
public sealed class WindowManagerTests : ProcessTest
{
    private const string Reminded = "#Window# The window manager has not shown the window";
    private const string Minimised = "minimised", Covered = "covered", MinimisedByARule = "minimised by a rule";

    [Fact]
    public void AManagerThatIsStillStartingWhenTheWindowOpensShowsItOnceItHasStarted()
    {
        using var manager = new WindowManager(display, late: true);
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");

        // The manager takes the request to show the window and, still starting, never acts on it. The game says so and asks again.
        game.Until(() => game.Log.Contains(Reminded));
        manager.FinishStarting();
        game.Until(() => game.Log.Contains(GameProcess.LevelReady) && display.Do("search --onlyvisible --name ^Kerf$") != "");
        Assert.Equal((0, ""), game.Stop());
    }

    [Theory]
    [InlineData(Minimised)]
    [InlineData(Covered)]
    [InlineData(MinimisedByARule)]
    public void WhatThePlayerAndTheManagerAskWhileTheGameWaitsStands(string meanwhile)
    {
        string rule = meanwhile == MinimisedByARule ? """<application title="Kerf"><iconic>yes</iconic></application>""" : "";
        using var manager = new WindowManager(display, applications: rule);
        manager.Hold();
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");
        string window = "";
        game.Until(() => (window = display.Do("search --name ^Kerf$")) != "");

        // The window has its name before the game asks to show it; once the game reminds the manager, it has asked.
        game.Until(() => Reminders(game) > 0);

        // Asked of the manager before the game next reminds it, as a player does who gives up waiting for the window.
        using Process? other = meanwhile == Covered ? Message("Over") : null;
        string over = other is null ? "" : Find(game, "Over");
        if (meanwhile == Minimised) display.Do($"windowminimize {window}");
        if (meanwhile == Covered) display.Do($"windowmap {over}");
        int reminders = Reminders(game);
        game.Until(() => Reminders(game) > reminders);
        manager.GoOn();

        // The manager acts on what it is sent in turn, so once it has taken a window shown now it has read all that came before.
        using Process probe = Message("Probe");
        string probed = Find(game, "Probe");
        game.Until(() => display.Ask("xprop", $"-id {probed} WM_STATE").Contains("window state"));
        if (meanwhile == Covered)
        {
            List<long> stacking = Stacking();
            Assert.True(stacking.IndexOf(long.Parse(window)) < stacking.IndexOf(long.Parse(over)),
                "The game came over the window opened after it.");
            game.Until(() => game.Log.Contains(GameProcess.LevelReady));
            Assert.Equal((0, ""), game.Stop());
        }
        else
        {
            Assert.Contains("window state: Iconic", display.Ask("xprop", $"-id {window} WM_STATE"));
        }
    }

    [Fact]
    public void AWindowThatAManagerTookAndNeverShowedIsShownOnceTheManagerHasGone()
    {
        using var manager = new WindowManager(display);
        manager.Hold();
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");
        game.Until(() => Reminders(game) > 0);
        manager.Crash();
        game.Until(() => game.Log.Contains(GameProcess.LevelReady) && display.Do("search --onlyvisible --name ^Kerf$") != "");
        Assert.Equal((0, ""), game.Stop());
    }

    /// <param name="asItIsShown">
    /// Minimised in the moment while SDL waits to see the window shown, as by a player who clicks the taskbar as the game opens,
    /// or on a busy machine; otherwise once the first level is up.
    /// </param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWindowMinimisedStandsStillUntilItIsRestoredAndThenGoesOn(bool asItIsShown)
    {
        using var manager = new WindowManager(display, asShipped: true);
        if (asItIsShown) manager.Hold();
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");
        string window = "";
        game.Until(() => (window = display.Do("search --name ^Kerf$")) != "");
        Rect shown = default;
        if (asItIsShown)
        {
            // Reminded twice, the game has long since asked to show the window and waits to see it shown. Held there, it
            // hears that the window was shown and then minimised only once both are done, within its request to show it.
            game.Until(() => Reminders(game) > 1);
            game.Holding(() =>
            {
                manager.GoOn();
                game.Until(() => Is(window, "Normal"));
                shown = display.Picture();
                display.Do($"windowminimize {window}");
                game.Until(() => Is(window, "Iconic"));
            });

            // Out of sight, the game does not load.
            game.Until(() => !InFront(game));
            Assert.DoesNotContain(GameProcess.LevelShown, game.Log);
        }
        else
        {
            game.Until(() => game.Log.Contains(GameProcess.LevelReady) && InFront(game));
            shown = display.Picture();
            display.Do($"windowminimize {window}");
            game.Until(() => !InFront(game));
        }

        // The manager shows the window on its way back from the taskbar, in front already.
        display.Do($"windowactivate {window}");
        game.Until(() => game.Log.Contains(GameProcess.LevelReady) && InFront(game) && display.Picture() == shown);
        hand.DismissIntro(game, shown);
        Assert.Equal((0, ""), game.Stop());
    }

    private static int Reminders(GameProcess game) => game.Log.Split('\n').Count(line => line.Contains(Reminded));

    private static bool InFront(GameProcess game) => game.Log.LastIndexOf(App.FrontLine) >= game.Log.LastIndexOf(App.BackgroundLine);

    /// <summary>The window's state as its manager gives it: Normal, or Iconic while minimised.</summary>
    private bool Is(string window, string state) => display.Ask("xprop", $"-id {window} WM_STATE").Contains($"window state: {state}");

    private Process Message(string title) =>
        Process.Start(new ProcessStartInfo("xmessage", ["-title", title, title]) { Environment = { ["DISPLAY"] = display.Name } })!;

    private string Find(GameProcess game, string title)
    {
        string found = "";
        game.Until(() => (found = display.Do($"search --name ^{title}$")) != "");
        return found;
    }

    /// <summary>The windows that the manager has, from the bottom up.</summary>
    private List<long> Stacking() => [.. display.Ask("xprop", "-root _NET_CLIENT_LIST_STACKING").Split('#')[1].Split(',')
        .Select(id => Convert.ToInt64(id.Trim(), 16))];
}
