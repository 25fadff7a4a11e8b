using System.Text.RegularExpressions;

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
        Assert.Contains(GameProcess.TornDown, game.Log);
    }

    [Theory]
    [InlineData("HUP")]
    [InlineData("TERM")]
    public void ASecondSignalDuringTheLastSaveLetsItFinish(string second)
    {
        // Where a folder stands in the backup's place, every rename over the file is refused and each save tries again for
        // most of a second: the last one too, which is under way once the scene is torn down. After the first has failed,
        // the one that gets through says so.
        string blocker = data.File("prefs.json.bak");
        File.WriteAllText(data.File("prefs.json"), "{}");
        Directory.CreateDirectory(blocker);
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0");
        game.Until(() => game.Log.Contains(GameProcess.LevelReady) && game.Log.Contains("Progress cannot be saved"));

        // As a logout asks: TERM, and HUP as the terminal goes. The game is held while the second is sent, so that it comes in
        // the last save however slowly this machine runs the test; the save then tries again for most of a second, and the
        // game has a moment to take the signal before the way is cleared.
        game.Send("TERM");
        game.Until(() => game.Log.Contains(GameProcess.TornDown));
        game.Holding(() => game.Send(second));
        game.Until(() => game.HasNoSignalWaiting);
        Thread.Sleep(100);

        // Only a game that is still saving can find the way clear.
        Directory.Delete(blocker);
        Assert.Equal(0, game.WaitForExit().Code);
        Assert.Contains("Progress is saved to", game.Log[game.Log.IndexOf(GameProcess.TornDown)..]);
    }

    [Fact]
    public void TheLastSaveIsOnTheDiskWithTheFolderThatNamesIt()
    {
        // Renaming a version that is on the disk over the file changes only the folder: until the folder is flushed too, a
        // power cut may undo the rename and bring back the version before.
        using var traces = new TempFolder();
        string trace = traces.File("calls");
        using var game = GameProcess.Traced(display, data.Path, trace, "?rename,renameat,renameat2,?link,linkat,fsync,fdatasync");
        game.Until(() => game.Log.Contains(GameProcess.LevelReady));
        Assert.Equal((0, ""), game.Stop());

        string[] calls = File.ReadAllLines(trace);
        int renamed = Array.FindLastIndex(calls, call => Regex.IsMatch(call, @"\b(rename|link)\w*\(.*prefs\.json"));
        Assert.True(renamed >= 0, "The save renamed nothing:\n" + string.Join('\n', calls));
        var folderFlushed = new Regex($@"\bf(data)?sync\(\d+<{Regex.Escape(data.Path)}>");
        Assert.True(calls[renamed..].Any(folderFlushed.IsMatch),
            "The folder was not flushed after the last rename:\n" + string.Join('\n', calls[renamed..]));
    }
}
