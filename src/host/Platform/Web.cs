/*
 * Runs GET and POST requests on the thread pool and turns their outcomes, failures included, into
 * a WebResponse. GetAsync, Post and PostAsync meet in Start, which reads what it needs from the
 * run on the calling thread; Exchange then applies the time limit and either reads a file or calls
 * Send. A run's requests share one lazily made client, which goes with the run's state.
 * IsReachable stands apart: it returns a cached answer that Probe renews.
 */
using System.Net.NetworkInformation;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Kerf.Host;

/// <summary>
/// Requests to "http", "https" and "file" addresses. None throws: a failure is a <see cref="WebResponse"/> with an error.
/// </summary>
public static class Web
{
    /// <summary>
    /// 33,554,432 bytes. The client fails a longer body, which Exchange reports with status 0;
    /// files read from disk are not bound by it.
    /// </summary>
    private const int LargestBody = 32 << 20;
    private const double ReachabilityLifetime = 5;

    private sealed class State : IDisposable
    {
        public readonly Lazy<HttpClient> Client;
        /// <summary>
        /// Volatile because a pool thread writes it while callers read it. True until the first
        /// probe ends, so an early question is not answered with "offline".
        /// </summary>
        public volatile bool Reachable = true;
        public double NextProbe;

        // The client is slow to make, so the first request makes it on its own thread.
        public State()
        {
            X509Certificate2? trusted = Run.Current.Options.TrustedCertificate;
            Client = new(() => CreateClient(trusted));
        }

        public void Dispose()
        {
            if (Client.IsValueCreated) Client.Value.Dispose();
        }
    }

    private static State S => RunLocal<State>.Value;

    /// <summary>
    /// Whether the machine is on a network. Asking the system is slow, so this is its last answer, renewed in the background.
    /// </summary>
    public static bool IsReachable
    {
        get
        {
            if (Run.Current.Options.NetworkReachable is { } given) return given();
            if (Clock.RealTime >= S.NextProbe) Probe(S);
            return S.Reachable;
        }
    }

    /// <param name="timeoutSeconds">0 for no limit.</param>
    public static Task<WebResponse> GetAsync(string url, float timeoutSeconds = 0, CancellationToken cancel = default) =>
        Start(url, null, timeoutSeconds, cancel);

    /// <summary>Blocks until the answer or the time-out. The body is sent as UTF-8.</summary>
    public static WebResponse Post(string url, string contentType, string body, float timeoutSeconds) =>
        PostAsync(url, contentType, body, timeoutSeconds).GetAwaiter().GetResult();

    public static Task<WebResponse> PostAsync(string url, string contentType, string body, float timeoutSeconds)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return Start(url, content, timeoutSeconds, default);
    }

    private static void Probe(State state)
    {
        // Moved on before the task starts, so that questions asked while it runs do not start
        // more: a probe at 12 holds off the next until 17.
        state.NextProbe = Clock.RealTime + ReachabilityLifetime;
        Task.Run(() => state.Reachable = NetworkInterface.GetIsNetworkAvailable());
    }

    // The main thread may be held when the answer comes, and see it only after, so the answer notes its own moment.
    private static Task<WebResponse> Start(string url, HttpContent? content, float timeoutSeconds, CancellationToken cancel)
    {
        Lazy<HttpClient> client = S.Client;
        RunOptions options = Run.Current.Options;
        TimeProvider clock = options.WallClock;
        // The scale stretches the limit, 10 seconds at a scale of 2 becoming 20, and leaves 0 at
        // 0, which is still no limit.
        float limit = timeoutSeconds * options.RequestTimeoutScale;
        // The cancel token is not given to Task.Run: a request cancelled before it starts would
        // then end as a cancelled task instead of a response.
        return Task.Run(async () =>
            (await Exchange(client, url, content, limit, cancel)) with { Completed = clock.GetTimestamp() });
    }

    private static async Task<WebResponse> Exchange(
        Lazy<HttpClient> client, string url, HttpContent? content, float timeoutSeconds, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        if (timeoutSeconds > 0) limit.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            // Parsed inside the try, so that a malformed address becomes a response with an error
            // too.
            var address = new Uri(url);
            return address.IsFile && content is null
                ? WebResponse.Bare(200, null, await File.ReadAllBytesAsync(address.LocalPath, limit.Token))
                : await Send(client.Value, address, content, limit.Token);
        }
        catch (Exception error)
        {
            // The linked token also counts as cancelled when the caller cancels, so the caller's
            // own token is asked first; otherwise an abort would be reported as a time-out.
            string reason = cancel.IsCancellationRequested ? "Request aborted"
                : limit.IsCancellationRequested ? "Request timeout"
                : error.GetBaseException().Message;
            return WebResponse.Bare(0, reason, []);
        }
    }

    private static async Task<WebResponse> Send(HttpClient client, Uri address, HttpContent? content, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = content };
        using HttpResponseMessage response = await client.SendAsync(request, cancel);
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        foreach (var header in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
        {
            headers[header.Key] = header.Value.ToString();
        }
        int status = (int)response.StatusCode;
        // A refusal still carries its status, headers and body: a 404 gives "HTTP 404 Not Found"
        // beside the server's page, whereas status 0 means that no complete answer came.
        string? error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
        return new WebResponse(status, error, await response.Content.ReadAsByteArrayAsync(cancel), headers);
    }

    private static HttpClient CreateClient(X509Certificate2? trusted)
    {
        var handler = new SocketsHttpHandler();
        if (trusted is not null)
        {
            // With a certificate given, it replaces the system's roots for this client, so a
            // server whose chain ends elsewhere is refused.
            handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                RevocationMode = X509RevocationMode.NoCheck,
                CustomTrustStore = { trusted },
            };
        }
        // HttpClient's own limit of 100 seconds would cut off requests that asked for more or for
        // none; Exchange alone keeps the time.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestBody };
    }
}
