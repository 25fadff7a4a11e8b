/*
 * Plays a running game with random input and fails the test once a rule is broken. Play draws
 * weighted moves for a number of frames; GetBackToPlay then answers pages and dialogs until a
 * level responds to the knife again. Moves pass their frames through Wait, which checks the rules
 * after each frame and the error log at its end. Remember keeps a short trail that Require prints
 * with the seed. One Random supplies the draws, so adding or removing one changes all later moves
 * of a seed.
 */
using Fennoway;

namespace Kerf.Tests.App.Endurance;

/// <summary>A player without a plan. After every frame it checks what must hold whatever is done to the game.</summary>
public sealed class Monkey(GameRun run, int seed)
{
    private const int MovesToGetBack = 150, MostStrokes = 30, MovesRemembered = 25;

    private static readonly (int Width, int Height)[] Windows = [(540, 960), (720, 960), (450, 1000), (1080, 1920), (90, 160)];

    private readonly Random random = new(seed);
    private readonly Queue<string> trail = new();

    private static IReadOnlyList<DialogBase> Dialogs => DialogView.instance.activeDialog;
    private bool IsOnTheField => Dialogs.Count == 0 && !Host.App.InBackground && (run.Game.IsReady || run.Game.IsRunning);

    public void Play(int frames)
    {
        for (long end = Clock.Frame + frames; Clock.Frame < end;)
        {
            // The bounds are cumulative: 42 in 100 draws tap a button, the next 8 tap any point,
            // the next 6 drag, and the last 10 only wait.
            switch (random.Next(100))
            {
                case < 42: TapOneOf(LiveButtons()); break;
                case < 50: Stroke(AnyPoint(), null); break;
                case < 56: Stroke(AnyPoint(), AnyPoint()); break;
                case < 70: Cut(); break;
                case < 78: CutToAnEnd(); break;
                case < 82: Do("back", Input.QueueBack); break;
                case < 85: LoseFocus(); break;
                case < 87: Do("resize", () => Resize(Windows[random.Next(Windows.Length)])); break;
                case < 88: Do("another day", () => run.WallClock.Now += TimeSpan.FromHours(random.Next(-30, 80))); break;
                // The finger stays down into the following moves, until a later stroke or
                // GetBackToPlay releases it.
                case < 90: Do("press and hold", () => Input.QueuePress(AnyPoint())); break;
                default: Wait(random.Next(100)); break;
            }
            if (run.SdkPage() is not null && random.Next(3) > 0) Wait(190);
            Wait(random.Next(3) == 0 ? random.Next(30) : 0);
        }
    }

    /// <summary>Answers whatever is open as a player could, until a level takes a cut or comes to its end.</summary>
    public void GetBackToPlay()
    {
        Do("let go", () => Input.QueueRelease(GameRun.Grip));
        // With 20 frames of waiting after each try, the 150 tries give the game at least 3000
        // frames to recover.
        for (int move = 0; move < MovesToGetBack; move++)
        {
            // Pages come before dialogs, and dialogs before the field. A float tip is not
            // answered, yet it keeps IsOnTheField false, so the loop waits it out.
            if (run.SdkPage() is not null) Do("back", Input.QueueBack);
            else if (Dialogs.LastOrDefault(dialog => dialog is not DialogFloatTip) is { } top) Answer(top);
            else if (IsOnTheField && CutsOrEnds()) return;
            Wait(20);
        }
        Require(false, $"no level can be played any more; the tray is at {run.Game.TrayPosition}, the knife at {run.Game.BladePosition}");
    }

    // Now and then a button outside it, since an ad may lie in the way.
    private void Answer(DialogBase dialog) => TapOneOf(LiveButtons(random.Next(4) > 0 ? dialog.Transform : null));

    private bool CutsOrEnds()
    {
        (int cuts, LevelData level) = (run.Model.TotalCuts, run.Level);
        Cut();
        // The level must still be the same one, or the cut counts of two levels would be compared.
        // If the stroke only started the tray, a later try has to cut.
        return run.Level == level && (run.Model.TotalCuts > cuts || run.End != GameController.GameEnd.NONE);
    }

    /// <summary>Stops a random while after the ending has begun, so that the next moves meet every moment of it.</summary>
    private void CutToAnEnd()
    {
        // IsOnTheField turns false when the level ends, a dialog opens or the app goes to the
        // background; otherwise 30 strokes are the limit.
        for (int stroke = 0; stroke < MostStrokes && IsOnTheField; stroke++)
        {
            Cut();
            Wait(random.Next(30));
        }
        Wait(random.Next(150));
    }

    private void Cut() => Stroke(GameRun.Grip, GameRun.Grip with { Y = 0 }, hold: random.Next(60));

    private void Stroke(Vector2 from, Vector2? to, int hold = 0)
    {
        Do($"touch {from} {to}", () => Input.QueuePress(from));
        // Without a target there are no steps, which makes the stroke a tap. With 4 steps the
        // finger goes to 0.25, 0.5, 0.75 and 1 of the way, so the last step lands on the target.
        // The cast matters: whole-number division would give 0 until the last step.
        for (int step = 1, steps = to is null ? 0 : random.Next(1, 10); step <= steps; step++)
        {
            Input.QueueMove(Vector2.Lerp(from, to ?? from, (float)step / steps));
            Wait(1);
        }
        Wait(hold);
        Input.QueueRelease(to ?? from);
        Wait(1);
    }

    private void TapOneOf(List<Component> buttons)
    {
        if (buttons.Count == 0)
        {
            Stroke(AnyPoint(), null);
            return;
        }
        Component button = buttons[random.Next(buttons.Count)];
        // The stroke itself records only coordinates, so the name is noted here.
        Remember($"aim at {button.Transform.Parent?.SceneObject.Name}/{button.SceneObject.Name}");
        Stroke(Middle(button), null);
    }

    private void LoseFocus()
    {
        Do("lose focus", () => Host.App.Focused = false);
        Wait(random.Next(10));
        Host.App.Focused = true;
        Wait(1);
    }

    /// <summary>Those that a tap in their middle would reach.</summary>
    private static List<Component> LiveButtons(Transform? within = null) =>
    [
        .. from button in Scene.FindAll<IPointerClick>().Cast<Component>()
           where within is null || IsUnder(button.Transform, within)
           where IsUnder(Pointer.Raycast(Middle(button))?.Transform, button.Transform)
           select button,
    ];

    /// <summary>
    /// The node itself counts as well as its descendants, so a raycast that hits a label inside a
    /// button still finds that button.
    /// </summary>
    private static bool IsUnder(Transform? node, Transform root) => node is not null && (node == root || IsUnder(node.Parent, root));

    private static Vector2 Middle(Component button) => button.SceneObject.RectTransform.WorldRect.Center;

    private static void Resize((int Width, int Height) window) => Screen.Resize(window.Width, window.Height);

    private Vector2 AnyPoint() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private void Do(string what, Action move)
    {
        // Noted before the move runs, so a move that throws is still in the trail, with the state
        // it started from.
        Remember(what);
        move();
        Wait(1);
    }

    private void Remember(string move)
    {
        trail.Enqueue($"{Clock.Frame}: {move} [{Describe()}]");
        if (trail.Count > MovesRemembered) trail.Dequeue();
    }

    private string Describe() =>
        $"level {run.Level.level} {run.End} {run.SdkPage()?.Name} "
        + string.Join(' ', Dialogs.Select(dialog => $"{dialog.GetType().Name}:{dialog.State}"));

    private void Wait(int frames)
    {
        HongbaoData wallet = HongbaoData.inst;
        for (int i = 0; i < frames; i++)
        {
            run.Frames();
            Require(run.Player.ResCoins.amount >= 0, "the coins are negative");
            Require(wallet.data.cash >= 0 && wallet.data.cash <= wallet.getMaxCash, "the balance is out of range");
            Require(Clock.TimeScale == (GameRun.Dialog<CashDialog>() is null ? 1 : 0), "the time scale does not follow the cash dialogs");
            Require(Dialogs.Count > 0 || !GameController.UI.Coins.Canvas.OverrideSorting, "the coin counter is left above the dialogs");
        }
        // The log is read once per wait, even one of 0 frames, and only its first error is
        // reported.
        if (run.Log.Errors is [var error, ..]) Require(false, error);
        run.Log.Clear();
    }

    private void Require(bool holds, string fault)
    {
        if (!holds) Assert.Fail($"Seed {seed}, frame {Clock.Frame}, {Describe()}: {fault}\n{string.Join('\n', trail)}");
    }
}
