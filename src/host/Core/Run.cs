using System.Collections.Concurrent;

namespace Kerf.Host;

/// <summary>
/// One run of the game, from start to exit. It owns all state that looks static (see <see cref="RunLocal{T}"/>) and belongs
/// to the thread that made it, so tests can play many runs side by side or one after another.
/// </summary>
public sealed class Run : IDisposable
{
    [ThreadStatic] private static Run? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<IDisposable> owned = [];
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private object?[] locals = new object?[128];

    public Run(RunOptions options)
    {
        if (current is not null) throw new InvalidOperationException("This thread already has a run.");
        Options = options;
        current = this;
        SynchronizationContext.SetSynchronizationContext(new MainThreadContext(this));
    }

    public static Run Current => current ?? throw new InvalidOperationException("There is no run on this thread.");
    public static Run? CurrentOrNull => current;

    public RunOptions Options { get; }
    public Census Census { get; } = new();

    /// <summary>True while the run is being torn down, when nothing new should be created.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>Queues work for the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <param name="seconds">The real time since the previous frame.</param>
    public void Frame(float seconds)
    {
        Clock.Advance(seconds);
        App.ApplyStateChanges();
        CanvasStack.Current.FitToScreen();
        Input.BeginFrame();
        RunLocal<PointerRouter>.Value.Route();

        // In the background the game stands still, as on a phone; only the platform's own overlays go on.
        bool playing = !App.InBackground;
        if (playing)
        {
            RunPosted();
            Scene.AdvanceLoad();
        }
        Stage stage = Stage.Current;
        stage.Launch(playing);
        stage.Tick(playing);
        if (playing)
        {
            Routine.StepAll(endOfFrame: false);
            Tween.StepAll();
        }
        stage.LateTick(playing);
        Layout.Pass();
        Draw();
        if (playing) Routine.StepAll(endOfFrame: true);
        stage.DestroyDoomed();
        AudioMixer.Current.Update();
    }

    public void Dispose()
    {
        if (current != this) return;
        IsEnding = true;
        Stage.Current.DestroyAll();
        for (int i = owned.Count - 1; i >= 0; i--) Guard.Invoke(owned[i].Dispose);
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    internal T Local<T>(int slot) where T : class, new()
    {
        if (slot >= locals.Length) Array.Resize(ref locals, slot * 2);
        if (locals[slot] is T existing) return existing;
        var created = new T();
        locals[slot] = created;
        if (created is IDisposable disposable) owned.Add(disposable);
        return created;
    }

    private void RunPosted()
    {
        // What is posted meanwhile waits for the next frame, so that a chain of posts cannot hang this one.
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out Action? action); left--) Guard.Invoke(action);
    }

    private void Draw()
    {
        try
        {
            UiDrawList ui = UiBatcher.Build();
            Options.Renderer?.Draw(ui);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private sealed class MainThreadContext(Run run) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => run.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
