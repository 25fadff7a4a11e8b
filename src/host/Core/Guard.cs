namespace Kerf.Host;

/// <summary>Runs someone else's code so that its failure is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Invoke(Action? action)
    {
        if (action is not null) Invoke(action, static call => call());
    }

    public static void Invoke<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Lets a task run without awaiting it; its failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
