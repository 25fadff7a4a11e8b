/// <summary>Reports the balance.</summary>
public sealed class AmountRequest() : HongbaoRequest("diamondtotalpoint/v4")
{
    public const int Timeout = 1000;

    /// <summary>In fen.</summary>
    public int redBalance { get; init; }

    public int videoNums { get; init; }

    /// <summary>
    /// Joined with no separator: 1250 and 3 are signed as "12503".
    /// </summary>
    protected override FormattableString Signed => $"{redBalance}{videoNums}";
}

public sealed class AmountResponse : HongbaoResponse<AmountRequest>
{
    public int redBalance { get; init; }
    public int maxBalance { get; init; }
    public string? sign { get; init; }

    /// <summary>
    /// Signs the reply's two balances with this device's identity and ResponseKey, not the
    /// RequestKey used for sending; a missing sign never matches.
    /// </summary>
    public override bool isSignValid(AmountRequest request) => sign == request.Sign($"{redBalance}{maxBalance}", CashServer.ResponseKey);
}
