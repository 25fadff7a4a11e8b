namespace Kerf.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string Store => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesOutliveTheRunInAFileThatOnlyItsOwnerReads()
    {
        using (Start())
        {
            Preferences.SetInt("level", -7);
            Preferences.SetFloat("whole", 2);
            Preferences.SetFloat("cash", 0.1f);
            Preferences.SetFloat("broken", float.NaN);
            Preferences.SetString("save", "{\"名\":1}\n");
            Preferences.SetInt("gone", 1);
            Preferences.Save();
            Preferences.DeleteKey("gone");
        }
        using TestRun run = Start();
        Assert.Equal((-7, 2f, 0.1f), (Preferences.GetInt("level"), Preferences.GetFloat("whole"), Preferences.GetFloat("cash")));
        Assert.Equal("{\"名\":1}\n", Preferences.GetString("save"));
        Assert.Equal(5, Preferences.GetInt("save", 5));
        Assert.False(Preferences.HasKey("gone"));
        Assert.Empty(run.Log.Warnings);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Store));
    }

    [Fact]
    public void TheLastOfManySavesReachesTheDiskWhileTheRunGoesOn()
    {
        using TestRun run = Start();
        for (int coins = 1; coins <= 200; coins++)
        {
            Preferences.SetInt("coins", coins);
            Preferences.Save();
        }
        run.UntilReal(() => File.Exists(Store) && File.ReadAllText(Store).Contains("200"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 2")]
    [InlineData("[2]")]
    [InlineData("\0\0\0\0")]
    public void ADamagedFileIsSetAsideAndThePreviousCopyTakesOver(string damage)
    {
        foreach (int level in new[] { 1, 2 })
        {
            using (Start()) Preferences.SetInt("level", level);
        }
        File.WriteAllText(Store, damage);

        using (TestRun run = Start())
        {
            Assert.Equal(1, Preferences.GetInt("level"));
            Assert.Single(run.Log.Warnings);
        }
        Assert.Equal(damage, File.ReadAllText(Store + ".damaged"));

        // That run saved nothing, and the copy is still there for the next.
        using (Start()) Assert.Equal(1, Preferences.GetInt("level"));
    }

    [Fact]
    public void ADiskThatRefusesGivesOneWarningAndTheSaveIsMadeUpLater()
    {
        Directory.CreateDirectory(Store + ".new");
        TestRun refused = Start();
        using (refused)
        {
            Preferences.SetInt("level", 3);
            Preferences.Save();
            refused.UntilReal(() => refused.Log.Warnings.Count > 0);
            Preferences.SetInt("level", 4);
        }
        Assert.Single(refused.Log.Warnings);

        using (TestRun run = Start())
        {
            Preferences.SetInt("level", 5);
            Preferences.Save();
            run.UntilReal(() => run.Log.Warnings.Count > 0);
            Directory.Delete(Store + ".new");
        }
        using (Start()) Assert.Equal(5, Preferences.GetInt("level"));
    }

    [Theory]
    [InlineData("""{"level": 4, "coins": 70}""", """{"level": 3, "coins": 40}""", 4)]
    [InlineData("""{"level": 4, "coins": 70}""", null, 4)]
    [InlineData("""{"level": 4, "coins": 7""", """{"level": 3, "coins": 40}""", 3)]
    [InlineData("", null, 2)]
    [InlineData("""{"level": 4, "coins": 70}""", """{"level": 3, "coins": 40}""", 4, """{"level": 5, "coins": 90}""")]
    [InlineData(null, """{"level": 3, "coins": 40}""", 3, """{"level": 5, "coins": 9""")]
    public void TheNewestWholeStoreIsTakenAndPutInPlace(string? fresh, string? file, int level, string? next = null)
    {
        // What a rename that failed after a whole write leaves, or a crash in the middle of writing, which an older build did
        // in the new file's place. A next file is a save that never took that place, and is never taken, whole or not.
        if (fresh is not null) File.WriteAllText(Store + ".new", fresh);
        if (file is not null) File.WriteAllText(Store, file);
        if (next is not null) File.WriteAllText(Store + ".next", next);
        File.WriteAllText(Store + ".bak", """{"level": 2, "coins": 20}""");

        using (TestRun run = Start())
        {
            Assert.Equal(level, Preferences.GetInt("level"));
            Assert.Empty(run.Log.Warnings);
        }
        using (Start()) Assert.Equal(level, Preferences.GetInt("level"));
        if (level == 4) Assert.False(File.Exists(Store + ".new"));
    }

    [Fact]
    public void ACrashAtAnyStepOfASaveNeverStartsAgainFromAnOlderVersion()
    {
        // What a rename refused four times leaves: the newest version only in the new file. A folder in the backup's place
        // refuses every rename over the file, so the start cannot put it in place, and nor can the next save. A copy of the
        // files before each step of a save is what a crash there leaves, and a start from it finds the way clear.
        File.WriteAllText(Store, """{"level": 1}""");
        File.WriteAllText(Store + ".new", """{"level": 2}""");
        string blocker = Store + ".bak";
        Directory.CreateDirectory(blocker);
        List<TempFolder> crashes = [];
        using (TestRun run = new(options => options with { BeforeSaveStep = () => crashes.Add(Copy()) }, folder.Path))
        {
            Assert.Equal(2, Preferences.GetInt("level"));
            Preferences.SetInt("level", 3);
            Preferences.Save();
            run.UntilReal(() => run.Log.Warnings.Count > 0);

            // The last save of the run goes through.
            Directory.Delete(blocker);
        }

        List<int> levels = [];
        foreach (TempFolder crash in crashes)
        {
            using (crash)
            using (new TestRun(dataDir: crash.Path)) levels.Add(Preferences.GetInt("level"));
        }
        Assert.True(levels.Contains(3) && levels.All(level => level >= 2), $"Started again at levels {string.Join(", ", levels)}");
    }

    [Fact]
    public void ARenameThatFailsForAMomentIsTriedAgain()
    {
        var log = new TestLog();
        string blocker = Store;
        using (new TestRun(options => options with { Log = new Hook(log, "trying again", () => Directory.Delete(blocker)) }, folder.Path))
        {
            Preferences.SetInt("level", 4);

            // Like a scanner that holds the file while it reads it.
            Directory.CreateDirectory(blocker);
            Preferences.Save();
        }
        Assert.Empty(log.Warnings);
        Assert.True(File.Exists(Store), "The save was not made.");
        using (Start()) Assert.Equal(4, Preferences.GetInt("level"));
    }

    [Theory]
    [InlineData("prefs.json", null)]
    [InlineData("prefs.json.bak", "{\"level\": 2")]
    public void AStoreThatCannotBeReadStopsTheRunAndStaysWhereItIs(string unreadable, string? damagedStore)
    {
        // A folder refuses a read as a file of another user does, and root reads every file.
        if (damagedStore is not null) File.WriteAllText(Store, damagedStore);
        else File.WriteAllText(Store + ".bak", """{"level": 2}""");
        Directory.CreateDirectory(folder.File(unreadable));
        string[] before = Listing();

        using (Start())
        {
            var refusal = Assert.Throws<UnreadablePreferencesException>(() => Preferences.GetInt("level"));
            Assert.Equal(folder.File(unreadable), refusal.File);
            Assert.NotEmpty(refusal.Reason);
        }
        Assert.Equal(before, Listing());
        Assert.Equal(damagedStore ?? """{"level": 2}""", File.ReadAllText(folder.File(damagedStore is null ? "prefs.json.bak" : "prefs.json")));
    }

    [Fact]
    public void SavingIsSaidToFailOnceAndToWorkAgainOnce()
    {
        // A folder in the backup's place refuses every rename over the file. Each save says that it tries again, and begins
        // only once the one before has failed, since none is asked for before the one before has begun: so each of the first
        // two is made and fails on its own. The third finds the way clear.
        File.WriteAllText(Store, "{}");
        string blocker = Store + ".bak";
        Directory.CreateDirectory(blocker);
        var log = new TestLog();
        var clearing = new Hook(log, "trying again", () => Directory.Delete(blocker), at: 3);
        using var run = new TestRun(options => options with { Log = clearing }, folder.Path);
        List<bool> told = [];
        Preferences.SaveFailing.Add(told.Add);
        for (int coins = 1; coins <= 3; coins++)
        {
            Preferences.SetInt("coins", coins);
            Preferences.Save();
            run.UntilReal(() => log.All.Count(line => line.Contains("trying again")) == coins);
        }
        run.UntilReal(() => told.Count > 1);
        run.Frames(2);
        Assert.Equal([true, false], told);
    }

    private string[] Listing() => [.. Directory.GetFileSystemEntries(folder.Path).Order()];

    /// <summary>The files of the data folder as they are now, as a crash leaves them.</summary>
    private TempFolder Copy()
    {
        var copy = new TempFolder();
        foreach (string file in Directory.GetFiles(folder.Path)) File.Copy(file, copy.File(Path.GetFileName(file)));
        return copy;
    }

    private TestRun Start() => new(dataDir: folder.Path);

    /// <summary>Does something on the writer's thread the moment a line is logged, or logged for the so-manyth time.</summary>
    private sealed class Hook(TestLog log, string line, Action action, int at = 1) : ILogSink
    {
        private int seen;

        public void Write(LogLevel level, string message)
        {
            if (message.Contains(line) && Interlocked.Increment(ref seen) == at) action();
            log.Write(level, message);
        }
    }
}
