namespace Kerf.Tests.Window;

/// <summary>
/// The real executable under a window manager, which holds a click on a window until it has brought that window to the front,
/// and then passes it on. Clicks come as a quick hand or a program gives them, press and release together.
/// </summary>
public sealed class ClickTests : ProcessTest
{
    // The prompt's 继续玩, from the picture's middle.
    private const float StayColumn = 88;

    [Fact]
    public void OneClickOnTheExitAdsCloseButtonClosesTheAdAndNotThePromptUnderIt()
    {
        using var manager = new WindowManager(display, asShipped: true);
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0 --Sdk:Ads=all");
        game.Until(() => game.Log.Contains(GameProcess.LevelReady));
        Rect picture = display.Picture();
        hand.DismissIntro(game, picture);

        // The click comes twice only now and then, so it is tried a few times; each time the ad goes and leaves the prompt.
        int[] Green(float column) => hand.Rows(picture, column, 0.4f, 0.75f, Hand.Green);
        for (int round = 0; round < 5; round++)
        {
            display.Do("key Escape");
            game.Until(() => Green(Hand.LeftOfMiddle).Length > 30);
            hand.Click(picture, Hand.LeftOfMiddle, Green(Hand.LeftOfMiddle));
            game.Until(() => Green(Hand.LeftOfMiddle).Length == 0 && Green(StayColumn).Length > 30);
            hand.Click(picture, StayColumn, Green(StayColumn));
            game.Until(() => Green(StayColumn).Length == 0);
        }

        // A game that quit has no ad to show.
        display.Do("key Escape");
        game.Until(() => Green(Hand.LeftOfMiddle).Length > 30);
        Assert.Equal((0, ""), game.Stop());
    }
}
