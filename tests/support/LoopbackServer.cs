using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Kerf.Tests;

/// <summary>An HTTP server on a free port of this machine, which notes its requests and answers as the test says.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<Request> requests = new();
    private readonly Func<Request, Reply?> answer;

    /// <param name="answer">Called on another thread. Null leaves the request unanswered.</param>
    /// <param name="secure">Serves HTTPS. A run accepts it once <see cref="Certificate"/> is its trusted certificate.</param>
    public LoopbackServer(Func<Request, Reply?> answer, bool secure = false)
    {
        this.answer = answer;
        Certificate = secure ? SelfSigned() : null;
        listener.Start();
        Url = $"{(secure ? "https" : "http")}://{listener.LocalEndpoint}";
        Task.Run(Listen);
    }

    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);

    public sealed record Reply(string Body = "", int Status = 200, params (string Name, string Value)[] Headers)
    {
        /// <summary>How long after the request the answer goes out.</summary>
        public TimeSpan Delay { get; init; }
    }

    /// <summary>Scheme, host and port, with no slash at the end.</summary>
    public string Url { get; }

    public X509Certificate2? Certificate { get; }
    public IReadOnlyList<Request> Requests => [.. requests];

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private async Task Listen()
    {
        while (true) _ = Serve(await listener.AcceptTcpClientAsync(stop.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using TcpClient connection = client;
        try
        {
            Stream stream = client.GetStream();
            if (Certificate is not null)
            {
                var tls = new SslStream(stream);
                await tls.AuthenticateAsServerAsync(Certificate);
                stream = tls;
            }
            if (await Read(stream) is not { } request) return;
            requests.Enqueue(request);
            if (answer(request) is { } reply)
            {
                await Task.Delay(reply.Delay, stop.Token);
                await stream.WriteAsync(Encode(reply));
            }
            else await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (Exception error) when (error is IOException or AuthenticationException or OperationCanceledException)
        {
            // The client hung up or the test is over.
        }
    }

    private static async Task<Request?> Read(Stream stream)
    {
        // Latin-1 gives one character for each byte, so the body can be counted in characters.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        if ((await reader.ReadLineAsync())?.Split(' ') is not [var method, var path, ..]) return null;
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value]) headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0) await reader.ReadBlockAsync(body);
        return new Request(method, path, headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private static byte[] Encode(Reply reply) => Encoding.UTF8.GetBytes(
        $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\n"
        + string.Concat(reply.Headers.Select(header => $"{header.Name}: {header.Value}\r\n"))
        + $"Connection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(reply.Body)}\r\n\r\n{reply.Body}");

    private static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=Kerf test", key, HashAlgorithmName.SHA256) { CertificateExtensions = { names.Build() } };
        using X509Certificate2 made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        // Windows serves only with a key that has been through a store.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }
}
