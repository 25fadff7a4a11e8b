using Fennoway;
using Kerf.Desktop.Sdk;

namespace Kerf.Tests.App;

/// <summary>
/// The whole game without a window, started as the executable starts it and played through touch input only. Unless the
/// settings say otherwise it has no ads and no cash rewards.
/// </summary>
public class GameRun : TestRun
{
    // From the decision to cut until the knife is in the object: the press, and the fall from its resting height.
    private const float FramesToReachObject = 4;

    private readonly TestAssets? assets;

    /// <param name="save">The save record to start from.</param>
    /// <param name="settings">Such as "Sdk:Ads=videos Sdk:Channel=dev".</param>
    /// <param name="assets">In place of the shipped ones; the run disposes of them.</param>
    /// <param name="prepare">Runs before the game starts, to write preferences.</param>
    /// <param name="waitForLevel">Returns only when the first level waits for its first touch, its intro dismissed.</param>
    /// <param name="renderer">Stands in for the GPU, to see what is sent to it.</param>
    public GameRun(
        SaveData? save = null, string settings = "", TestAssets? assets = null, string? dataDir = null, Action? prepare = null,
        bool waitForLevel = true, IRenderer? renderer = null)
        : base(
            options => options with { Settings = ReadSettings(settings), AssetsDir = assets?.Path ?? options.AssetsDir, Renderer = renderer },
            dataDir)
    {
        this.assets = assets;
        try
        {
            if (save is not null) Preferences.SetString("save", save.ToJson());
            prepare?.Invoke();
            SdkStandIn.Install();
            Boot.Start();
            if (waitForLevel) UntilReady();
        }
        catch
        {
            // Or the next test on this thread would fail too.
            Run.Dispose();
            throw;
        }
    }

    public Game Game => GameController.Game;
    public GameModel Model => GameController.Model;
    public ControllerModel Player => Controller.Player;
    public LevelData Level => Model.CurrentLevel!;

    /// <summary>How the level ended; none while it is played, and again once the next one is shown.</summary>
    public GameController.GameEnd End => GameController.Current.gameEndType;

    /// <summary>The length of the uncut object.</summary>
    public float Width => Game.ObjectBounds.Size.X;

    /// <summary>A point of the play field that no part of the HUD covers.</summary>
    public static Vector2 Grip => Screen.Size * new Vector2(0.5f, 0.6f);

    public static T? Dialog<T>() where T : DialogBase => DialogView.instance.GetDialog<T>();

    /// <summary>Waits until such a dialog is open and takes input.</summary>
    public T UntilDialog<T>() where T : DialogBase
    {
        Until(() => Dialog<T>() is { State: DialogState.OPEN }, what: typeof(T).Name);
        return Dialog<T>()!;
    }

    /// <summary>Waits until a level is ready for its first touch, and dismisses its intro card.</summary>
    public void UntilReady()
    {
        Until(() => GameController.instance is not null && Game.IsReady);
        if (Dialog<DialogLevelIntro>() is null) return;
        UntilDialog<DialogLevelIntro>().OnClick();
        Until(() => Dialog<DialogLevelIntro>() is null);
    }

    /// <summary>Gives the level its first touch, which sets the tray going.</summary>
    public void StartPlay()
    {
        Until(() => !DialogView.instance.HasDialogs);
        Tap(Grip);
        Assert.False(Game.IsReady, "The touch did not start the level.");
    }

    /// <summary>Waits until a stroke begun now would meet the object that far along, or the tray is held back before that.</summary>
    public void UntilTrayAt(float length)
    {
        if (Game.IsReady) StartPlay();
        float before = float.NaN;
        int stillFrames = 0;
        Until(() =>
        {
            float step = Game.TrayPosition - before;
            before = Game.TrayPosition;
            stillFrames = step == 0 ? stillFrames + 1 : 0;
            return !Game.IsRunning || before + step * FramesToReachObject >= length || stillFrames > 30;
        }, 60);
    }

    /// <summary>Pushes the knife down until the condition holds or the level ends. The finger stays on the screen.</summary>
    public void PushUntil(Func<bool> condition)
    {
        Input.QueuePress(Grip);
        Input.QueueMove(Grip with { Y = 0 });
        Frames(2);
        Until(() => !Game.IsRunning || condition());
    }

    /// <summary>Pulls the knife back up and lets go.</summary>
    public void Lift()
    {
        Input.QueueMove(Grip);
        Input.QueueRelease(Grip);
        Frames(2);
    }

    /// <summary>Cuts right through the object, that far from its front end.</summary>
    public void CutAt(float length)
    {
        UntilTrayAt(length);
        int cuts = Model.TotalCuts;
        PushUntil(() => Model.TotalCuts > cuts);
        Lift();
    }

    /// <summary>Cuts at each share of the object's length, for as long as the level lasts.</summary>
    public void CutAtShares(params float[] shares)
    {
        foreach (float share in shares)
        {
            if (Game.IsReady || Game.IsRunning) CutAt(share * Width);
        }
    }

    /// <summary>Cuts slice after slice until the level ends, which wins any level that only asks for that.</summary>
    public void CutToTheEnd(float thickness = 0.2f)
    {
        while (Game.IsReady || Game.IsRunning)
        {
            float last = Game.LastCutPosition, next = Math.Min(last + thickness, Width - thickness / 4);
            if (next > last + thickness / 4) CutAt(next);
            else UntilTrayAt(float.MaxValue);
            Assert.True(!Game.IsRunning || Game.LastCutPosition > last, "The level does not end.");
        }
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            assets?.Dispose();
        }
    }

    private static Dictionary<string, string> ReadSettings(string settings)
    {
        Dictionary<string, string> all = new() { ["Sdk:Ads"] = "none", ["Sdk:RedPacket"] = "0" };
        foreach (string[] pair in settings.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(setting => setting.Split('=', 2)))
        {
            all[pair[0]] = pair[1];
        }
        return all;
    }
}
