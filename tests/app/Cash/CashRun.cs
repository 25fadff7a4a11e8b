/*
 * Runs the cash layer's rules on their own, for tests that move the wall clock and watch the
 * records or the requests. The constructor writes any replacement tables to a folder, joins the
 * test's settings with the server's, puts the switch SDK in the platform's place and only then
 * loads the tables. The switch has no value until a test calls SwitchOn, which sets it before it
 * starts the check.
 */
using System.Text;

namespace Kerf.Tests.Cash;

/// <summary>A run with only the cash layer's rules, and an SDK that knows just its switch.</summary>
public sealed class CashRun : TestRun
{
    private readonly TempFolder? assets;
    private readonly SwitchSdk sdk = new();

    /// <param name="tables">The text of the tables' resource, in place of the game's.</param>
    /// <param name="day">Days after the first.</param>
    /// <param name="timeoutScale">1 for a test of the time-out itself.</param>
    public CashRun(
        string? tables = null, CashServerStub? server = null, Dictionary<string, string>? settings = null,
        string? dataDir = null, int day = 0, float timeoutScale = RequestRoom)
        : this(tables is null ? null : AssetsWith(tables), server, settings ?? [], dataDir, timeoutScale)
    {
        WallClock.Now += TimeSpan.FromDays(day);
        Interop.Activity = sdk;
        Interop.DefineClass(Ostra.AndroidBridge.ClassName, sdk);
        DataConfig.LoadConfigs();
    }

    /// <summary>
    /// UnionBy keeps the first entry of a key, so a test's own setting wins over the server's: a
    /// test can blank Cash:Host and still get the two keys.
    /// </summary>
    private CashRun(
        TempFolder? assets, CashServerStub? server, Dictionary<string, string> settings, string? dataDir, float timeoutScale) : base(
        options => options with
        {
            AssetsDir = assets?.Path ?? options.AssetsDir,
            TrustedCertificate = server?.Certificate,
            RequestTimeoutScale = timeoutScale,
            Settings = settings.UnionBy(server?.Settings ?? [], setting => setting.Key).ToDictionary(),
        },
        dataDir) => this.assets = assets;

    public static string Config(string consts = "", string ranges = "") =>
        $$"""{"consts":[{{consts}}],"signs":[],"onlines":[],"cash_ranges":[{{ranges}}]}""";

    public CashRun SwitchOn(string value = "1")
    {
        sdk.Value = value;
        HongbaoCtrl.StartCheck();
        return this;
    }

    public override void Dispose()
    {
        assets?.Dispose();
        base.Dispose();
    }

    private static TempFolder AssetsWith(string tables)
    {
        var folder = new TempFolder();
        string text = Directory.CreateDirectory(Path.Combine(folder.Path, "text")).FullName;
        File.WriteAllText(Path.Combine(text, "data_config.json"), tables, Encoding.UTF8);
        return folder;
    }

    private sealed class SwitchSdk : INativeObject
    {
        public string Value { get; set; } = "";

        /// <summary>
        /// Goes by the arguments alone, whatever the method's name: a single "redpacket" gets the
        /// value, and anything else gets null.
        /// </summary>
        public object? Call(string method, params object?[] args) => args is ["redpacket"] ? Value : null;
    }
}
