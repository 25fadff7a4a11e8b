namespace Tolk;

/// <summary>An outcome to come, with one successor. A successor with a handler runs it however its parent ended.</summary>
public sealed class Promise
{
    private Promise? thenPromise;
    private Callback? actResolve, actReject;
    private Handler? handler;
    private object?[] paras = [];

    /// <summary>Runs the handler at once.</summary>
    public Promise(Handler handler)
    {
        this.handler = handler;
        Start(Status.None, []);
    }

    private Promise() { }

    public delegate void Callback(params object?[] values);

    public delegate void Handler(Callback resolve, Callback reject);

    public enum Status { None, Pending, Resolved, Rejected }

    public Status status { get; private set; }

    /// <summary>This promise and all its successors are resolved.</summary>
    public bool isResolvedRecursive => status == Status.Resolved && (thenPromise?.isResolvedRecursive ?? true);

    /// <summary>A rejected promise never counts, so a join that needs it never settles.</summary>
    public static Promise All(params Promise[] promises) => Join([.. promises], promises.Length);

    public static Promise? Any(params Promise[]? promises) => Any(1, promises);

    /// <returns>Null without promises.</returns>
    public static Promise? Any(int count, params Promise[]? promises) =>
        promises is { Length: > 0 } ? Join([.. promises], Math.Clamp(count, 1, promises.Length)) : null;

    public void resolve(params object?[] values) => Settle(Status.Resolved, values);

    public void reject(params object?[] values) => Settle(Status.Rejected, values);

    public Promise Then(Callback? onResolved, Callback? onRejected = null) =>
        Chain(new Promise { actResolve = onResolved, actReject = onRejected });

    public Promise Then(Handler next) => Chain(new Promise { handler = next });

    private static Promise Join(Promise[] promises, int needed)
    {
        var join = new Promise();
        Check();
        return join;

        void Check()
        {
            if (promises.Count(static promise => promise.isResolvedRecursive) >= needed) join.resolve();
            else GameTimer.inst.AddFrameTimer(Check);
        }
    }

    private Promise Chain(Promise next)
    {
        thenPromise = next;
        Settle(status, paras);
        return next;
    }

    private void Start(Status parentStatus, object?[] values)
    {
        if (status == Status.None && handler is not null)
        {
            (status, paras) = (Status.Pending, values);
            handler(resolve, reject);
        }
        else Settle(parentStatus, values);
    }

    private void Settle(Status outcome, object?[] values)
    {
        (status, paras) = (outcome, values);
        if (status is Status.None or Status.Pending) return;

        // A callback that chains a successor on has started that one itself.
        Promise? next = thenPromise;
        Interlocked.Exchange(ref status == Status.Resolved ? ref actResolve : ref actReject, null)?.Invoke(values);
        next?.Start(status, paras);
    }
}
