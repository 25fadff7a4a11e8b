using System.Diagnostics;
using Kerf.Desktop;

namespace Kerf.Tests.Window;

/// <summary>
/// This assembly started as a program, to ask what cannot be asked without changing what the whole process shares, such as the
/// C locale, which the tests that run beside the one that asks read: a window made meanwhile would be titled in another encoding.
/// </summary>
public static class OwnProcess
{
    private const string BoxDrawsChinese = "box-draws-chinese";

    public static int Main(string[] args)
    {
        if (args is not [BoxDrawsChinese, var display, var locale]) return 2;
        Console.Write(BoxFonts.X11DrawsChinese(display, locale));
        return 0;
    }

    /// <summary>What <see cref="BoxFonts.X11DrawsChinese"/> answers, asked in a process of its own.</summary>
    public static bool X11DrawsChinese(string display, string locale) => bool.Parse(Ask(BoxDrawsChinese, display, locale));

    private static string Ask(params string[] question)
    {
        var start = new ProcessStartInfo(GameProcess.Dotnet, [typeof(OwnProcess).Assembly.Location, .. question])
        {
            RedirectStandardOutput = true,
        };
        using Process child = Process.Start(start)!;
        string answer = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0 ? answer : throw new InvalidOperationException($"Asked {string.Join(' ', question)}: {child.ExitCode}");
    }
}
