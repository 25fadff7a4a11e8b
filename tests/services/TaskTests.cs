/*
 * Checks how Tolk's tasks advance with the frames, chain, join and stop, and how their manager is
 * replaced when it is destroyed. Each test opens a TestRun first and then moves time on by hand
 * through Frames or Until. The iterators from Steps and the completion and stop callbacks write
 * into the same list, so its order shows the order in which things ran.
 */
using Tolk;
using Task = Tolk.Task;

namespace Kerf.Tests.Services;

public class TaskTests
{
    /// <summary>
    /// The test runner builds a new instance of the class for each case, so this list starts empty
    /// without a reset.
    /// </summary>
    private readonly List<string> steps = [];

    [Fact]
    public void A_task_begins_in_the_next_frame_holds_while_paused_and_completes_once()
    {
        using var run = new TestRun();
        // The second Start must not register the task twice, and the blank name must leave the
        // default "Task1" in place.
        Task task = Task.Start(Steps("a", "b"), _ => steps.Add("done")).Start().SetName(" ");
        Assert.Equal("Task1", Assert.Single(TaskManager.inst.taskInfos).name);
        Assert.Empty(steps);
        run.Frames();
        task.Pause();
        run.Frames(3);
        Assert.Equal(["a"], steps);

        task.Unpause();
        run.Frames(4);
        Assert.Equal(["a", "b", "done"], steps);
        Assert.Empty(TaskManager.inst.taskInfos);
    }

    [Fact]
    public void A_stopped_task_does_not_complete_and_is_not_continued()
    {
        using var run = new TestRun();
        Task task = Task.Start(Steps("a", "b"), _ => steps.Add("done")).OnStop(_ => steps.Add("stopped"));
        // The continuation depends on completion, which Stop prevents: five more frames add
        // neither "next" nor "done".
        task.Then(Steps("next"));
        run.Frames();
        task.Stop();
        run.Frames(5);
        Assert.Equal(["a", "stopped"], steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continuations_run_after_their_predecessors(bool alreadyStarted)
    {
        using var run = new TestRun();
        // With true, the middle task is already started when Then receives it, and must still hold
        // back until "a" and "b" are through.
        Task last = Task.Start(Steps("a", "b")).Then(Task.Create(Steps("c", "d"), alreadyStarted)).Then(Steps("e"));
        run.Until(() => last.IsCompleted, 1);
        Assert.Equal(["a", "b", "c", "d", "e"], steps);
    }

    [Fact]
    public void Joins_wait_for_as_many_as_they_need()
    {
        using var run = new TestRun();
        Task quick = Task.Start(null), slow = Task.Create(null, autoStart: false);
        // The count given to WhenAny is held between one and the number of tasks: 0 with only the
        // slow task still waits for it, and 5 with two tasks waits for both. Joins of nothing
        // complete by themselves.
        Task[] joins =
        [
            Task.WhenAll(), Task.WhenAny(), Task.WhenAny(0, slow, quick),
            Task.WhenAny(0, slow), Task.WhenAny(5, quick, slow), Task.WhenAll(quick, slow),
        ];
        run.Frames(3);
        Assert.Equal([true, true, true, false, false, false], joins.Select(join => join.IsCompleted));
        slow.Start();
        run.Until(() => joins.All(join => join.IsCompleted), 0.1f);
    }

    [Fact]
    public void A_second_singleton_destroys_itself_and_a_destroyed_one_is_replaced()
    {
        using var run = new TestRun();
        TaskManager first = TaskManager.inst;
        Assert.False(new SceneObject("Twin").Add<TaskManager>().IsAlive);
        Assert.Same(first, TaskManager.inst);

        first.SceneObject.DestroyNow();
        Assert.True(TaskManager.inst is { IsAlive: true, SceneObject: { Name: "Tolk.TaskManager", KeepAcrossScenes: true } });
    }

    private IEnumerator<Wait> Steps(params string[] names)
    {
        // An iterator body runs only when it is advanced, so a name is recorded in the frame that
        // reaches it and not when Steps is called.
        foreach (string name in names)
        {
            steps.Add(name);
            yield return Wait.Frame;
        }
    }
}
