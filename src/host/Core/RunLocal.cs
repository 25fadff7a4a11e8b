namespace Kerf.Host;

/// <summary>
/// The current run's one <typeparamref name="T"/>, made on first use and disposed with the run if it is disposable.
/// A static class keeps its fields in a private state class and reaches them through this.
/// </summary>
public static class RunLocal<T> where T : class, new()
{
    private static readonly int Slot = RunLocalSlots.Next();

    public static T Value => Run.Current.Local<T>(Slot);
}

file static class RunLocalSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count);
}
