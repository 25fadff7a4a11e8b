using System.Diagnostics;

namespace Kerf.Tests.Window;

/// <summary>
/// The real executable under a window manager, which holds a click on a window until it has brought that window to the front,
/// and then passes it on. Clicks come as a quick hand or a program gives them, press and release together.
/// </summary>
public sealed class ClickTests : ProcessTest
{
    // From the picture's middle: the prompt's 继续玩, and the shop's button under the board.
    private const float StayColumn = 88, ShopColumn = 100;

    // Milliseconds, as SDL reads it.
    private const int DoubleClickTime = 2000;

    [Fact]
    public void OneClickOnTheExitAdsCloseButtonClosesTheAdAndNotThePromptUnderIt()
    {
        using var manager = new WindowManager(display, asShipped: true);
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0 --Sdk:Ads=all");
        game.Until(() => game.Log.Contains(GameProcess.LevelReady));
        Rect picture = display.Picture();
        hand.DismissIntro(game, picture);
        game.Until(() => hand.Settled(picture));

        // The click comes twice only now and then, so it is tried a few times; each time the ad goes and leaves the prompt.
        int[] Green(float column) => hand.Rows(picture, column, 0.4f, 0.75f, Hand.Green);
        for (int round = 0; round < 5; round++)
        {
            display.Do("key Escape");
            game.Until(() => Green(Hand.LeftOfMiddle).Length > 30);
            hand.Click(picture, Hand.LeftOfMiddle, Green(Hand.LeftOfMiddle));
            game.Until(() => Green(Hand.LeftOfMiddle).Length == 0 && Green(StayColumn).Length > 30);
            hand.Click(picture, StayColumn, Green(StayColumn));
            game.Until(() => hand.Settled(picture));
        }

        // A game that quit has no ad to show.
        display.Do("key Escape");
        game.Until(() => Green(Hand.LeftOfMiddle).Length > 30);
        Assert.Equal((0, ""), game.Stop());
    }

    /// <param name="milliseconds">Between the two clicks of the double click.</param>
    [Theory]
    [InlineData(80)]
    [InlineData(400)]
    public void ADoubleClickOnTheExitAdsCloseButtonLeavesThePromptAndAClickAfterItsTimeActs(int milliseconds)
    {
        // SDL counts presses as it reads them, so a busy machine could stretch a quick double click past its time: here that
        // time is long enough that it cannot.
        using var manager = new WindowManager(display, asShipped: true);
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0 --Sdk:Ads=all", ("SDL_MOUSE_DOUBLE_CLICK_TIME", $"{DoubleClickTime}"));
        game.Until(() => game.Log.Contains(GameProcess.LevelReady));
        Rect picture = display.Picture();
        hand.DismissIntro(game, picture);
        game.Until(() => hand.Settled(picture));

        int[] Green(float column) => hand.Rows(picture, column, 0.4f, 0.75f, Hand.Green);
        int[] stay = [];
        bool PromptAlone() => Green(Hand.LeftOfMiddle).Length == 0 && (stay = Green(StayColumn)).Length > 30;
        display.Do("key Escape");
        game.Until(() => Green(Hand.LeftOfMiddle).Length > 30);
        int[] close = Green(Hand.LeftOfMiddle);
        hand.Clicks(picture, Hand.LeftOfMiddle, close, 2, milliseconds);
        game.Until(PromptAlone);

        // The prompt's 继续玩 comes after the double click, so a game that had taken its second press on 退出 would be gone.
        hand.Clicks(picture, StayColumn, stay, 1, 0);
        game.Until(() => hand.Settled(picture));

        // Once the time of a double click is over, a second click on the same spot is a click of its own.
        display.Do("key Escape");
        game.Until(() => Green(Hand.LeftOfMiddle).Length > 30);
        hand.Clicks(picture, Hand.LeftOfMiddle, close, 1, 0);
        game.Until(PromptAlone);
        display.Do($"sleep {DoubleClickTime / 1000 + 1} click 1");
        Assert.Equal((0, ""), game.WaitForExit());
    }

    [Fact]
    public void APressOnAWindowInTheBackgroundBringsItToTheFrontAndIsItsFirstTouch()
    {
        using var manager = new WindowManager(display);
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");
        int InBackground() => game.Log.Split(App.BackgroundLine).Length - 1;

        // Opened without the focus: once the level is up the game stands still, and the card's button takes the first click.
        game.Until(() => game.Log.Contains(GameProcess.LevelReady) && InBackground() == 1);
        Rect picture = display.Picture();
        game.Until(() => hand.IntroButton(picture).Length > 30);
        hand.Click(picture, Hand.LeftOfMiddle, hand.IntroButton(picture));
        game.Until(() => hand.Settled(picture));

        using Process other = Process.Start(new ProcessStartInfo("xmessage", ["-geometry", "+0+0", "in front"])
        {
            Environment = { ["DISPLAY"] = display.Name },
        })!;
        void PutInFront(int times)
        {
            game.Until(() => display.Do("search --name ^xmessage$") != "");
            display.Do("search --name ^xmessage$ windowactivate --sync");
            game.Until(() => InBackground() == times);
        }

        // Another window in front, then one click on 刀具, which opens the shop.
        PutInFront(2);
        hand.Click(picture, ShopColumn, hand.Rows(picture, ShopColumn, 0.8f, 0.9f, pixel => pixel.R > pixel.G + 100));
        game.Until(() => game.Log.Contains("main_menu_shop"));
        int[] Back() => hand.Rows(picture, 0, 0.8f, 0.95f, Hand.Green);
        game.Until(() => Back().Length > 30);
        hand.Click(picture, 0, Back());
        game.Until(() => hand.Settled(picture));

        // And once more, then one drag on the board, which starts the level.
        PutInFront(3);
        hand.Stroke(picture);
        game.Until(() => game.Log.Contains("startgame"));

        other.Kill();
        Assert.Equal((0, ""), game.Stop());
    }
}
