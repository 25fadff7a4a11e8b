using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kerf.Desktop;

/// <summary>The machine's two clocks that no one can set, in seconds from a start of their own.</summary>
public static partial class MachineClock
{
    private const int LinuxBootTime = 7, MacMonotonic = 6;

    /// <summary>Fine-grained, but on Linux and macOS it stands still while the machine sleeps.</summary>
    public static double Steady => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Goes on while the machine sleeps; on Windows only in steps of the system's tick. NaN where it cannot be read.</summary>
    /// <remarks>The tick count includes sleep and hibernation on Windows.</remarks>
    public static double Wakeful => OperatingSystem.IsWindows() ? Environment.TickCount64 / 1000.0 : SleepCountingClock.Value;

    private static readonly NativeReading SleepCountingClock = new(() =>
    {
        // Linux's boot-time clock counts suspend where its monotonic one does not; on macOS the monotonic clock itself
        // counts sleep, unlike its uptime clocks.
        int clock = OperatingSystem.IsMacOS() ? MacMonotonic : LinuxBootTime;
        return clock_gettime(clock, out TimeSpec time) == 0 ? time.Seconds + time.Nanoseconds / 1e9 : double.NaN;
    });

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint Seconds, Nanoseconds;
    }
}
