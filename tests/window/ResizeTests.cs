namespace Kerf.Tests.Window;

/// <summary>The real executable's window, made larger under a window manager.</summary>
public sealed class ResizeTests : ProcessTest
{
    private static readonly Color32 Bars = new(0x2B, 0x27, 0x33, byte.MaxValue);

    [Fact]
    public void WhatALargerWindowUncoversIsOfTheBarsColourBeforeAnyFrameComesAndThePictureStays()
    {
        using var manager = new WindowManager(display);
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");
        game.Until(() => game.Log.Contains(GameProcess.LevelReady));
        Rect before = display.Picture();

        // Held, the game draws nothing, so what shows is what the X server and the window manager put there: the frame can come
        // as late as a slow machine makes it.
        Color32[] uncovered = [], middle = [];
        game.Holding(() =>
        {
            display.Do($"search --name ^Kerf$ windowsize --sync {before.Width + 200} {before.Height}");
            Rect after = display.Picture();
            Assert.Equal(before.Width + 200, after.Width);
            uncovered = display.Read(new Rect(after.X + before.Width, after.Y, 200, after.Height));
            middle = display.Read(new Rect(after.X, after.Y + before.Height / 2, before.Width, 1));
        });
        Assert.Equal([Bars], uncovered.Distinct());
        Assert.DoesNotContain(Bars, middle);
        Assert.Equal((0, ""), game.Stop());
    }
}
