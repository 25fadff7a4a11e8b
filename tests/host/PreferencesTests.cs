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

    private TestRun Start() => new(dataDir: folder.Path);
}
