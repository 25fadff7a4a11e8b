using Kerf.Desktop;
using Tolk;
using static Kerf.Tests.LoopbackServer;

namespace Kerf.Tests.App;

public class PacerTests
{
    private const double Frame = TestRun.FrameTime, Night = 5 * 3600;

    private double steady = 100, wakeful = 7000;

    [Theory]
    [InlineData(Frame, Frame, Frame)]
    [InlineData(Frame, 0, Frame)]
    [InlineData(Frame, 0.032, Frame)]
    [InlineData(Frame, Night + Frame, Night + Frame)]
    [InlineData(Night, Night, Night)]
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

    [Fact]
    public void The_machines_wakeful_clock_keeps_pace_with_its_steady_one()
    {
        (double steadyBefore, double wakefulBefore) = (MachineClock.Steady, MachineClock.Wakeful);
        Thread.Sleep(200);
        (double steadyAfter, double wakefulAfter) = (MachineClock.Steady, MachineClock.Wakeful);
        Assert.InRange(wakefulAfter - wakefulBefore, steadyAfter - steadyBefore - 0.05, steadyAfter - steadyBefore + 0.05);
    }
}
