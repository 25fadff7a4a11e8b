using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Kerf.Tests.Window;

/// <summary>The real executable, seen from outside: its exit, its standard error and its data folder.</summary>
public sealed class GameProcess : IDisposable
{
    public const string LevelShown = "Game::coSetLevel:: Enter", LevelReady = "Game::coSetLevel:: End";

    /// <summary>Written as the game, asked to end, has torn its scene down and is about to make its last save.</summary>
    public const string TornDown = "ADManager is destroyed";

    // Generous, since a busy machine draws in software.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    // A test run in the background or under nohup has INT or HUP ignored, and that outlasts exec: the game rightly goes on
    // ignoring what it was started ignoring. Here it must start as from a terminal, where the signals that ask it to end are
    // heard. env sets them to their default and execs the game in its own place, so the process signalled is the game.
    private static readonly string[] HeardAsFromATerminal = ["env", "--default-signal=HUP,INT,TERM"];

    // Found on the test's own PATH: env and a tracer look for it on the game's, which a test may have cut down.
    internal static readonly string Dotnet = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, "dotnet")).FirstOrDefault(File.Exists) ?? "dotnet";

    // The numbers that Linux gives the signals, on every processor that it runs the game on.
    private static readonly Dictionary<string, int> SignalNumbers = new() { ["HUP"] = 1, ["INT"] = 2, ["TERM"] = 15, ["CONT"] = 18, ["STOP"] = 19 };

    private readonly Process process;
    private readonly StringBuilder errors = new();
    private readonly Task errorsRead;
    private readonly string dataDir;

    // A tracer starts the game as its child and goes on until it ends.
    private readonly bool traced;

    /// <param name="display">Null for none at all.</param>
    /// <param name="settings">Arguments, separated by spaces.</param>
    public GameProcess(VirtualDisplay? display, string dataDir, string settings = "", params (string Name, string Value)[] environment)
        : this([], display, dataDir, settings, environment)
    {
    }

    /// <param name="launcher">The command and arguments that start dotnet.</param>
    private GameProcess(string[] launcher, VirtualDisplay? display, string dataDir, string settings,
        (string Name, string Value)[] environment, bool traced = false)
    {
        this.dataDir = dataDir;
        this.traced = traced;
        string game = Path.Combine(AppContext.BaseDirectory, "kerf.dll");
        string[] command =
        [
            .. HeardAsFromATerminal, .. launcher, Dotnet, game, $"--DataDir={dataDir}",
            .. settings.Split(' ', StringSplitOptions.RemoveEmptyEntries),
        ];
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardError = true };
        start.Environment["DISPLAY"] = display?.Name;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11,offscreen";
        start.Environment["SDL_AUDIO_DRIVER"] = "absent";
        foreach ((string name, string value) in environment) start.Environment[name] = value;
        process = Process.Start(start)!;
        errorsRead = Task.Run(async () =>
        {
            // Read as it comes, so that a game that hangs can still be shown with what it has said so far.
            char[] buffer = new char[4096];
            for (int count; (count = await process.StandardError.ReadAsync(buffer)) > 0;)
            {
                lock (errors) errors.Append(buffer, 0, count);
            }
        });
    }

    public string Log => ReadFile("kerf.log") ?? "";

    /// <summary>
    /// A game held to the modes of files and folders, as a user is held to another user's. Root may write any of them,
    /// so there the game goes without the powers that override modes.
    /// </summary>
    public static GameProcess HeldToFileModes(VirtualDisplay? display, string dataDir) =>
        new(Environment.IsPrivilegedProcess ? ["setpriv", "--bounding-set=-dac_override,-dac_read_search"] : [], display, dataDir, "", []);

    /// <summary>A game whose calls to the system that are named are written to a file as they are made, by every thread.</summary>
    /// <param name="calls">As strace's <c>-e trace=</c> names them; a name with a question mark may be missing on this processor.</param>
    public static GameProcess Traced(VirtualDisplay display, string dataDir, string trace, string calls) =>
        new(["strace", "--follow-forks", "--seccomp-bpf", "--decode-fds=path", "-qq", "-e", "signal=none", "-e", $"trace={calls}",
            "-o", trace], display, dataDir, "", [], traced: true);

    /// <summary>The save record as it is on the disk now.</summary>
    public JsonNode? Save =>
        ReadFile("prefs.json") is { } text && (string?)JsonNode.Parse(text)?["save"] is { } save ? JsonNode.Parse(save) : null;

    /// <summary>Asks a process to end as the system would at a shutdown, and waits for that.</summary>
    /// <param name="signal">Another way of asking: INT as Ctrl+C does, HUP as a closing terminal does.</param>
    public static void Terminate(Process target, string signal = "TERM")
    {
        if (target.HasExited) return;
        using Process kill = Process.Start("sh", ["-c", $"kill -{signal} {target.Id}"]);
        if (!target.WaitForExit(Patience)) target.Kill();
    }

    /// <param name="meanwhile">Done between two looks.</param>
    public void Until(Func<bool> condition, Action? meanwhile = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            if (process.HasExited) throw new InvalidOperationException(Told($"The game ended before {what}", Errors));
            if (watch.Elapsed > Patience) throw new TimeoutException(Told($"Still waiting for {what}", ErrorsSoFar));
            meanwhile?.Invoke();
        }
    }

    public (int Code, string Errors) WaitForExit() =>
        process.WaitForExit(Patience) ? (process.ExitCode, Errors) : throw new TimeoutException(Told("The game goes on.", ErrorsSoFar));

    /// <summary>Ends the process at once, as a crash or a power cut would, with no chance to save.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>Sends a signal and goes on at once, as a second one may come while the game answers the first.</summary>
    /// <remarks>Sent from here, since a busy machine may take longer to start a program than the game takes to answer.</remarks>
    public void Send(string signal) => Signal(GameId, signal);

    /// <summary>Sends a signal to any process and goes on at once.</summary>
    public static void Signal(int target, string signal)
    {
        if (Kill(target, SignalNumbers[signal]) != 0) throw new InvalidOperationException($"kill -{signal}: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>
    /// Holds the game still while something is done, however long a busy machine takes to do it. A signal sent meanwhile comes
    /// once the game goes on.
    /// </summary>
    public void Holding(Action meanwhile)
    {
        Send("STOP");
        try
        {
            meanwhile();
        }
        finally
        {
            Send("CONT");
        }
    }

    /// <summary>The game has taken every signal sent to it, or has ended.</summary>
    public bool HasNoSignalWaiting
    {
        get
        {
            try
            {
                return File.ReadLines($"/proc/{process.Id}/status")
                    .Where(line => line.StartsWith("SigPnd:", StringComparison.Ordinal) || line.StartsWith("ShdPnd:", StringComparison.Ordinal))
                    .All(line => line.Split(':')[1].Trim().All(digit => digit == '0'));
            }
            catch (IOException)
            {
                return true;
            }
        }
    }

    /// <param name="signal">See <see cref="Terminate"/>.</param>
    public (int Code, string Errors) Stop(string signal = "TERM")
    {
        if (traced) Send(signal);
        else Terminate(process, signal);
        return WaitForExit();
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>All of standard error, once the game has closed it.</summary>
    private string Errors
    {
        get
        {
            errorsRead.Wait();
            return ErrorsSoFar;
        }
    }

    private string ErrorsSoFar
    {
        get
        {
            lock (errors) return errors.ToString();
        }
    }

    private int GameId => traced ? int.Parse(File.ReadAllText($"/proc/{process.Id}/task/{process.Id}/children").Split(' ')[0]) : process.Id;

    private string Told(string failure, string said) => $"{failure}\nStandard error:\n{said}\nkerf.log:\n{Log}";

    private string? ReadFile(string name)
    {
        try
        {
            using var file = new FileStream(Path.Combine(dataDir, name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(file);
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return null;
        }
    }


    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int process, int signal);
}
