using System.Text.Json.Nodes;

namespace Kerf.Tests.Window;

/// <summary>The real executable, ended by the system with no chance to save, and started again on its data.</summary>
public sealed class CrashTests : ProcessTest
{
    [Fact]
    public void ProgressSurvivesAKillDuringPlay()
    {
        JsonNode? saved;
        using (var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0"))
        {
            hand.DismissIntro(game, Window);

            // Killed as play goes on after a win. The win saved its coins at once and the next level a moment later, which
            // may not be on the disk yet: either is progress to start again from. Whether a write cut short leaves a whole
            // file is for the store's own tests.
            game.Until(() => game.Log.Contains("SAVE GAME -> level 2"), () => hand.Stroke(Window));
            game.Kill();
            saved = game.Save;
        }
        Assert.NotNull(saved);
        Assert.InRange((int?)saved["level"] ?? 0, 1, 2);
        Assert.True((int?)saved["coins"] > 0);

        // So that what is read is the new run's.
        File.Delete(Path.Combine(data.Path, "kerf.log"));
        using var again = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");
        again.Until(() => again.Log.Contains(GameProcess.LevelReady));
        Assert.Contains($"SAVE GAME -> level {saved["level"]}", again.Log);
        Assert.Equal((0, ""), again.Stop());
        Assert.Equal(saved.ToJsonString(), again.Save?.ToJsonString());
    }
}
