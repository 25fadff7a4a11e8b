/*
 * Checks what moves with the clock: routines, awaits, tweens and particles. Each test opens a
 * TestRun, starts something, then steps the run by frames or seconds and looks at the state in
 * between. Clock.TimeScale separates waits on game time from waits on real time. The Census counts
 * show that finished or abandoned work is let go.
 */
namespace Kerf.Tests;

public class MotionTests
{
    private sealed class Owner : Component;

    [Fact]
    public void ARoutineStartsAtOnceAndKeepsItsWaits()
    {
        using var run = new TestRun();
        int step = 0;
        IEnumerator<Wait> Inner()
        {
            step = 1;
            yield return Wait.RealSeconds(0.5f);
        }
        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Inner());
            step = 2;
            yield return Wait.Seconds(0.5f);
            step = 3;
        }

        // With game time stopped, only the real wait of 0.5 s can end, so step reaches 2 and stays
        // there for the rest of the 2 s.
        Clock.TimeScale = 0;
        Routine routine = new SceneObject("Owner").Add<Owner>().StartRoutine(Outer());
        Assert.Equal(1, step);
        run.Seconds(0.45f);
        Assert.Equal(1, step);
        run.Seconds(2);
        Assert.Equal(2, step);

        // At double speed 0.2 s counts as 0.4 s, short of the 0.5 s wait; another 0.1 s makes 0.6
        // s and ends it.
        Clock.TimeScale = 2;
        run.Seconds(0.2f);
        Assert.Equal(2, step);
        run.Seconds(0.1f);
        Assert.Equal((3, false), (step, routine.IsRunning));
    }

    [Fact]
    public void ARoutineDoesNotSurviveAPassThroughAPool()
    {
        using var run = new TestRun();
        Owner owner = new SceneObject("Owner").Add<Owner>();
        bool resumed = false;
        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            resumed = true;
        }

        owner.StartRoutine(Steps());
        // Switching the owner off ends the routine for good, and switching it on again in the same
        // frame does not bring it back.
        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        run.Frames(2);
        Assert.Equal((false, 0), (resumed, run.Run.Census.Routines));
    }

    [Fact]
    public void AnAwaitResumesOnTheRunsThread()
    {
        using var run = new TestRun();
        Run? resumedIn = null;
        async Task Work()
        {
            // The delay ends off the run's thread, so the rest of Work has to be handed back to
            // the run, which UntilReal keeps going meanwhile.
            await Task.Delay(1);
            resumedIn = Run.CurrentOrNull;
        }

        Task work = Work();
        run.UntilReal(() => work.IsCompleted);
        Assert.Same(run.Run, resumedIn);
    }

    [Fact]
    public void ATweenReadsItsStartAfterItsDelayAndEndsExactly()
    {
        using var run = new TestRun();
        float value = 0;
        int completed = 0;
        Tween.To(() => value, next => value = next, 20, 1).After(0.5f).OnComplete(() => completed++);
        run.Seconds(0.25f);
        // Set during the delay, this becomes the start. At 1 s the tween is halfway, where the
        // default easing has covered three quarters of the way: 10 + 0.75 * 10 = 17.5. A start
        // read at creation would give 15.
        value = 10;
        run.Seconds(0.75f);
        Assert.Equal(17.5f, value, 0.01f);
        run.Seconds(1);
        Assert.Equal((20, 1, 0), (value, completed, run.Run.Census.Tweens));
    }

    [Fact]
    public void ALoopedSequencePlaysItsStepsInTurn()
    {
        using var run = new TestRun();
        float value = 0;
        Tween Step(float to) => Tween.To(() => value, next => value = next, to, 0.5f).Eased(Ease.Linear);
        Tween sequence = Tween.Sequence(Step(10), Step(2)).Looped(2);
        run.Seconds(0.25f);
        // Samples fall in the middle of each step: 0 to 10 gives 5, and 10 to 2 gives 6. The
        // second loop gives 5 again because it replays from 0, not from the 2 where the first
        // ended. The last sample comes after the end.
        foreach (float expected in (float[])[5, 6, 5, 6, 2])
        {
            Assert.Equal(expected, value, 0.01f);
            run.Seconds(0.5f);
        }
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void TweensEndWithTheirTargetAndDelayedCallsIgnoreTheTimeScale()
    {
        using var run = new TestRun();
        SceneObject killed = new("Killed"), destroyed = new("Destroyed"), punched = new("Punched");
        List<string> calls = [];
        killed.Transform.TweenScale(2, 0.1f).OnComplete(() => calls.Add("killed"));
        destroyed.Transform.TweenScale(2, 0.1f).OnComplete(() => calls.Add("destroyed"));
        punched.Transform.PunchScale(Vector3.One, 0.3f, 10, 1).OnComplete(() => calls.Add("punched"));
        Tween.Delay(0.5f, () => calls.Add("delayed"));
        killed.Transform.KillTweens();
        destroyed.DestroyNow();
        // While the time scale is 0 only the delayed call can finish, which fixes the order of the
        // two entries; the punch needs the second after it.
        Clock.TimeScale = 0;
        run.Seconds(1);
        Clock.TimeScale = 1;
        run.Seconds(1);
        Assert.Equal(["delayed", "punched"], calls);
        Assert.Equal(Vector3.One, punched.Transform.LocalScale);
    }

    [Fact]
    public void ParticlesAreBornWhileEmissionIsOnAndThenLeftInTheWorld()
    {
        using var run = new TestRun();
        var style = new ParticleStyle { Burst = 5, Rate = 20, Lifetime = 2, Speed = 0, Gravity = 10 };
        ParticleSystem system = new SceneObject("Sparks").Add(new ParticleSystem(style));
        system.Play();
        // The burst gives 5 and 0.52 s at 20 a second gives 10 more, hence the 15 below.
        run.Seconds(0.52f);
        system.EmissionEnabled = false;
        system.Transform.Position = new Vector3(9, 9, 9);
        run.Seconds(0.48f);
        Assert.Equal(15, system.Particles.Length);
        // The oldest particle has fallen for 1 s: half of 10 * 1 * 1 is 5. It stays near x = 0
        // although the system has moved to 9.
        Assert.InRange(Vector3.Distance(new Vector3(0, -5, 0), system.Particles[0].Position), 0, 0.1f);

        system.Stop();
        Assert.True(system.IsPlaying);
        // The last particle was born at about 0.5 s and lives for 2 s, so at 1 s it has about 1.5
        // s left. Stop does not cut that short.
        run.Until(() => !system.IsPlaying, seconds: 1.6f);
        Assert.Equal([system], ParticleSystem.Visible);
        system.SceneObject.Active = false;
        Assert.Empty(ParticleSystem.Visible);
    }
}
