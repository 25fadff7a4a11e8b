/*
 * Merges the three sources into one dictionary whose keys ignore case, checks it, and returns the
 * record or throws a StartupException in both languages. Read settles the data folder first, from
 * the environment and arguments alone, because the file is looked for inside it. Check then runs
 * over the merged values, so a value that a later source replaced is not checked.
 */
using Kerf.Desktop.Sdk;
using Microsoft.Extensions.Configuration;

namespace Kerf.Desktop;

/// <summary>From settings.json in the data folder, then KERF_ environment variables, then --Key=value; the last one wins.</summary>
public sealed record Settings(string DataDir, IReadOnlyDictionary<string, string> Values)
{
    private const string FileName = "settings.json";
    private static readonly (string English, string Chinese) HostForm = ("a host name, with or without a port", "应为主机名（可带端口）");

    private static readonly (string Key, (string English, string Chinese) Expected, Func<string, bool> IsValid)[] Rules =
    [
        ("Sdk:RedPacket", ("a whole number (0 is off)", "应为整数（0 为关闭）"), value => int.TryParse(value, out _)),
        ("Time:Url", ("an http or https address", "应为 http 或 https 地址"),
            value => Uri.TryCreate(value, UriKind.Absolute, out Uri? url) && url.Scheme is "http" or "https"),
        ("Cash:UseTestServer", ("true or false", "只能是 true 或 false"), value => bool.TryParse(value, out _)),
        ("Cash:Host", HostForm, IsHost),
        ("Cash:TestHost", HostForm, IsHost),
        ("Cash:DescriptionHost", HostForm, IsHost),
    ];

    /// <summary>A server is set that is not on this machine. Otherwise being offline takes nothing from the game.</summary>
    public bool NeedsNetwork =>
        IsRemote(Values.GetValueOrDefault("Time:Url"))
        || IsRemote($"http://{Values.GetValueOrDefault("Cash:Host")}")
        || IsRemote($"http://{Values.GetValueOrDefault("Cash:TestHost")}");

    /// <exception cref="StartupException">A value, an argument or the file is not well formed.</exception>
    public static Settings Read(string[] args)
    {
        // Refuses "DataDir=x" and a bare "--DataDir" alike, so a value written as a separate
        // argument after its key is not accepted.
        if (args.FirstOrDefault(arg => !arg.StartsWith("--", StringComparison.Ordinal) || !arg.Contains('=')) is { } stray)
        {
            throw new StartupException($"Kerf does not understand \"{stray}\": settings are written --Key=value.",
                $"看不懂 \"{stray}\"：设置要写成 --Key=value。");
        }
        IConfiguration overrides = new ConfigurationBuilder().AddEnvironmentVariables("KERF_").AddCommandLine(args).Build();
        // An empty DataDir counts as unset, and a relative one is resolved against the current
        // directory. A DataDir inside settings.json does not move the folder.
        string dataDir = Path.GetFullPath(overrides["DataDir"] is { Length: > 0 } chosen ? chosen : DefaultDataDir());

        Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);
        // The file comes first so that the overrides replace its entries. A section such as "Cash"
        // is listed with a null value beside "Cash:Host" and is skipped.
        foreach ((string key, string? value) in ReadFile(Path.Combine(dataDir, FileName)).Concat(overrides.AsEnumerable()))
        {
            if (value is not null) values[key] = value;
        }
        // A blank value passes as unset here, though Values still holds it.
        Check(key => values.GetValueOrDefault(key) is { } value && !string.IsNullOrWhiteSpace(value) ? value : null);
        return new Settings(dataDir, values);
    }

    private static void Check(Func<string, string?> setting)
    {
        foreach ((string key, (string english, string chinese), Func<string, bool> isValid) in Rules)
        {
            if (setting(key) is { } value && !isValid(value))
            {
                throw new StartupException($"The setting {key} must be {english}, not \"{value}\".",
                    $"设置 {key} {chinese}，不能是 \"{value}\"。");
            }
        }
        try
        {
            // The result is dropped: the call is made for the exception that a malformed value
            // raises.
            SdkSettings.Read(setting);
        }
        catch (SettingFormatException error)
        {
            throw new StartupException($"The setting {error.Message}", $"设置 {error.InChinese}");
        }
    }

    private static bool IsHost(string value) =>
        !value.AsSpan().ContainsAny("/?#@") && Uri.TryCreate($"http://{value}", UriKind.Absolute, out _);

    private static bool IsRemote(string? address) => Uri.TryCreate(address, UriKind.Absolute, out Uri? url) && !url.IsLoopback;

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; otherwise it would come
    /// back empty.
    /// </summary>
    private static string DefaultDataDir() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "kerf");

    private static IEnumerable<KeyValuePair<string, string?>> ReadFile(string path)
    {
        try
        {
            // Build loads the file at once, so bad JSON is caught here.
            return File.Exists(path) ? new ConfigurationBuilder().AddJsonFile(path).Build().AsEnumerable() : [];
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Mend or delete {path}: {error.GetBaseException().Message}", $"读不懂 {path}：请修好或删掉它。");
        }
    }
}
