/*
 * Tests the game's network clock and its loaders against a loopback server. The clock takes its
 * time from the Date header of a good answer and then counts on with the run's own time; until it
 * has one, GetTimeNow gives the device's time. StartClock builds a run with the time address set
 * and makes the first request, while the loader tests use a plain TestRun. Requests finish in real
 * time, so the tests wait for them with UntilReal, which keeps running frames.
 */
using Tolk;
using static Kerf.Tests.LoopbackServer;

namespace Kerf.Tests.Services;

public class NetworkTests
{
    private static readonly (string, string) DateHeader = ("Date", "Tue, 01 Jan 2041 08:00:00 GMT");
    /// <summary>
    /// The same moment as the header with its GMT hours kept: the clock is expected not to convert
    /// it to local time.
    /// </summary>
    private static readonly DateTime ServerTime = new(2041, 1, 1, 8, 0, 0);

    // The run's time moves only with its frames, so that an answer counts from the start of the frame that takes it, however
    // long this machine holds the test between the two.
    private static readonly Func<double> StandingStill = () => 0;

    /// <summary>
    /// StartClock hands this over as a lambda, so a test can cut or restore the network in the
    /// middle of a run.
    /// </summary>
    private bool reachable = true;

    [Fact]
    public void The_clock_waits_for_a_network_and_then_counts_on_from_the_servers_date()
    {
        using var server = new LoopbackServer(_ => new Reply(Headers: DateHeader));
        // This must come before StartClock, which already asks for the time.
        reachable = false;
        using TestRun run = StartClock($"{server.Url}/");
        GameCtrl.inst.GetDateTimeFromNet();
        run.Seconds(30);
        Assert.Equal(Clock.Now, GameCtrl.GetTimeNow());
        Assert.Equal(0, Asked(run));

        reachable = true;
        run.UntilReal(() => GameCtrl.TryGetTimeNow(out _));
        DateTime first = GameCtrl.GetTimeNow();
        // The device's clock jumps three days and game time stands still, yet the server-based
        // clock must advance by exactly the ten seconds that the frames bring.
        run.WallClock.Now += TimeSpan.FromDays(3);
        Clock.TimeScale = 0;
        run.Seconds(10);

        Assert.InRange(first, ServerTime.AddSeconds(-0.01), ServerTime.AddSeconds(5));
        Assert.Equal(first.AddSeconds(10), GameCtrl.GetTimeNow(), TimeSpan.FromSeconds(0.01));
        Assert.Equal(ServerTime.Date, GameCtrl.GetTimeToday());
        // The address ended in a slash, so this also checks that joining the path does not double
        // it.
        Assert.Equal("/getTime", server.Requests[0].Path);
    }

    [Theory]
    [InlineData("error status")]
    [InlineData("stall")]
    [InlineData("no date")]
    [InlineData("the day after tomorrow")]
    [InlineData("Mon, 01 Jan 0001 00:00:00 GMT")]
    public void After_a_bad_answer_the_clock_stays_the_devices_and_asks_again(string fault)
    {
        bool mended = false;
        using var server = new LoopbackServer(_ => Volatile.Read(ref mended) ? new Reply(Headers: DateHeader) : fault switch
        {
            "error status" => new Reply(Status: 503, Headers: DateHeader),
            "stall" => null,
            "no date" => new Reply(),
            _ => new Reply(Headers: ("Date", fault)),
        });
        // A stall ends only with the game's own time-out; the other answers come as they are.
        using TestRun run = StartClock(server.Url, fault == "stall" ? 1 : TestRun.RequestRoom);

        // With no further requests, only the retry routine is left once this one has ended.
        reachable = false;
        run.UntilReal(() => run.Run.Census.Routines == 1);
        Assert.Equal(Clock.Now, GameCtrl.GetTimeNow());
        // The failure is logged for a request that fails; an answer that arrives with a missing or
        // unusable date is passed over without that line.
        Assert.Equal(fault is "error status" or "stall", run.Log.All.Contains($"get datetime failed from url : {server.Url}/getTime"));

        // The argument is evaluated first, so the network is back before the server starts to send
        // good answers. No new call is made: the retry routine has to ask by itself.
        Volatile.Write(ref mended, reachable = true);
        run.UntilReal(() => GameCtrl.GetTimeToday() == ServerTime.Date);
    }

    [Fact]
    public void A_download_that_spans_an_hour_in_the_background_brings_its_text_but_not_its_date()
    {
        using var server = new LoopbackServer(_ => new Reply("你好", Headers: DateHeader));
        using var run = new TestRun(steady: StandingStill);
        List<string> texts = [];
        GameCtrl.inst.LoadWebText(server.Url, texts.Add);
        App.Focused = false;
        // The request began before this hour-long frame, so its date can no longer be tied to a
        // point in the run's time. The text is still delivered, and the next download, with no
        // gap, sets the clock.
        run.Run.Frame(3600);
        App.Focused = true;
        run.UntilReal(() => texts.Count == 1);
        Assert.Equal(("你好", false), (texts[0], GameCtrl.TryGetTimeNow(out _)));

        GameCtrl.inst.LoadWebText(server.Url, texts.Add);
        run.UntilReal(() => texts.Count == 2);
        Assert.Equal(ServerTime, GameCtrl.GetTimeNow(), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Without_a_server_nothing_is_asked()
    {
        using TestRun run = StartClock("");
        run.Seconds(7);
        Assert.Equal((0, Clock.Now), (Asked(run), GameCtrl.GetTimeNow()));
    }

    [Fact]
    public void Loaders_answer_the_body_or_nothing_and_a_good_download_sets_the_clock()
    {
        using var server = new LoopbackServer(request => new Reply("你好", request.Path == "/good" ? 200 : 404, DateHeader));
        using var run = new TestRun();
        // Checks three things for each loader: no answer comes within the call, one comes later,
        // and it is the only one at that point.
        T Await<T>(Action<Action<T>> load)
        {
            List<T> answers = [];
            load(answers.Add);
            Assert.Empty(answers);
            run.UntilReal(() => answers.Count > 0);
            return Assert.Single(answers);
        }

        string sprite = Directory.EnumerateFiles(Resources.PathOf("sprites"), "*.png", SearchOption.AllDirectories).First();
        Assert.NotNull(Await<Texture?>(done => GameCtrl.inst.LoadWebTexture(new Uri(sprite).AbsoluteUri, done)));
        Assert.Equal("", Await<string>(done => GameCtrl.inst.LoadWebText($"{server.Url}/missing", done)));
        Assert.Null(Await<byte[]?>(done => GameCtrl.inst.LoadWebResource("not an address", done)));
        // The 404 answer carried a Date header too, and a local file has none; neither may set the
        // clock. This check has to stay ahead of the good download.
        Assert.False(GameCtrl.TryGetTimeNow(out _));

        Assert.Equal("你好", Await<string>(done => GameCtrl.inst.LoadWebText($"{server.Url}/good", done)));
        Assert.Null(Await<Texture?>(done => GameCtrl.inst.LoadWebTexture($"{server.Url}/good", done)));
        Assert.Equal(ServerTime.Date, GameCtrl.GetTimeToday());
    }

    [Fact]
    public void A_resource_loads_at_the_end_of_the_frame_and_then_comes_from_the_cache()
    {
        using var run = new TestRun();
        List<object?> answers = [];
        GameCtrl.LoadResourceAsync("ForbiddenWords", answers.Add);
        Assert.Empty(answers);
        run.Frames();
        // The first load has filled the cache, so these two answer within the call. The text is
        // the same instance, and asking for the wrong type gives null.
        GameCtrl.LoadResource<string>("ForbiddenWords", answers.Add);
        GameCtrl.LoadResource<Texture>("ForbiddenWords", answers.Add);
        Assert.Same(Assert.IsType<string>(answers[0]), answers[1]);
        Assert.Null(answers[2]);
    }

    /// <summary>
    /// Attempts are counted by the start of a log line, so this text must keep in step with the
    /// game's log or the checks for zero prove nothing.
    /// </summary>
    private static int Asked(TestRun run) => run.Log.All.Count(line => line.StartsWith("getting datetime", StringComparison.Ordinal));

    private TestRun StartClock(string url, float timeoutScale = TestRun.RequestRoom)
    {
        var run = new TestRun(
            options => options with
            {
                Settings = new Dictionary<string, string> { [GameCtrl.TimeUrlSetting] = url },
                NetworkReachable = () => reachable,
                RequestTimeoutScale = timeoutScale,
            },
            steady: StandingStill);
        GameCtrl.inst.GetDateTimeFromNet();
        return run;
    }
}
