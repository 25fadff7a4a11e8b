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

        Rect middle = new(Window.Center - new Vector2(150), new Vector2(300));
        int Flesh() => display.Read(middle).Count(IsFlesh);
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

    // Under a window manager, as a keyboard shortcut or a tiling manager resizes a window; the pointer stays where it is.
    [Fact]
    public void AResizeInMidCutLeavesTheKnifeInTheObjectAndTheCutGoesOn()
    {
        using var manager = new WindowManager(display, asShipped: true);
        using GameProcess game = Start();
        Rect picture = display.Picture();
        hand.DismissIntro(game, picture);

        // The first touch sets the tray going, once the card that has just closed lets it through; the drag begins once the
        // kiwi is under the knife. A tap meanwhile only lifts the knife to where it rests.
        int[] grip = [(int)(picture.Height * 0.35f)];
        game.Until(() => Filled(picture) > 10, () =>
        {
            hand.Click(picture, 0, grip);
            display.Do("sleep 0.3");
        });
        float rest = Settled(game, picture);
        display.Do("mousedown 1");
        hand.DragDown(70);

        // The window manager passes the press on only once it has dealt with it, which a busy machine can put off for frames.
        game.Until(() => KnifeDepth(picture) > rest + 0.05f);
        float held = Settled(game, picture);
        Assert.True(held > rest + 0.05f, $"The knife went from {rest} only to {held}.");
        Assert.Equal(0, Flesh(picture));

        string id = display.Do("search --name ^Kerf$");
        foreach ((int width, int height) in new[] { (540, 600), (540, 800) })
        {
            display.Do($"windowsize {id} {width} {height}");
            game.Until(() => display.Picture() is var shown && shown.Height == height && DrawnAt(shown, height * 3 / 4 < width));
            picture = display.Picture();
            Assert.Equal(held, Settled(game, picture), 2);
            Assert.Equal(0, Flesh(picture));
        }

        // The drag goes on from where the finger is, down to the board, and the slice comes off.
        hand.DragDown(5);
        Assert.Equal(held, Settled(game, picture), 1);
        hand.DragDown(250);
        game.Until(() => Flesh(picture) > 3000);
        display.Do("mouseup 1");
        Assert.Equal((0, ""), game.Stop());
    }

    // The kiwi is brown until a slice comes off it.
    private static bool IsFlesh(Color32 pixel) => pixel.G > pixel.R + 25 && pixel.G > pixel.B + 70;

    // The HUD at the top has a green bar, so it is left out.
    private int Flesh(Rect picture) => display.Read(Below(picture, 0.2f)).Count(IsFlesh);

    private static Rect Below(Rect picture, float share) =>
        new(picture.X, picture.Y + (int)(picture.Height * share), picture.Width, picture.Height - (int)(picture.Height * share));

    /// <summary>How far the level's bar has filled, which it does as the object slides under the knife.</summary>
    private int Filled(Rect picture) =>
        display.Read(new Rect(picture.X, picture.Y + (int)(picture.Height * 0.11f), picture.Width, 1)).Count(Hand.Green);

    /// <summary>
    /// The game has drawn the window at its size: the sky's pale foot reaches its bottom, between bars if it is wider than
    /// the picture. Until then the window shows what was there before, or black.
    /// </summary>
    private bool DrawnAt(Rect window, bool bars)
    {
        Color32 Pixel(float x, float y) => display.Read(new Rect(window.X + x, window.Y + y, 1, 1))[0];
        bool barAtLeft = Pixel(2, window.Height / 2) is { R: > 20 and < 60, G: < 60 };
        return barAtLeft == bars && Pixel(window.Width / 2, window.Height - 3) is { R: > 200, G: > 200, B: > 200 };
    }

    /// <summary>
    /// How low the knife is on the picture: the middle of its red handle below the middle of the picture, in picture heights.
    /// The view keeps its height while the window is no narrower than it, so a knife that stays where it is keeps this.
    /// </summary>
    private float KnifeDepth(Rect picture)
    {
        Rect below = Below(picture, 0.2f);
        Color32[] pixels = display.Read(below);
        int[] rows = [.. pixels.Index().Where(pixel => pixel.Item is { R: > 140, G: < 110, B: < 90 } red && red.R - red.G > 70)
            .Select(pixel => pixel.Index / (int)below.Width)];
        Assert.True(rows.Length > 100, "The knife's handle is not in sight.");
        return (float)((rows.Average() + below.Y - picture.Y) / picture.Height - 0.5);
    }

    /// <summary>
    /// Waits until the knife has stopped, and answers how low it is. It is seen in the same place three times running, each
    /// look a fifth of a second and two whole frames after the last: on a busy machine the picture can stay the same for a
    /// second while the game draws nothing, and a frame counts as a tenth of a second of play at most, so two frames are a
    /// fifth of a second of play there too.
    /// </summary>
    private float Settled(GameProcess game, Rect picture)
    {
        using var frames = new GameFrames(display);
        float depth = float.NaN;
        int still = 0;
        game.Until(() =>
        {
            float before = depth;
            display.Do("sleep 0.2");
            frames.Drawn(game, 2);
            depth = KnifeDepth(picture);
            still = Math.Abs(depth - before) < 0.002f ? still + 1 : 0;
            return still == 2;
        });
        return depth;
    }

    // The hand taps faster than SDL's double-click time, and a busy machine that reads two presses in one go counts them as one
    // double click, however far apart they came: here each press is a press of its own.
    private GameProcess Start()
    {
        var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0", [.. Sound.Environment, ("SDL_MOUSE_DOUBLE_CLICK_TIME", "0")]);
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
