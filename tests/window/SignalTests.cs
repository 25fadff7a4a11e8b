namespace Kerf.Tests.Window;

/// <summary>The real executable, asked by the system to end.</summary>
public sealed class SignalTests : ProcessTest
{
    [Theory]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void EachWayOfAskingEndsTheGameInOrder(string signal)
    {
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");
        game.Until(() => game.Log.Contains(GameProcess.LevelReady));

        Assert.Equal((0, ""), game.Stop(signal));
        Assert.Contains("ADManager is destroyed", game.Log);
    }
}
