namespace Kerf.Tests.Window;

/// <summary>The real executable as it ends, heard through SDL's disk driver.</summary>
public sealed class EndingTests : ProcessTest
{
    private const int Millisecond = SoundFile.BytesPerSecond / 1000;

    [Theory]
    [InlineData("TERM")]
    [InlineData("close")]
    public void TheMusicFadesToSilenceBeforeTheGameEnds(string how)
    {
        // The shipped manager gives the window the focus, so that the music plays, and closes it on Alt+F4.
        using var manager = new WindowManager(display, asShipped: true);
        var sound = new SoundFile(data.File("sound.raw"));
        using var game = new GameProcess(display, data.Path, "--Sdk:RedPacket=0", sound.Environment);
        game.Until(() => game.Log.Contains(GameProcess.LevelReady)
            && sound.Loudest(sound.Length - 50 * Millisecond, sound.Length) > 0.001f);

        // Now and then the manager misses the key, so the close is asked for until the game has heard it.
        const string Close = "search --name ^Kerf$ windowactivate --sync key alt+F4 sleep 0.5";
        if (how == "TERM") game.Send("TERM");
        else game.Until(() => game.Log.Contains(GameProcess.TornDown), () => display.Do(Close));
        Assert.Equal((0, ""), game.WaitForExit());

        // Still playing a moment before the end, it falls away over a few milliseconds and ends on exact silence, where a
        // device closed in the middle of a note ends on the note.
        long quiet = sound.FinalSilence();
        Assert.InRange(sound.Length - quiet, 1, long.MaxValue);
        float before = sound.Loudest(quiet - 30 * Millisecond, quiet - 15 * Millisecond);
        float last = sound.Loudest(quiet - Millisecond / 2, quiet);
        Assert.InRange(before, 0.001f, 1);
        Assert.InRange(last, 0, before / 4);
    }
}
