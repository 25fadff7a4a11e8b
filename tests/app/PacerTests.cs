using System.Diagnostics;
using Kerf.Desktop;
using Tolk;
using static Kerf.Tests.LoopbackServer;

namespace Kerf.Tests.App;

public class PacerTests
{
    private const double Frame = TestRun.FrameTime, Night = 5 * 3600;

    // On Windows the wakeful clock is the tick count, which steps every 15.6 ms.
    private const double WakefulGrain = 0.02;

    private double steady = 100, wakeful = 7000;

    [Theory]
    [InlineData(Frame, Frame, Frame)]
    [InlineData(Frame, 0, Frame)]
    [InlineData(Frame, 0.032, Frame)]
    [InlineData(Frame, Night + Frame, Night + Frame)]
    [InlineData(Night, Night, Night)]
    [InlineData(Frame, double.NaN, Frame)]
    public void A_frame_lasts_as_long_as_the_machine_was_awake_or_asleep(double steadyStep, double wakefulStep, double seconds)
    {
        var pacer = new Pacer(() => steady, () => wakeful);
        Assert.Equal(0, pacer.StartFrame());
        (steady, wakeful) = (steady + steadyStep, wakeful + wakefulStep);
        Assert.Equal(seconds, pacer.StartFrame(), 0.001);
    }

    [Fact]
    public void The_network_clock_counts_the_night_that_the_machine_slept_through()
    {
        using var server = new LoopbackServer(_ => new Reply(Headers: ("Date", "Tue, 01 Jan 2041 22:00:00 GMT")));
        using var run = new TestRun(options => options with
        {
            Settings = new Dictionary<string, string> { [GameCtrl.TimeUrlSetting] = server.Url },
        });
        GameCtrl.inst.GetDateTimeFromNet();
        run.UntilReal(() => GameCtrl.TryGetTimeNow(out _));
        DateTime evening = GameCtrl.GetTimeNow();

        var pacer = new Pacer(() => steady, () => wakeful);
        run.Run.Frame(pacer.StartFrame());
        wakeful += Night;
        run.Run.Frame(pacer.StartFrame());

        Assert.Equal(evening.AddSeconds(Night), GameCtrl.GetTimeNow(), TimeSpan.FromSeconds(0.01));
        Assert.Equal(new DateTime(2041, 1, 2), GameCtrl.GetTimeToday());
    }

    // The server wrote the held answer's date at some moment of the night, before the machine slept or after it woke, and
    // nothing in the answer says which: either way the clock must end at the morning's time.
    [Theory]
    [InlineData("Tue, 01 Jan 2041 22:00:00 GMT")]
    [InlineData("Wed, 02 Jan 2041 03:00:00 GMT")]
    public void An_answer_held_across_a_night_asleep_leaves_the_clock_at_the_mornings_time(string heldDate)
    {
        var arrived = new ManualResetEventSlim();
        var release = new ManualResetEventSlim();
        int asked = 0;
        using var server = new LoopbackServer(request =>
        {
            if (request.Path != "/getTime") return new Reply();
            if (Interlocked.Increment(ref asked) > 1) return new Reply(Headers: ("Date", "Wed, 02 Jan 2041 03:00:00 GMT"));
            arrived.Set();
            release.Wait(TimeSpan.FromSeconds(30));
            return new Reply(Headers: ("Date", heldDate));
        });
        bool online = true;

        // The run's steady clock is the test's, so that the moment an answer came is told in the test's time, however long this
        // machine holds the test between the answer and the frame that takes it.
        using var run = new TestRun(options => options with
        {
            Settings = new Dictionary<string, string> { [GameCtrl.TimeUrlSetting] = server.Url },
            NetworkReachable = () => online,
            WallClock = new ManualClock { Steady = () => Volatile.Read(ref steady) },
            RequestTimeoutScale = TestRun.RequestRoom,
        });

        // A client made and warmed beforehand, so that the held request is far from its own time-out when it is answered.
        Task<WebResponse> warm = Web.GetAsync($"{server.Url}/warm");
        run.UntilReal(() => warm.IsCompleted);
        GameCtrl.inst.GetDateTimeFromNet();
        Assert.True(arrived.Wait(TimeSpan.FromSeconds(30)));

        // Off the network through the night, so that only the held request can answer before the test says so.
        online = false;
        var pacer = new Pacer(() => steady, () => wakeful);
        run.Run.Frame(pacer.StartFrame());
        Kerf.Host.App.Focused = false;
        wakeful += Night;
        run.Run.Frame(pacer.StartFrame());
        Kerf.Host.App.Focused = true;
        release.Set();
        run.UntilReal(() => GameCtrl.TryGetTimeNow(out _) || run.Log.All.Any(line => line.StartsWith("get datetime", StringComparison.Ordinal)));

        Assert.DoesNotContain($"get datetime failed from url : {server.Url}/getTime", run.Log.All);

        online = true;
        run.UntilReal(() => GameCtrl.TryGetTimeNow(out _));
        Assert.Equal(new DateTime(2041, 1, 2, 3, 0, 0), GameCtrl.GetTimeNow(), TimeSpan.FromSeconds(1));
    }

    // The answer takes a second of frames to come, and comes 2 s into a frame that work posted before the routines holds for
    // 3 s (a blocking cash request on a click does). The clock counts on from that moment, not from the request nor the frame.
    [Fact]
    public void An_answer_that_comes_while_a_frame_stalls_counts_from_the_moment_it_came()
    {
        using var arrived = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        using var answered = new ManualResetEventSlim();
        using var server = new LoopbackServer(request =>
        {
            if (request.Path != "/getTime") return new Reply();
            arrived.Set();
            release.Wait(TimeSpan.FromSeconds(30));
            return new Reply(Headers: ("Date", "Tue, 01 Jan 2041 22:00:00 GMT"));
        });

        // Off the main thread, the steady clock is read as an answer comes.
        int main = Environment.CurrentManagedThreadId;
        var clock = new ManualClock
        {
            Steady = () =>
            {
                // Read before the test is told, which then moves the clock on.
                double now = Volatile.Read(ref steady);
                if (Environment.CurrentManagedThreadId != main && release.IsSet) answered.Set();
                return now;
            },
        };
        using var run = new TestRun(options => options with
        {
            Settings = new Dictionary<string, string> { [GameCtrl.TimeUrlSetting] = server.Url },
            WallClock = clock,
            RequestTimeoutScale = TestRun.RequestRoom,
        });
        Task<WebResponse> warm = Web.GetAsync($"{server.Url}/warm");
        run.UntilReal(() => warm.IsCompleted);
        var pacer = new Pacer(() => steady, () => wakeful);
        void Pass(double seconds) => (steady, wakeful) = (steady + seconds, wakeful + seconds);

        run.Run.Frame(pacer.StartFrame());
        GameCtrl.inst.GetDateTimeFromNet();
        Assert.True(arrived.Wait(TimeSpan.FromSeconds(30)));
        Pass(1);
        run.Run.Frame(pacer.StartFrame());
        run.Run.Post(() =>
        {
            Pass(2);
            release.Set();

            // A game that reads no clock as the answer comes is given the answer all the same, and found out below.
            answered.Wait(TimeSpan.FromSeconds(30));
            Pass(1);
        });
        run.Run.Frame(pacer.StartFrame());
        run.Run.Frame(pacer.StartFrame());

        // The answer's thread may still be on its way from the clock to the end of the request: frames that take no time wait.
        for (var watch = Stopwatch.StartNew(); !GameCtrl.TryGetTimeNow(out _) && watch.Elapsed.TotalSeconds < 30; Thread.Sleep(5))
        {
            run.Run.Frame(pacer.StartFrame());
        }
        Assert.True(GameCtrl.TryGetTimeNow(out DateTime now));
        Assert.Equal(new DateTime(2041, 1, 1, 22, 0, 1), now, TimeSpan.FromSeconds(0.01));
    }

    [Fact]
    public void The_machines_wakeful_clock_keeps_pace_with_its_steady_one()
    {
        // Each read of the wakeful clock lies between two reads of the steady one, so a stall between reads (the first call
        // loading the native function, a busy machine) widens the bounds rather than moving a reading outside them.
        (double Before, double Wakeful, double After) start = Bracketed();
        Thread.Sleep(200);
        (double Before, double Wakeful, double After) end = Bracketed();
        Assert.InRange(end.Wakeful - start.Wakeful, end.Before - start.After - WakefulGrain, end.After - start.Before + WakefulGrain);
    }

    private static (double Before, double Wakeful, double After) Bracketed()
    {
        double before = MachineClock.Steady, wakeful = MachineClock.Wakeful;
        return (before, wakeful, MachineClock.Steady);
    }

    [Theory]
    [InlineData(typeof(DllNotFoundException))]
    [InlineData(typeof(EntryPointNotFoundException))]
    public void A_clock_that_the_machine_lacks_reads_as_not_a_number_and_is_looked_for_once(Type missing)
    {
        int calls = 0;
        var reading = new NativeReading(() =>
        {
            calls++;
            throw (Exception)Activator.CreateInstance(missing)!;
        });
        Assert.Equal([double.NaN, double.NaN, double.NaN], [reading.Value, reading.Value, reading.Value]);
        Assert.Equal(1, calls);
    }
}
