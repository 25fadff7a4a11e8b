/*
 * Hosts the routines of the tasks and lists those tasks. Task.Start registers itself through
 * AddTask and then runs its wrapper on this component. Tick only tidies the list and does not
 * advance any task.
 */
namespace Tolk;

/// <summary>The object on which all tasks run, with a list of the live ones for inspection.</summary>
public sealed class TaskManager : SingletonComponent<TaskManager>
{
    private readonly List<TaskInfo> entries = [];

    public IReadOnlyList<TaskInfo> taskInfos => entries;

    public void AddTask(Task task)
    {
        // A task started again before Tick has dropped its entry is not listed twice.
        if (!entries.Exists(entry => entry.task == task)) entries.Add(new TaskInfo(task));
    }

    public Task StartTask(IEnumerator<Wait>? routine, Action<Task>? onCompleted = null) => Task.Start(routine, onCompleted);

    public Task CreateTask(IEnumerator<Wait>? routine, bool autoStart) => Task.Create(routine, autoStart);

    public Task CreateTask(IEnumerator<Wait>? routine, Action<Task>? onCompleted, bool autoStart) =>
        Task.Create(routine, onCompleted, autoStart);

    protected override void Tick() => entries.RemoveAll(static entry => entry.task.IsCompleted || entry.task.IsStoped);

    public sealed record TaskInfo(Task task)
    {
        /// <summary>
        /// Read from the task at each access, so an entry shows its present state.
        /// </summary>
        public string name => task.Name;
        public bool running => task.IsRunning;
        public bool pause => task.IsPaused;
        public bool stoped => task.IsStoped;
    }
}
