using System.Runtime.InteropServices;

namespace Kerf.Host;

/// <summary>
/// Puts a folder's own changes on the disk: its renames, links and new names. Flushing a file keeps its content, not the name
/// that it was renamed to, so after a power cut the name may come back holding the file that it held before.
/// </summary>
internal static partial class FolderFlush
{
    private const string Libc = "libc";
    private const int ReadOnly = 0;

    // The same numbers on Linux and macOS.
    private const int Interrupted = 4, BadDescriptor = 9, NoPermission = 13, Invalid = 22;

    /// <exception cref="IOException">The disk did not take the folder's changes.</exception>
    public static void Flush(string folder)
    {
        // Windows has no call that flushes a folder as such: a move is on the disk when it returns only if the move itself asks
        // to be written through, which .NET's moves do not.
        if (OperatingSystem.IsWindows()) return;

        int descriptor = Open(folder, ReadOnly);

        // A folder that may be written but not read: its changes are left to the system.
        if (descriptor < 0 && Marshal.GetLastPInvokeError() == NoPermission) return;
        if (descriptor < 0) throw Failure(folder);
        try
        {
            int result;
            while ((result = Sync(descriptor)) != 0 && Marshal.GetLastPInvokeError() == Interrupted)
            {
            }

            // Some file systems cannot flush a folder at all, and say so.
            if (result != 0 && Marshal.GetLastPInvokeError() is not (Invalid or BadDescriptor)) throw Failure(folder);
        }
        finally
        {
            Close(descriptor);
        }
    }

    private static IOException Failure(string folder) =>
        new($"{folder} cannot be flushed to the disk: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    [LibraryImport(Libc, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(Libc, EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int descriptor);

    [LibraryImport(Libc, EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
