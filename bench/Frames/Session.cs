using System.Diagnostics;
using Fennoway;
using Kerf.Desktop;

namespace Kerf.Bench;

/// <summary>The game in its window at its own pace, with a scripted finger and every frame measured.</summary>
internal sealed class Session(DesktopGame game)
{
    private const float SliceThickness = 0.25f, DialogSeconds = 1, EndingSeconds = 4, Patience = 90;

    private readonly TimedRenderer renderer = (TimedRenderer)game.Run.Options.Renderer!;

    // As the game counts it, so that the script also holds on a machine too slow for real time.
    private double elapsed;

    public List<FrameSample> Samples { get; } = new(1 << 16);

    private static Game Field => GameController.Game;
    private static IReadOnlyList<DialogBase> Dialogs => DialogView.instance.activeDialog;
    private static Vector2 Grip => Screen.Size * new Vector2(0.5f, 0.6f);

    public void Start()
    {
        Boot.Start();
        while (GameController.instance is null || !Field.IsReady)
        {
            game.Frame();
            game.Present();
            game.WaitForNextFrame();
        }
        CloseDialogs();
    }

    /// <summary>Cuts slice after slice, whatever the goal, looks at the result, and goes on to the next level.</summary>
    public void PlayLevel()
    {
        LevelData? played = Field.LevelData;
        Input.QueuePress(Grip);
        Input.QueueRelease(Grip);
        Until(() => Field.IsRunning);
        while (Field.IsRunning)
        {
            Until(() => !Field.IsRunning || Field.TrayPosition > Field.LastCutPosition + SliceThickness, seconds: 1, mayTimeOut: true);
            int cuts = GameController.Model.TotalCuts;
            Input.QueuePress(Grip);
            Input.QueueMove(Grip with { Y = 0 });
            Until(() => !Field.IsRunning || GameController.Model.TotalCuts > cuts, seconds: 2, mayTimeOut: true);
            Input.QueueMove(Grip);
            Input.QueueRelease(Grip);
            Wait(0.3f);
        }

        // A plain win goes on by itself. The other endings wait for a button, which the script stands in for.
        Until(() => Field.LevelData != played, EndingSeconds, mayTimeOut: true);
        if (Field.LevelData == played)
        {
            InFrame(() => GameController.Model.SetLevel(played!.level + 1, animate: true, GameModel.LevelChangeData.DEBUG));
        }
        CloseDialogs();
        Until(() => Field.IsReady);
    }

    public void Visit(Action openDialog)
    {
        InFrame(openDialog);
        CloseDialogs();
    }

    private void CloseDialogs()
    {
        if (Dialogs.Count == 0) return;
        Wait(DialogSeconds);
        InFrame(() =>
        {
            DialogView.instance.Clear(immediate: true);
            Clock.TimeScale = 1;
        });
    }

    /// <summary>Inside a frame, as a button would do it, so that its cost counts.</summary>
    private void InFrame(Action action)
    {
        game.Run.Post(action);
        Frame();
    }

    private void Wait(float seconds) => Until(() => false, seconds, mayTimeOut: true);

    private void Until(Func<bool> condition, float seconds = Patience, bool mayTimeOut = false)
    {
        for (double end = elapsed + seconds; !condition(); Frame())
        {
            if (elapsed < end) continue;
            if (mayTimeOut) return;
            throw new TimeoutException($"The script is stuck in level {Controller.Player.Level}.");
        }
    }

    private void Frame()
    {
        if (!game.IsRunning) throw new OperationCanceledException();
        var before = new Moment(Field.state, Field.LevelData, Field.IsReady, Field.IsRunning, Dialogs.Count);
        long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        game.Frame();
        TimeSpan own = Stopwatch.GetElapsedTime(start) - renderer.LastDraw;
        game.Present();
        TimeSpan whole = Stopwatch.GetElapsedTime(start);
        game.WaitForNextFrame();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        elapsed += Clock.UnscaledDelta;
        Samples.Add(new FrameSample(DoingSince(before), own.TotalMilliseconds, whole.TotalMilliseconds, bytes));
    }

    private Doing DoingSince(Moment before)
    {
        bool Was(Doing what, int framesAgo) => Samples.Count >= framesAgo && Samples[^framesAgo].Doing.HasFlag(what);

        Doing doing = Doing.Nothing;
        if (before.Running && Field.IsRunning && Dialogs.Count == 0) doing |= Doing.Playing;
        if (Field.state == Game.KnifeState.CUTTING) doing |= Doing.Cutting;

        // The two halves are first drawn in the frame after the cut starts.
        bool justStarted = Was(Doing.Cutting, 1) && !Was(Doing.Cutting, 2);
        if (Field.state != before.Knife || justStarted) doing |= Doing.Cutting | Doing.CutStartsOrEnds;
        if (Field.LevelData != before.Level || (Was(Doing.ChangingLevel, 1) && !before.Ready)) doing |= Doing.ChangingLevel;
        if (Dialogs.Count > before.Dialogs || Dialogs.Any(dialog => dialog.State == DialogState.OPENING)) doing |= Doing.OpeningDialog;
        return doing;
    }

    private readonly record struct Moment(Game.KnifeState Knife, LevelData? Level, bool Ready, bool Running, int Dialogs);
}
