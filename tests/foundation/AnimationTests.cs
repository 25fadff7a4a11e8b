/*
 * Tests clips and their playback with one looping clip that writes 1 + time into the X position,
 * so the position tells directly which moment of the clip was applied last.
 */
using Fennoway.Utils;

namespace Kerf.Tests;

public sealed class AnimationTests
{
    private readonly AnimationClip slide = new("slide", 1, (target, time) => target.Transform.LocalPosition = new Vector3(1 + time, 0, 0))
    {
        WrapMode = WrapMode.Loop,
        Events = [new("step", 0.2f, 1), new("step", 0.6f, 2)],
    };

    [Fact]
    public void EventsAreFoundByNameValueAndTime()
    {
        // Names are matched with their case, and -1 means that no such event exists.
        Assert.Equal((0.6f, -1f, -1f), (slide.GetEventTime("step", 2), slide.GetEventTime("step", 3), slide.GetEventTime("Step", 1)));
        // Both ends of the span count, so a span of no length still finds an event.
        Assert.Equal(2, slide.GetEventBetween("step", 0.6f, 0.6f)?.IntParameter);
        Assert.Null(new Animation(slide).GetState(1));
    }

    [Fact]
    public void AClipWaitsOnItsFirstFrameLoopsAndCanBePlayedToItsEnd()
    {
        using var run = new TestRun();
        Animation animation = new SceneObject("door").Add(new Animation(slide));
        animation.StartRoutine(animation.PlayDelayed(0.5f, waitOnFirstFrame: true));
        run.Seconds(0.4f);
        Assert.Equal((1f, false), (animation.Transform.LocalPosition.X, animation.IsPlaying));
        // Two seconds in all less the delay of 0.5 are 1.5 seconds of play, which the loop turns
        // into time 0.5.
        run.Seconds(1.6f);
        Assert.Equal(1.5f, animation.Transform.LocalPosition.X, 0.05f);

        Routine waiting = animation.StartRoutine(animation.PlayAndWait());
        run.Until(() => !waiting.IsRunning, 1);
        // The end itself is 2; a wrapped clip would stand at 1 again.
        Assert.Equal(2, animation.Transform.LocalPosition.X);
    }
}
