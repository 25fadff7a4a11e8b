namespace Kerf.Tests.App.Content;

/// <summary>Plays the level that is ready to its end, with nothing but a finger.</summary>
/// <param name="slip">Seconds by which every move is late, or early when negative.</param>
public sealed class Cook(TestRun run, float slip)
{
    private const int MostStrokes = 40;

    // A flick that takes the knife down to the board from anywhere, and how fast the knife then falls through the air.
    private const float FallSpeed = 8;
    private static readonly Vector2 Grip = new(270, 640), Flick = new(270, 60);

    private readonly List<float> made = [];

    private static Game Game => GameController.Game;
    private static LevelDef Level => Game.LevelData!.Def;

    public void Play()
    {
        var plan = new CutPlan(Level, Game.SliceableObject!);
        run.Tap(Grip);
        for (int stroke = 0; Game.IsRunning && !plan.IsComplete(made); stroke++)
        {
            Assert.True(stroke < MostStrokes, $"{Level} does not end: tray at {Game.TrayPosition}, cuts at {string.Join(' ', made)}");
            AwaitLength(plan.Next(made) + slip * Level.Board!.Speed);
            Cut(plan.Depth - slip * Game.BladeData!.Def.SpeedMax);
            run.Until(() => !Game.IsRunning || (Game.state == Game.KnifeState.NONE && Game.BladePosition.Y > Game.ObjectBounds.Max.Y));
        }
        run.Until(() => !Game.IsRunning);
    }

    /// <summary>Waits for the moment at which a flick meets the object at that length, or for the tray to stop short of it.</summary>
    private void AwaitLength(float length)
    {
        Bounds bounds = Game.SliceableObject!.mesh!.Bounds;
        Game.SliceableObject.TryGetPosition(-length, bounds, out SlicePosition there);
        length = Math.Max(length, Game.LastCutPosition + Level.Thickness.X);
        for (int still = 0; Game.IsRunning && still < 10;)
        {
            float before = Game.TrayPosition;
            run.Frames();
            float step = Game.TrayPosition - before;
            float framesToFall = 2 + (Game.BladePosition.Y - there.top) / FallSpeed / TestRun.FrameTime;
            if (Game.TrayPosition + step * framesToFall >= length) return;
            still = step > 0 ? 0 : still + 1;
        }
    }

    private void Cut(float? depth)
    {
        float before = Game.LastCutPosition;
        Input.QueuePress(Grip);
        Input.QueueMove(Flick);

        // A guided level holds the knife until the object is in place; a player would simply try again.
        for (int frame = 0; frame < 30 && Game.IsRunning && Game.LastCutPosition == before; frame++) run.Frames();
        if (Game.LastCutPosition != before) made.Add(Game.LastCutPosition);
        run.Until(() => !Game.IsRunning || Game.state == Game.KnifeState.NONE || Game.BladePosition.Y <= depth);
        Input.QueueRelease(Flick);
        run.Frames();
    }
}
