namespace Kerf.Host;

public enum LogLevel { Info, Warning, Error }

/// <summary>Takes the lines of a run. Background work may write too, so a sink is thread-safe.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The log of the current run. Outside a run (a benchmark, a tool) only trouble is printed.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception error) => Write(LogLevel.Error, error.ToString());

    private static void Write(LogLevel level, string message)
    {
        if (Run.CurrentOrNull is { } run) run.Options.Log.Write(level, message);
        else if (level != LogLevel.Info) Console.Error.WriteLine(message);
    }
}
