namespace Kerf.Desktop;

/// <summary>Keeps a second game from overwriting this one's saves. The system lifts the lock however the process ends.</summary>
internal sealed class DataFolderLock : IDisposable
{
    // What opening a locked file fails with on Linux, macOS and Windows.
    private static readonly int[] LockedCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream? file;

    public DataFolderLock(string folder)
    {
        if (File.Exists(folder))
        {
            throw new StartupException($"The setting DataDir must be a folder, but {folder} is a file.",
                $"设置 DataDir 应为文件夹，但 {folder} 是一个文件。");
        }
        string path = Path.Combine(folder, "kerf.lock");
        try
        {
            Directory.CreateDirectory(folder);
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (LockedCodes.Contains(error.HResult))
        {
            throw new StartupException($"Kerf is already running on {folder}: close it, or choose another folder with --DataDir=.",
                $"已有一个 Kerf 在用文件夹 {folder}：请先关掉它，或者用 --DataDir= 换一个文件夹。");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Where nothing can be written there is no save to protect, and the preference store gives the warning.
            // Where the saves can still be written, so could a second game's, which would find no lock either.
            if (TakesNewFiles(folder))
            {
                throw new StartupException($"Kerf cannot open its lock file {path}, which keeps two games from overwriting "
                    + "each other's saves: delete it, or choose another folder with --DataDir=.",
                    $"打不开锁文件 {path}（它防止两个游戏互相覆盖存档）：请删掉它，或者用 --DataDir= 换一个文件夹。");
            }
        }
    }

    public void Dispose() => file?.Dispose();

    private static bool TakesNewFiles(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $"kerf.lock.{Path.GetRandomFileName()}"), FileMode.CreateNew,
                FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
