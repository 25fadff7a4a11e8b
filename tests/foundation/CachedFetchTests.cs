/*
 * Runs WWWCached against a local server and a small assets folder, to see which of three sources
 * answers: the cached file, the download or the embedded text. Each test changes reply and moves
 * the run's wall clock between fetches, then looks at the result, the warnings and the files in
 * the data folder.
 */
using Fennoway.Utils;

namespace Kerf.Tests;

public sealed class CachedFetchTests : IDisposable
{
    private readonly TempFolder assets = new();
    private readonly LoopbackServer server;
    /// <summary>
    /// Read anew at each request, so a test can change the answer while the server runs. Null
    /// leaves the request without an answer.
    /// </summary>
    private LoopbackServer.Reply? reply = new("remote");

    public CachedFetchTests()
    {
        server = new LoopbackServer(_ => reply);
        Directory.CreateDirectory(assets.File("text"));
        File.WriteAllText(assets.File("text/sheet.tsv"), "embedded");
    }

    public void Dispose()
    {
        server.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void ADownloadIsReusedForADay()
    {
        using TestRun run = Start();
        Assert.Equal("remote", Fetch(run));
        reply = new("newer");
        // At 23 hours the cached file still serves; two more make it 25, past the day.
        run.WallClock.Now += TimeSpan.FromHours(23);
        Assert.Equal("remote", Fetch(run));
        run.WallClock.Now += TimeSpan.FromHours(2);
        Assert.Equal("newer", Fetch(run));

        string file = Assert.Single(Files(run));
        Assert.Matches("^[0-9a-f]{40}$", Path.GetFileName(file));
        File.WriteAllText(file, "");
        // Dates the emptied file by the run's clock, so its age alone would let it be reused and
        // only its emptiness forces the new download.
        File.SetLastWriteTimeUtc(file, Clock.UtcNow);
        Assert.Equal("newer", Fetch(run));
        Assert.EndsWith("is empty", Assert.Single(run.Log.Warnings));
    }

    /// <summary>
    /// A failed request falls back on the embedded text, but an empty success is handed on as an
    /// empty result. Neither leaves a file.
    /// </summary>
    [Theory]
    [InlineData(404, "gone", "embedded", "#WWWCache# Error downloading: ")]
    [InlineData(200, "", "", "#WWWCache# Download contains empty response")]
    public void ABadDownloadIsNotCached(int status, string body, string expected, string warning)
    {
        using TestRun run = Start();
        reply = new(body, status);
        Assert.Equal(expected, Fetch(run));
        Assert.StartsWith(warning, Assert.Single(run.Log.Warnings));
        Assert.Empty(Files(run));
    }

    [Fact]
    public void AStalledDownloadGivesWayToTheEmbeddedText()
    {
        using TestRun run = Start();
        reply = null;
        Assert.Equal("embedded", Fetch(run, timeout: 1));
        Assert.Empty(Files(run));
    }

    [Fact]
    public void WithBothSwitchedOffNothingIsAskedOrWritten()
    {
        using TestRun run = Start();
        Assert.Equal("embedded", Fetch(run, remote: false));
        Assert.Null(Fetch(run, remote: false, "missing"));
        Assert.Empty(server.Requests);
        Assert.Empty(Files(run));
    }

    private static string[] Files(TestRun run) => Directory.GetFiles(run.Run.Options.DataDir, "*", SearchOption.AllDirectories);

    private TestRun Start() => new(options => options with { AssetsDir = assets.Path });

    /// <summary>
    /// The remote flag is passed for two switches of the fetch, so false turns both off.
    /// </summary>
    private string? Fetch(TestRun run, bool remote = true, string embedded = "sheet", int timeout = 15)
    {
        List<string?> results = [];
        var fetch = new WWWCached(server.Url, remote, embedded, remote) { DownloadTimeout = timeout };
        fetch.OnCompleted.Add(done => results.Add(done.Result));
        fetch.Execute();
        // Counts the results instead of testing for one, since null is a valid answer when the
        // embedded text is missing too.
        run.UntilReal(() => results.Count > 0);
        return results[0];
    }
}
