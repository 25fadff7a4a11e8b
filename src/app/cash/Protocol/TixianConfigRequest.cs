/// <summary>Asks which withdrawals are on offer.</summary>
public sealed class TixianConfigRequest() : HongbaoRequest("redpackDraw/v1")
{
    public bool isNewUser { get; init; }

    /// <summary>
    /// Spelled out in lower case because an interpolated C# bool would give "True" or "False", and
    /// the signature covers the exact text.
    /// </summary>
    protected override FormattableString Signed => $"{(isNewUser ? "true" : "false")}";
}

public sealed class TixianConfigResponse : HongbaoResponse<TixianConfigRequest>
{
    public TixianConfigData? data { get; init; }

    /// <summary>
    /// Signs the reply's timestamp anew and compares. A reply without data fails here even when its
    /// error is 0.
    /// </summary>
    public override bool isSignValid(TixianConfigRequest request) =>
        data is not null && data.sign == request.Sign($"{data.timestamp}", CashServer.ResponseKey);
}

public sealed record TixianConfigData(
    string? timestamp,
    int loginDays,
    string? descriptionUrl,
    TixianConfigActivity[]? withdrawActivity,
    TixianHistory[]? withdrawHistory,
    string? sign);
