/*
 * Runs iterators step by step from a run-local list. Start takes a routine to its first wait at
 * once, and StepAll resumes it when that wait is over. End-of-frame waits end only in a pass with
 * endOfFrame set, the others only in a pass without it.
 */
namespace Kerf.Host;

/// <summary>Work that spans frames, written as an iterator of waits and run by a component.</summary>
public sealed class Routine
{
    private sealed class Scheduler
    {
        public readonly List<Routine> Running = [];
        public long EndOfFramePasses;
    }

    private readonly Component owner;
    private readonly Stack<IEnumerator<Wait>> calls = new();
    private Wait.Kind waitingFor;
    /// <summary>
    /// A frame number, or the count of end-of-frame passes if it waits for one.
    /// </summary>
    private long waitingSince;
    private double wakeTime;

    private Routine(Component owner) => this.owner = owner;

    public bool IsRunning { get; private set; } = true;

    private static Scheduler All => RunLocal<Scheduler>.Value;

    /// <summary>
    /// Only marks the routine, so the list may be walked meanwhile; StepAll removes it after its
    /// loop. The check keeps the census from counting it down twice.
    /// </summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Run.Current.Census.Routines--;
    }

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner);
        routine.calls.Push(steps);
        owner.HasRoutines = true;
        All.Running.Add(routine);
        Run.Current.Census.Routines++;
        routine.Step();
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        owner.HasRoutines = false;
        foreach (Routine routine in All.Running)
        {
            if (routine.owner == owner) routine.Stop();
        }
    }

    internal static void StepAll(bool endOfFrame)
    {
        Scheduler all = All;
        if (endOfFrame) all.EndOfFramePasses++;
        // Goes by index and reads the count anew, because a step may start routines, which join
        // the list.
        for (int i = 0; i < all.Running.Count; i++)
        {
            Routine routine = all.Running[i];
            if (!routine.owner.SceneObject.ActiveInHierarchy) routine.Stop();
            if (routine.IsRunning && routine.IsDue(endOfFrame)) routine.Step();
        }
        all.Running.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>
    /// A wait outlasts the pass that began it: an end-of-frame wait made in pass 5 is due in pass
    /// 6, and Seconds(0) lasts until another frame.
    /// </summary>
    private bool IsDue(bool endOfFrame)
    {
        if (waitingFor == Wait.Kind.EndOfFrame) return endOfFrame && All.EndOfFramePasses > waitingSince;
        if (endOfFrame || Clock.Frame == waitingSince) return false;
        return waitingFor == Wait.Kind.Frame || Now(waitingFor) >= wakeTime;
    }

    private static double Now(Wait.Kind kind) => kind == Wait.Kind.RealSeconds ? Clock.RealTime : Clock.Time;

    /// <summary>
    /// Goes on until an iterator yields a wait that isn't nested. A finished one hands back to its
    /// caller in the same step, and an exception ends the whole stack.
    /// </summary>
    private void Step()
    {
        try
        {
            while (IsRunning && calls.TryPeek(out IEnumerator<Wait>? steps))
            {
                if (!steps.MoveNext()) calls.Pop();
                else if (steps.Current.Nested is { } nested) calls.Push(nested);
                else
                {
                    waitingFor = steps.Current.What;
                    waitingSince = waitingFor == Wait.Kind.EndOfFrame ? All.EndOfFramePasses : Clock.Frame;
                    wakeTime = Now(waitingFor) + steps.Current.Duration;
                    return;
                }
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        Stop();
    }
}
