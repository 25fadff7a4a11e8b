namespace Kerf.Host;

/// <summary>
/// An event whose listeners each run in their own guard, in the order they were added. The list is copied when it changes
/// rather than when it is raised, so raising is free and a listener may add or remove listeners; one that is removed
/// meanwhile is no longer called.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    private TListener[] listeners = [];

    public int Count => listeners.Length;

    public void Add(TListener listener) => Replace([.. listeners, listener]);

    /// <summary>Removes every copy of the listener.</summary>
    public void Remove(TListener listener)
    {
        if (Array.IndexOf(listeners, listener) >= 0) Replace(Array.FindAll(listeners, other => !other.Equals(listener)));
    }

    public void Clear() => Replace([]);

    private protected void Raise<TArguments>(TArguments arguments, Action<(TListener Listener, TArguments Arguments)> call)
    {
        TListener[] snapshot = listeners;
        foreach (TListener listener in snapshot)
        {
            if (snapshot == listeners || Array.IndexOf(listeners, listener) >= 0) Guard.Invoke((listener, arguments), call);
        }
    }

    private void Replace(TListener[] next)
    {
        Run.CurrentOrNull?.Census.Listeners += next.Length - listeners.Length;
        listeners = next;
    }
}

public class Signal : SignalBase<Action>
{
    public void Raise() => Raise(0, static call => call.Listener());
}

public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T argument) => Raise(argument, static call => call.Listener(call.Arguments));
}

public class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Raise(T1 first, T2 second, T3 third) =>
        Raise((first, second, third), static call => call.Listener(call.Arguments.first, call.Arguments.second, call.Arguments.third));
}
