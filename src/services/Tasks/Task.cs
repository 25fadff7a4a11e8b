/*
 * Drives an IEnumerator<Wait> step by step and reports its progress through events. Start lists
 * the task with TaskManager and has it run Wrapper, the loop that advances the routine. Pause,
 * Unpause and Stop do not touch the routine: they set flags that Wrapper reads on its next turn.
 * Joins and continuations are tasks themselves, whose routines poll IsCompleted.
 */
namespace Tolk;

/// <summary>A named routine that can be paused, stopped, continued and joined. Its first step runs in the frame after its start.</summary>
public sealed class Task
{
    private sealed class Numbering
    {
        public uint nextTaskId;
    }

    private readonly IEnumerator<Wait>? routine;
    private string _name = $"Task{++RunLocal<Numbering>.Value.nextTaskId}";

    private Task(IEnumerator<Wait>? routine) => this.routine = routine;

    /// <summary>A blank name is not taken.</summary>
    public string Name { get => _name; set => _name = string.IsNullOrWhiteSpace(value) ? _name : value; }

    public bool IsRunning { get; private set; }
    public bool IsCompleted { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsStoped { get; private set; }

    // Plain events rather than signals: nobody unsubscribes from a task, its listeners simply go with it.
    public event Action<Task>? onStarted, onPaused, onUnpaused, onCompleted, onStoped;

    public static Task Create(IEnumerator<Wait>? routine, Action<Task>? onCompleted, bool autoStart)
    {
        Task task = new Task(routine).OnComplete(onCompleted);
        return autoStart ? task.Start() : task;
    }

    public static Task Create(IEnumerator<Wait>? routine, bool autoStart) => Create(routine, null, autoStart);

    public static Task Start(IEnumerator<Wait>? routine, Action<Task>? onCompleted = null) => Create(routine, onCompleted, autoStart: true);

    /// <summary>A stopped task never completes, so a join that needs it waits for ever.</summary>
    public static Task WhenAll(params Task[] tasks) => Start(Join([.. tasks], tasks.Length));

    public static Task WhenAny(params Task[] tasks) => WhenAny(1, tasks);

    /// <summary>
    /// The count is held between 1 and the number of tasks: of three tasks, 0 becomes 1 and 5
    /// becomes 3. Without tasks it becomes 0 and the join completes on its first step, where
    /// Math.Clamp would throw because its bounds cross.
    /// </summary>
    public static Task WhenAny(int count, params Task[] tasks) => Start(Join([.. tasks], Math.Min(Math.Max(count, 1), tasks.Length)));

    public Task Start()
    {
        if (IsRunning) return this;
        IsRunning = true;
        TaskManager.inst.AddTask(this);
        TaskManager.inst.StartRoutine(Wrapper());
        onStarted?.Invoke(this);
        return this;
    }

    public void Pause()
    {
        IsPaused = true;
        onPaused?.Invoke(this);
    }

    public void Unpause()
    {
        IsPaused = false;
        onUnpaused?.Invoke(this);
    }

    /// <summary>
    /// Raises nothing itself: onStoped follows when Wrapper next resumes, even for a paused task,
    /// as the loop tests IsRunning before IsPaused.
    /// </summary>
    public void Stop() => (IsRunning, IsStoped) = (false, true);

    public Task SetName(string name) => With(() => Name = name);

    public Task OnStart(Action<Task>? action) => With(() => onStarted += action);

    public Task OnPause(Action<Task>? action) => With(() => onPaused += action);

    public Task OnUnPause(Action<Task>? action) => With(() => onUnpaused += action);

    public Task OnComplete(Action<Task>? action) => With(() => onCompleted += action);

    public Task OnStop(Action<Task>? action) => With(() => onStoped += action);

    /// <returns>The continuation.</returns>
    public Task ContinueWith(IEnumerator<Wait>? routine, Action<Task>? onCompleted = null)
    {
        Task next = Create(routine, onCompleted, autoStart: false);
        Start(Watch(next, resume: false));
        return next;
    }

    /// <summary>Holds the other task, started or not, until this one has completed.</summary>
    public Task ContinueWith(Task task)
    {
        // Set directly, so onPaused is not raised, although Watch later raises onUnpaused through
        // Unpause.
        task.IsPaused = true;
        Start(Watch(task, resume: true));
        return task;
    }

    public Task Then(IEnumerator<Wait>? routine, Action<Task>? onCompleted = null) => ContinueWith(routine, onCompleted);

    public Task Then(Task task) => ContinueWith(task);

    private static IEnumerator<Wait> Join(Task[] tasks, int needed)
    {
        while (tasks.Count(static task => task.IsCompleted) < needed) yield return Wait.EndOfFrame;
    }

    private Task With(Action change)
    {
        change();
        return this;
    }

    private IEnumerator<Wait> Wrapper()
    {
        // This wait gives the caller time to attach listeners or pause the task before the
        // routine's first step.
        yield return Wait.Frame;
        while (IsRunning)
        {
            // A paused task uses up frames without calling MoveNext, so the routine resumes
            // exactly where it was. A null routine ends here on the first unpaused pass and counts
            // as completed.
            if (IsPaused) yield return Wait.Frame;
            else if (routine is not null && routine.MoveNext()) yield return routine.Current;
            else IsRunning = false;
        }
        IsCompleted |= !IsStoped;
        (IsStoped ? onStoped : onCompleted)?.Invoke(this);
    }

    private IEnumerator<Wait> Watch(Task next, bool resume)
    {
        while (!IsCompleted) yield return Wait.Frame;
        // Only a task held by ContinueWith is released here. A new continuation that its caller
        // has paused stays paused.
        if (resume) next.Unpause();
        // Start does nothing for a task already running, so one held in mid-run just goes on.
        next.Start();
        while (!next.IsCompleted) yield return Wait.Frame;
    }
}
