/*
 * Runs its handlers in the order they were added, each in its own try block, so one failure does
 * not stop the rest.
 */
namespace Tolk;

/// <summary>The back key's handlers. Unlike a signal's listener, one that throws is not called again.</summary>
public sealed class EscapeKeyEvent
{
    private readonly List<Action> handlers = [];

    public void Add(Action handler) => handlers.Add(handler);

    public void Remove(Action handler) => handlers.Remove(handler);

    internal void Raise()
    {
        // Walks a copy, because handlers may add or remove others; one removed midway still gets
        // this call.
        foreach (Action handler in handlers.ToArray())
        {
            string label = $"[{handler.Method.DeclaringType}.{handler.Method.Name}]";
            Log.Info($"EscapeKey ACTION: {label}");
            try
            {
                handler();
            }
            catch (Exception error)
            {
                Log.Error($"OnEscapeKey event invoke exception, Please REMOVE the action rightly. ACTION: {label}\n{error}");
                Remove(handler);
            }
        }
    }
}
