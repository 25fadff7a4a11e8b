/*
 * Lets a Monkey loose on the game under three SDK channels, starting from a random save. Each seed
 * gets a new GameRun and alternates bouts of Play with GetBackToPlay, so a game that got stuck is
 * noticed at the end of the bout. The test passes if no check in Monkey fails.
 */
using Xunit.Abstractions;

namespace Kerf.Tests.App.Endurance;

public class MonkeyTests(ITestOutputHelper output)
{
    private const int Runs = 2, Bouts = 6, FramesPerBout = 1400;

    [Theory]
    [InlineData("def", 1000)]
    [InlineData("dev", 2000)]
    [InlineData("vivo", 3000)]
    public void NothingThatAPlayerDoesBreaksTheGame(string channel, int firstSeed)
    {
        long frames = 0;
        string settings = $"Sdk:Channel={channel} Sdk:Ads=all Sdk:RedPacket=1 Sdk:TrialDelay=20 Sdk:TrialRest=40";
        foreach (int seed in Enumerable.Range(firstSeed, Runs * Soak.Factor))
        {
            using var run = new GameRun(SaveFor(seed), settings, waitForLevel: false);
            // Monkey uses GameController from its first move on, and this run does not wait for a
            // level by itself.
            run.Until(() => GameController.instance is not null);
            var monkey = new Monkey(run, seed);
            for (int bout = 0; bout < Bouts; bout++)
            {
                monkey.Play(FramesPerBout);
                monkey.GetBackToPlay();
            }
            frames += Clock.Frame;
        }
        output.WriteLine($"{frames} frames");
    }

    /// <summary>A player somewhere along the way, with a few mystery objects in any state.</summary>
    private static SaveData SaveFor(int seed)
    {
        // The monkey has the same seed, so the one in a failure message also identifies the save.
        var random = new Random(seed);
        return new SaveData
        {
            level = random.Next(1, 50),
            coins = random.Next(3000),
            zenMode = random.Next(2) == 0,
            mystery = [.. Enumerable.Range(1000, random.Next(6)).Select(id => new SaveData.MysterySave(id, 99, AnyState()))],
        };

        MysteryData.MysteryState AnyState() => random.GetItems(Enum.GetValues<MysteryData.MysteryState>(), 1)[0];
    }
}
