using System.Text;

namespace Kerf.Host;

/// <summary>How a request ended.</summary>
/// <param name="Status">The HTTP status; 0 when no answer came.</param>
/// <param name="Error">Why it failed, be it the network or an error status; null when it succeeded.</param>
public sealed record WebResponse(int Status, string? Error, byte[] Bytes, IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>When the request ended, on the steady clock of the run that made it: see <see cref="Clock.RealTimeAt"/>.</summary>
    public long Completed { get; init; }

    public bool IsSuccess => Error is null;

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>A response header by its name in any letter case, or null.</summary>
    public string? Header(string name) => Headers.GetValueOrDefault(name);

    internal static WebResponse Bare(int status, string? error, byte[] bytes) =>
        new(status, error, bytes, new Dictionary<string, string>());
}
