/*
 * Checks web requests against a server on the same machine. LoopbackServer answers through the
 * function it is given and keeps the requests it received, so a test can look at both ends. Get
 * starts a request and keeps the run going until it is answered, while Post returns its answer
 * directly.
 */
namespace Kerf.Tests;

public sealed class WebTests
{
    [Fact]
    public void GetAndPostCarryBodiesAndHeaders()
    {
        using var server = new LoopbackServer(request => new("好" + request.Body, 200, ("Date", "Thu, 14 Mar 2030 09:00:00 GMT")));
        using var run = new TestRun();

        WebResponse got = Get(run, server.Url + "/getTime");
        // The header is found although its case differs from the one sent.
        Assert.Equal((true, "好", "Thu, 14 Mar 2030 09:00:00 GMT"), (got.IsSuccess, got.Text, got.Header("date")));

        Assert.Equal("好红包", Web.Post(server.Url + "/v1", "application/json", "红包", 30).Text);
        // Index 0 is the GET above.
        LoopbackServer.Request posted = server.Requests[1];
        Assert.Equal(("POST", "/v1", "application/json"), (posted.Method, posted.Path, posted.Headers["Content-Type"]));
    }

    /// <summary>
    /// Error statuses, timeouts and unusable addresses come back as responses; an exception would
    /// surface at request.Result and fail the test.
    /// </summary>
    [Fact]
    public void EveryFailureIsAnAnswer()
    {
        using var server = new LoopbackServer(request => request.Path == "/silent" ? null : new("sorry", 503));
        using var run = new TestRun();

        Assert.Equal("HTTP 503 ServiceUnavailable", Get(run, server.Url).Error);
        Assert.Equal("Request timeout", Get(run, server.Url + "/silent", 0.1f).Error);
        Assert.All(["", "no address", "ftp://127.0.0.1/", "file:///no/such/file"], url => Assert.False(Get(run, url).IsSuccess));
    }

    [Fact]
    public void AFileAddressIsRead()
    {
        using var folder = new TempFolder();
        using var run = new TestRun();
        // The space is escaped in the address and must be decoded again, and the byte order mark
        // must not reach the text.
        File.WriteAllText(folder.File("a b.json"), "\uFEFF{}");
        Assert.Equal("{}", Get(run, new Uri(folder.File("a b.json")).AbsoluteUri).Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyATrustedServerIsSentAnything(bool trusted)
    {
        using var server = new LoopbackServer(_ => new(), secure: true);
        using var run = new TestRun(options => options with { TrustedCertificate = trusted ? server.Certificate : null });
        Assert.Equal(trusted, Web.Post(server.Url, "text/plain", "token", 30).IsSuccess);
        // A refused certificate ends the connection before the body is sent, so the server records
        // no request.
        Assert.Equal(trusted ? 1 : 0, server.Requests.Count);
    }

    private static WebResponse Get(TestRun run, string url, float timeout = 30)
    {
        Task<WebResponse> request = Web.GetAsync(url, timeout);
        run.UntilReal(() => request.IsCompleted);
        return request.Result;
    }
}
