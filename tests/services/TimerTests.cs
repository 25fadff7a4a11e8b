/*
 * Checks the timers and promises of Tolk on a clock that moves only when the test says so. The
 * timer tests add callbacks to GameTimer.inst, step the TestRun and compare what fired. The
 * promise tests settle chains by hand, holding on to a resolve callback or an unfinished tail, to
 * see which links and joins react and when.
 */
using Tolk;

namespace Kerf.Tests.Services;

public class TimerTests
{
    /// <summary>
    /// In nine seconds a two-second timer falls due at 2, 4, 6 and 8, so an endless one (-1) fires
    /// four times and zero loops never fire. At time scale 0 only the unscaled timer still gets
    /// there.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, 1)]
    [InlineData(3, false, 1, 3)]
    [InlineData(-1, false, 1, 4)]
    [InlineData(0, false, 1, 0)]
    [InlineData(-1, false, 0, 0)]
    [InlineData(-1, true, 0, 4)]
    public void A_two_second_timer_fires_so_often_in_nine_seconds(int loops, bool unscaled, float timeScale, int expected)
    {
        using var run = new TestRun();
        Clock.TimeScale = timeScale;
        int fired = 0;
        GameTimer.inst.AddTimer(2, loops, unscaled, () => fired++);
        run.Seconds(9);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void Timers_end_with_their_object_or_when_another_removes_them()
    {
        using var run = new TestRun();
        List<string> fired = [];
        var owner = new SceneObject("Owner");
        GameTimer timers = GameTimer.inst;
        // The victim is added before the timer that removes it and has the same delay, yet it must
        // not fire in the frame they share.
        GameTimer.FrameTimerInfo? victim = timers.AddFrameTimer(() => fired.Add("victim"));
        timers.AddFrameTimer(2, -1, () => fired.Add($"bound {Clock.Frame}"))?.Bind(owner);
        timers.AddFrameTimer(() => timers.RemoveFrameTimer(victim));
        timers.WaitUtil(() => !owner.IsAlive, () => fired.Add("gone"));
        run.Frames(5);
        // The bound timer would be due again at frames 6, 8 and 10, so its absence from the list
        // shows that it ended with the owner.
        owner.DestroyNow();
        run.Frames(5);
        Assert.Equal(["bound 2", "bound 4", "gone"], fired);
    }

    [Fact]
    public void A_chain_passes_its_outcome_on_and_waits_for_a_handler()
    {
        using var run = new TestRun();
        List<object?> heard = [];
        Promise.Callback? finish = null;
        var first = new Promise((_, reject) => reject("no"));
        // Handling the rejection lets the chain go on: the next link runs at once and hands out
        // its resolve callback, and the last link waits for it.
        first.Then(values => heard.Add("resolved"), values => heard.Add(values[0]))
            .Then((resolve, _) => finish = resolve)
            .Then(values => heard.AddRange(values));
        Assert.Equal(["no"], heard);

        // This call also proves that the middle link has already run, since finish would otherwise
        // be null and throw.
        finish!(1, 2);
        Assert.Equal(["no", 1, 2], heard);
        Assert.False(first.isResolvedRecursive);
    }

    [Fact]
    public void Joins_count_only_chains_that_are_resolved_to_their_end()
    {
        using var run = new TestRun();
        Promise done = new((resolve, _) => resolve()), failed = new((_, reject) => reject()), slow = new((resolve, _) => resolve());
        // The tail stays pending, so slow does not count for a join although it is itself
        // resolved. The join asking for 5 of two promises needs both and waits for this tail.
        Promise tail = slow.Then((_, _) => { });
        Promise?[] joins = [Promise.All(done, done), Promise.Any(failed, done), Promise.Any(5, done, slow), Promise.All(done, failed)];
        Assert.Equal([true, true, false, false], joins.Select(join => join?.status == Promise.Status.Resolved));

        tail.resolve();
        run.Frames();
        Assert.Equal([true, true, true, false], joins.Select(join => join?.status == Promise.Status.Resolved));
        Assert.Null(Promise.Any());
    }
}
