using System.Diagnostics;

namespace Kerf.Bench;

internal static class Timing
{
    // Long enough for the runtime to have replaced its first, quick compilations with optimised ones.
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    public static void WarmUp(params Action[] actions)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUpTime;)
        {
            foreach (Action action in actions) action();
        }
    }

    /// <summary>The median milliseconds of each action. They take turns, so that a busy machine slows them alike.</summary>
    public static double[] Medians(int rounds, int callsPerTurn, params Action[] actions)
    {
        List<double>[] samples = [.. actions.Select(_ => new List<double>(rounds * callsPerTurn))];
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < actions.Length; i++)
            {
                for (int call = 0; call < callsPerTurn; call++)
                {
                    long start = Stopwatch.GetTimestamp();
                    actions[i]();
                    samples[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
            }
        }
        return [.. samples.Select(times => times.Order().ElementAt(times.Count / 2))];
    }

    public static long AllocatedBytes(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
