/// <summary>Asks for a withdrawal. It carries the user's access token, so it must never reach a log.</summary>
public sealed class TixianRequest() : HongbaoRequest("redpackwithdraw/v1")
{
    public const int Timeout = 3000;

    /// <summary>In yuan.</summary>
    public string amount { get; init; } = "0";

    public string openid { get; init; } = "";
    public string accessToken { get; init; } = "";
    public int type { get; init; }
    public string package { get; init; } = Ostra.CoreManager.Instance?.GetPackageName() ?? "";

    protected override FormattableString Signed => $"{openid}{accessToken}{amount}";
}

public sealed class TixianResponse : HongbaoResponse<TixianRequest>
{
    public TixianHistory[]? withdrawHistory { get; init; }
}

public sealed record TixianHistory(string? date, string? amount, string? desc);
