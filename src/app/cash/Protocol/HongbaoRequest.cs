using System.Text.Json.Serialization;

/// <summary>A signed message to the cash server: the device's identity, then the kind's own members, then the signature.</summary>
public abstract class HongbaoRequest(string path)
{
    [JsonPropertyOrder(-1)] public string pid { get; init; } = Ostra.CoreManager.Instance?.GetPrjid() ?? "";
    [JsonPropertyOrder(-1)] public string lsn { get; init; } = Ostra.CoreManager.Instance?.GetLsn() ?? "";
    [JsonPropertyOrder(-1)] public string appid { get; init; } = Ostra.CoreManager.Instance?.GetAppid() ?? "";
    [JsonPropertyOrder(-1)] public string imei { get; init; } = Ostra.CoreManager.Instance?.GetImei() ?? "";
    [JsonPropertyOrder(1)] public string sign { get; set; } = "";
    [JsonIgnore] public string url => CashServer.Address(path);

    /// <summary>The members of the kind that its signature covers, in their signing order.</summary>
    protected abstract FormattableString Signed { get; }

    public void CalcSign() => sign = Sign(Signed, CashServer.RequestKey);

    /// <summary>The signature of this device over the given members. The identity is signed in another order than it is sent.</summary>
    public string Sign(FormattableString members, string? key) =>
        Encoder.EncodeMD5(lsn + appid + pid + imei + FormattableString.Invariant(members) + key, Encoder.Utf8);
}
