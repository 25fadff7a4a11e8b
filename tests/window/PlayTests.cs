namespace Kerf.Tests.Window;

/// <summary>The real executable, played with a mouse.</summary>
public sealed class PlayTests : ProcessTest
{
    private SoundFile Sound => new(Path.Combine(data.Path, "sound.raw"));

    [Fact]
    public void TheFirstLevelIsSeenHeardWonAndSaved()
    {
        using GameProcess game = Start();
        Assert.Equal("Kerf", display.Do("search --name Kerf getwindowname"));
        hand.DismissIntro(game, Window);

        // The kiwi is brown until it is cut.
        Rect middle = new(Window.Center - new Vector2(150), new Vector2(300));
        int Flesh() => display.Read(middle).Count(pixel => pixel.G > pixel.R + 25 && pixel.G > pixel.B + 70);
        int uncut = Flesh();
        game.Until(() => Flesh() > uncut + 3000, () => hand.Stroke(Window));
        game.Until(() => (int?)game.Save?["level"] == 2, () => hand.Stroke(Window));

        Assert.Equal((0, ""), game.Stop());
        Assert.InRange(Loudest(), 0.05f, 0.99f);
    }

    [Fact]
    public void AWideWindowHasBarsAndStillTakesClicksAndWithSoundOffItIsSilent()
    {
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"), """{ "save": "{\"version\":1,\"level\":1,\"hasSound\":false}" }""");
        using GameProcess game = Start();
        display.Do("search --name Kerf windowmove 0 0 windowsize 1200 800");
        Rect picture = new(300, 0, 600, 800);
        bool IsBar(int x) => display.Read(new Rect(x, 20, 1, 1))[0] is { R: > 20 and < 60, G: < 60 };
        game.Until(() => IsBar(2) && IsBar(298) && !IsBar(301) && !IsBar(898) && IsBar(901) && IsBar(1198));

        hand.DismissIntro(game, picture);
        game.Until(() => game.Log.Contains("startgame"), () => hand.Stroke(picture));
        for (int i = 0; i < 3; i++) hand.Stroke(picture);

        Assert.Equal((0, ""), game.Stop());
        Assert.Equal(0, Loudest());
    }

    private GameProcess Start()
    {
        var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0", Sound.Environment);
        game.Until(() => game.Log.Contains(GameProcess.LevelReady));
        return game;
    }

    // Silence must still have been played: a game whose sound never opened writes nothing.
    private float Loudest()
    {
        Assert.True(Sound.Length > 0);
        return Sound.Loudest(0, long.MaxValue);
    }
}
