namespace Tolk;

/// <summary>The test switches, all off at the start.</summary>
public static class GameTest
{
    /// <summary>The setting that lists the publisher's test projects, separated by commas.</summary>
    public const string ProjectsSetting = "Sdk:TestProjects";

    private sealed class State
    {
        public bool Enabled, SkipVideoAd, SkipPlaqueAd, UseAdDebug, DebugAdReady, DebugNoAd;
    }

    public static bool isEnabled { get => S.Enabled; set => S.Enabled = value; }
    public static bool isSkipVideoAd { get => S.SkipVideoAd; set => S.SkipVideoAd = value; }
    public static bool isSkipPlaqueAd { get => S.SkipPlaqueAd; set => S.SkipPlaqueAd = value; }

    /// <summary>In test mode, lets the two switches below overrule the SDK and the stored no-ads flag.</summary>
    public static bool useAdDebug { get => S.UseAdDebug; set => S.UseAdDebug = value; }

    public static bool debugAdReady { get => S.DebugAdReady; set => S.DebugAdReady = value; }
    public static bool debugNoAd { get => S.DebugNoAd; set => S.DebugNoAd = value; }

    private static State S => RunLocal<State>.Value;

    public static void CheckTestProjectId(string pid)
    {
        string projects = Run.Current.Options.Setting(ProjectsSetting) ?? "";
        isEnabled |= projects.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Contains(pid);
        Log.Info($"@@@@@@@@@@@@ ProjectId:{pid} GameTest.isEnabled:{isEnabled}");
    }

    /// <summary>Empties the data folder and the preferences, and quits.</summary>
    public static void ResetGameData()
    {
        foreach (FileSystemInfo entry in new DirectoryInfo(Run.Current.Options.DataDir).GetFileSystemInfos())
        {
            try
            {
                if (entry is DirectoryInfo folder) folder.Delete(recursive: true);
                else entry.Delete();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"#GameTest# Cannot delete {entry.Name}: {error.Message}");
            }
        }
        GameData.DeleteAll();
        Platform.ApplicationExit();
    }
}
