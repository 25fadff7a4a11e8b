using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Kerf.Tests.Cash;

/// <summary>A cash server over real HTTPS on loopback that gives whatever answer is set.</summary>
public sealed class CashServerStub : IDisposable
{
    public const string RequestKey = "req-key1", ResponseKey = "reskey1";

    private readonly LoopbackServer server;

    public CashServerStub() => server = new(_ => Reply is null ? null : new(Reply, Status) { Delay = Delay }, secure: true);

    public X509Certificate2? Certificate => server.Certificate;
    public IReadOnlyList<LoopbackServer.Request> Requests => server.Requests;
    public int Status { get; set; } = 200;
    public TimeSpan Delay { get; set; }

    /// <summary>Null keeps the client waiting until it gives up.</summary>
    public string? Reply { get; set; } = """{"error":0}""";

    public Dictionary<string, string> Settings => new()
    {
        ["Cash:Host"] = new Uri(server.Url).Authority,
        ["Cash:RequestKey"] = RequestKey,
        ["Cash:ResponseKey"] = ResponseKey,
    };

    public static string JsonOf(LoopbackServer.Request request) => Encoding.UTF8.GetString(Convert.FromBase64String(request.Body));

    /// <summary>Makes one request with no hurry, so that the process's slow first handshake does not eat a short time-out.</summary>
    public void WarmUp() => Web.Post(server.Url, "text/plain", "", 30);

    public void Dispose() => server.Dispose();
}
