using System.Globalization;

namespace Kerf.Desktop.Sdk;

/// <summary>Which ads the stand-in has ready.</summary>
public enum AdSupply { None, Videos, All }

/// <param name="TrialDelay">Seconds from the start until a trial knife may first be offered.</param>
/// <param name="TrialRest">Seconds from one such offer until the next may come.</param>
public sealed record SdkSettings(string Channel, AdSupply Ads, string RedPacket, float TrialDelay, float TrialRest)
{
    /// <param name="setting">Answers a setting by its key, or null.</param>
    /// <exception cref="SettingFormatException">A value is bad; the message names its key.</exception>
    public static SdkSettings Read(Func<string, string?> setting)
    {
        AdSupply ads = setting("Sdk:Ads")?.ToLowerInvariant() switch
        {
            "none" => AdSupply.None,
            "videos" or null => AdSupply.Videos,
            "all" => AdSupply.All,
            _ => throw new SettingFormatException("Sdk:Ads must be none, videos or all.", "Sdk:Ads 只能是 none、videos 或 all。"),
        };
        float delay = Seconds("Sdk:TrialDelay", 90), rest = Seconds("Sdk:TrialRest", 180);
        return new SdkSettings(setting("Sdk:Channel") ?? "def", ads, setting("Sdk:RedPacket") ?? "1", delay, rest);

        float Seconds(string key, float usual) => setting(key) is not { } text ? usual
            : float.TryParse(text, CultureInfo.InvariantCulture, out float seconds) && seconds >= 0 ? seconds
            : throw new SettingFormatException($"{key} must be a number of seconds.", $"{key} 应为秒数。");
    }
}

/// <summary>A setting with a bad value, told in English and in the game's own language; both name its key first.</summary>
public sealed class SettingFormatException(string message, string inChinese) : FormatException(message)
{
    public string InChinese { get; } = inChinese;
}
