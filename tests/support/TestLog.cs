/*
 * Collects log lines under a lock, so other threads may write while a test reads; each read
 * returns a copy. TestRun fails on disposal if errors remain here.
 */
namespace Kerf.Tests;

/// <summary>Keeps a run's log for a test to read.</summary>
public sealed class TestLog : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<string> All => Lines(null);
    public IReadOnlyList<string> Warnings => Lines(LogLevel.Warning);
    public IReadOnlyList<string> Errors => Lines(LogLevel.Error);

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add((level, message));
    }

    /// <summary>Asserts that such an error was logged, and lets it pass.</summary>
    public void ExpectError(string part)
    {
        lock (lines)
        {
            // Removes every matching error, so that none of them fails the run later.
            int found = lines.RemoveAll(line => line.Level == LogLevel.Error && line.Message.Contains(part));
            Assert.True(found > 0, $"No error with \"{part}\" was logged.");
        }
    }

    public void Clear()
    {
        // Errors stay, so clearing cannot hide one from the check at disposal.
        lock (lines) lines.RemoveAll(line => line.Level != LogLevel.Error);
    }

    private string[] Lines(LogLevel? level)
    {
        lock (lines) return [.. lines.Where(line => level is null || line.Level == level).Select(line => line.Message)];
    }
}
