/// <summary>Where the cash server is and how messages are signed. All of it comes from the settings; there are no defaults.</summary>
public static class CashServer
{
    private const int Port = 6601, TestPort = 6107;

    public static bool IsTest => bool.TryParse(Setting("UseTestServer"), out bool test) && test;
    public static string? RequestKey => Setting("RequestKey");
    public static string? ResponseKey => Setting("ResponseKey");
    public static bool IsConfigured => Host is not null && RequestKey is not null && ResponseKey is not null;

    private static string? Host => Setting(IsTest ? "TestHost" : "Host");

    /// <summary>The address of an endpoint, or just its path while there is no host. A host may name a port of its own.</summary>
    public static string Address(string path)
    {
        if (Host is not { } host) return path;
        bool namesPort = host.LastIndexOf(':') > host.LastIndexOf(']');
        string authority = namesPort ? host : $"{host}:{(IsTest ? TestPort : Port)}";
        return $"{(IsTest ? "http" : "https")}://{authority}/{path}";
    }

    /// <summary>The page that describes withdrawals, or just its path while there is no host.</summary>
    public static string DescriptionPage(string appId)
    {
        string path = $"/tx/txsm.html?appid={Uri.EscapeDataString(appId)}";
        return Setting("DescriptionHost") is { } host ? $"http://{host}{path}" : path;
    }

    private static string? Setting(string name) => Run.Current.Options.Setting($"Cash:{name}");
}
