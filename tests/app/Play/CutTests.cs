/*
 * Plays single levels with simulated touches and checks the knife, the tray, the slices and the
 * result. Play turns strings of level settings into a GameRun, which brings a level up ready to
 * cut. A test then lets the tray carry the object to some length, pushes the knife down until a
 * condition holds, and lifts it or leaves it down. Positions are read from run.Game, and cuts,
 * scores and finds from run.Model.
 */
using Fennoway.Utils;
using static GameController;

namespace Kerf.Tests.App;

/// <summary>The knife, the tray and the slice during one level.</summary>
public class CutTests
{
    private const string Fish = "OBJECT=FishJelly MODE=SUBMESH_FIND TARGETS=1,2,3";
    private const string Tearing = "TEAR_SPEED=1.5 TEAR_ACCEL=4";
    /// <summary>
    /// Part 2 scores and part 0 loses.
    /// </summary>
    private const string Tart = "OBJECT=BerryTart MODE=SUBMESH_CUT GOAL=2 TARGETS=2 TARGETS_LOSE=0 SIGMA=0.03 MULTICUT=TRUE";

    /// <summary>
    /// Where to cut, as shares of the object's width, so that the three cuts free the three targets
    /// of Fish.
    /// </summary>
    private static readonly float[] FishAt = [0.2f, 0.5f, 0.8f];

    private static GameRun Play(params string[] levels) => new(assets: TestAssets.Levels(levels));

    /// <summary>Remembers the materials that the game sets for drawing.</summary>
    private sealed class PassRecorder : IRenderer
    {
        public HashSet<Material> Passes { get; } = [];
        public int VendorId => 0;
        public int MemoryMegabytes => 0;

        public void Draw(UiDrawList ui) { }

        public void SetPass(Material material) => Passes.Add(material);

        public void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld) { }
    }

    /// <summary>
    /// CutPosition falls as the knife goes down. The finger is still down on return, so the caller
    /// has to lift it, push on or cancel the touch.
    /// </summary>
    private static void CutHalfway(GameRun run, float length)
    {
        run.UntilTrayAt(length);
        run.PushUntil(() => run.Game.CutPosition < 0.6f);
    }

    // Their pictures would otherwise go to the GPU in the frame that first shows a cut, on top of the new meshes.
    [Fact]
    public void EveryCutFaceIsReadyForTheGpuBeforeTheFirstCut()
    {
        var device = new PassRecorder();
        using var run = new GameRun(assets: TestAssets.Levels(Fish), renderer: device);

        HashSet<Material> faces = [.. run.Game.SliceableObject!.CutFaceMaterials];
        // With an empty set of faces the subset check below would pass without proving anything.
        Assert.True(faces.Count > 1);
        // The larger set comes first: every cut face must be among the materials already passed to
        // the renderer.
        Assert.Subset(device.Passes, faces);
    }

    // Their characters would otherwise be drawn into the glyph atlas in the frame that ends a cut.
    [Fact]
    public void EveryWordOfPraiseIsInTheGlyphAtlasBeforeTheFirstCut()
    {
        using var run = new GameRun();
        Texture atlas = new Label().Texture;
        // The version is read when the level is ready and before any praise is shown, so a
        // character drawn later would change it.
        int drawn = atlas.Version;
        foreach (TextDef praise in run.Player.Texts.Defs)
        {
            Pooler.Spawn<Message>(UI.Transform)?.Init(praise.Text, Color.White);
            run.Seconds(0.3f);
        }
        // An empty table would skip the loop and let the comparison below pass for nothing.
        Assert.True(run.Player.Texts.Defs.Count > 1);
        Assert.Equal(drawn, atlas.Version);
    }

    [Fact]
    public void ASliceCurlsWithTheKnifeAndTheSlicesAddUpToTheObject()
    {
        using GameRun run = Play("BEND=0.8,0.8 THICKNESS_END=0.01");
        CutHalfway(run, 0.3f);

        Bendable slice = Assert.Single(Scene.FindAll<Bendable>());
        Material material = slice.SceneObject.Get<MeshRenderer>()!.SharedMaterials[0];
        // The knife has just gone below 0.6, so a little over 0.4 of the cut is done. With both
        // BEND numbers at 0.8 the angle must have reached 0.32, but not yet 0.64.
        Assert.InRange(slice.Angle, 0.8f * 0.4f, 0.8f * 0.8f);
        // The material holds the bend's height relative to the slice. With the slice's own height
        // added it must equal the knife's, so that the curl starts at the edge.
        Assert.Equal(run.Game.BladePosition.Y, material.GetVector("_BendOffset").Y + slice.Transform.Position.Y, 3);
        // The cut plane stands at X 0: the slice begins there and the rest of the object ends
        // there.
        Assert.Equal(0, slice.SceneObject.Get<MeshRenderer>()!.Bounds.Min.X, 3);
        Assert.Equal(0, Scene.FindObject("main")!.Get<MeshRenderer>()!.Bounds.Max.X, 3);
        Assert.True(run.Senses.Rumble > 0);

        run.Until(() => run.Model.TotalCuts == 1);
        run.Lift();
        run.CutAtShares(0.4f, 0.7f);
        // Nothing may be lost or counted twice: the slices and the remainder together have the
        // volume of the whole object.
        Assert.Equal(run.Model.ObjectSize.volume, run.Model.SizeTotal(SliceValue.Type.WEIGHT) + run.Model.RemainderSize.volume, 3);
        Assert.Equal(run.Game.LastCutPosition, run.Model.SizeTotal(SliceValue.Type.THICKNESS), 4);
    }

    [Fact]
    public void ALoweredKnifeHoldsTheObjectBackAndNoSliceIsTooThinOrTooThick()
    {
        using GameRun run = Play("THICKNESS=0.25,0.25,0.4");
        // The knife comes down at 0.1, short of the least thickness of 0.25. The cut must wait for
        // the object to get there, and the 0.02 above it leaves room for the tray's last step.
        run.UntilTrayAt(0.1f);
        run.PushUntil(() => run.Model.TotalCuts == 1);
        Assert.InRange(run.Model.Cuts[0].size.thickness, 0.25f, 0.27f);

        run.Seconds(1);
        // The finger is still down after a second, yet the tray has not left the cut, no second
        // cut was made, and the board was knocked once.
        Assert.Equal((1, run.Game.LastCutPosition), (run.Model.TotalCuts, run.Game.TrayPosition));
        Assert.Single(run.Senses.Heard, "board_knock");

        run.Lift();
        // The whole width is asked for, but the tray stops 0.4 past the last cut, the greatest
        // thickness.
        run.CutAt(run.Width);
        Assert.Equal(0.4f, run.Model.Cuts[1].size.thickness, 4);
        // One NaN or infinity in any term makes the sum not finite, so a single check covers the
        // angle and the position.
        Assert.All(Scene.FindAll<Bendable>(), slice => Assert.True(float.IsFinite(slice.Angle + slice.Transform.Position.Length())));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData(Tearing, 1)]
    public void OnlyATearingCutGoesOnWithoutTheKnife(string level, int cuts)
    {
        using GameRun run = Play(level);
        CutHalfway(run, 0.3f);
        run.Lift();
        run.Seconds(2);

        Assert.Equal(cuts, run.Model.TotalCuts);
        // An untorn slice leaves the tray exactly at the last cut position. After a tear the tray
        // has moved on, so the two differ.
        Assert.Equal(cuts == 0, run.Game.TrayPosition == run.Game.LastCutPosition);
    }

    [Fact]
    public void LeavingTheWindowInMidCutSilencesTheKnifeUntilTheNextTouch()
    {
        using GameRun run = Play("");
        CutHalfway(run, 0.3f);
        AudioSource loop = Scene.FindAll<AudioSource>().Single(source => source.Clip?.Name == "cut_loop");
        Assert.True(loop.Volume > 0);

        Host.App.Focused = false;
        run.Frames();
        Host.App.Focused = true;
        run.Seconds(1);
        // The second after the return has no touch in it: the sound stays off and the cut stays
        // unfinished.
        Assert.Equal((0, 0), (loop.Volume, run.Model.TotalCuts));

        // The interrupted cut is not stuck: a new touch can still finish it.
        run.PushUntil(() => run.Model.TotalCuts == 1);
    }

    // The knife springs back as soon as the game is in front again, before any touch; a tearing cut then tears on.
    [Theory]
    [InlineData("focus", "", 0)]
    [InlineData("focus", Tearing, 1)]
    [InlineData("back key", Tearing, 1)]
    public void ATouchThatIsCancelledEndsLikeARelease(string lost, string level, int cuts)
    {
        using var run = new GameRun(settings: "Sdk:Ads=all", assets: TestAssets.Levels(level));
        float rest = run.Game.BladePosition.Y;
        CutHalfway(run, 0.3f);
        if (lost == "focus")
        {
            Host.App.Focused = false;
            run.Frames();
            Host.App.Focused = true;
        }
        else
        {
            run.Back();
            run.CloseSdkCard();
        }
        run.Seconds(1);
        // Even a tearing cut has not come off yet. The knife is back at rest, and the tear waits
        // for the next touch.
        Assert.Equal((rest, 0), (run.Game.BladePosition.Y, run.Model.TotalCuts));

        // The back key leaves the exit prompt open, and it has to be answered before the tap below
        // can reach the knife.
        if (GameRun.Dialog<DialogExit>() is { } prompt) run.Tap(prompt.ButtonNo);
        run.Tap(GameRun.Grip);
        run.Seconds(2);
        Assert.Equal((rest, cuts), (run.Game.BladePosition.Y, run.Model.TotalCuts));
    }

    // The window is resized under a held finger, which stays on the same pixel of the window, counted from its top left,
    // while the picture grows or shrinks under it.
    [Theory]
    [InlineData(540, 960, 450, 600)]
    [InlineData(450, 600, 540, 1000)]
    [InlineData(540, 960, 400, 960)]
    public void AResizeInMidCutLeavesTheKnifeWhereTheFingerHoldsIt(int width, int height, int newWidth, int newHeight)
    {
        using GameRun run = Play("");
        Screen.Resize(width, height);
        run.UntilTrayAt(0.3f);
        Vector2 finger = new(width / 2f, height * 0.6f), step = new(0, -3);
        Input.QueuePress(finger);
        run.Until(() =>
        {
            Input.QueueMove(finger += step);
            return run.Game.CutPosition < 0.7f;
        });
        // Gives the knife time to catch up with the finger, so that held is a resting height.
        run.Seconds(0.5f);
        float held = run.Game.BladePosition.Y;

        Screen.Resize(newWidth, newHeight);
        // Y counts from the bottom, so the distance from the top is carried over: at Y 500 in a
        // window 960 high the finger is 460 from the top, which is Y 140 when the height becomes
        // 600. No move is queued yet, so the game has to hold the knife still without hearing from
        // the finger.
        finger = new Vector2(newWidth / 2f, newHeight - (height - finger.Y));
        run.Seconds(1);
        Assert.Equal(held, run.Game.BladePosition.Y, 3);
        Assert.Equal((Game.KnifeState.CUTTING, 0), (run.Game.state, run.Model.TotalCuts));
        // The resize must not begin a second slice beside the one being cut.
        Assert.Single(Scene.FindAll<Bendable>());

        Input.QueueMove(finger += step);
        run.Frames(2);
        // The first move after the resize is 3 pixels down. The knife may follow by no more than
        // that small step, so a jump to the finger's new height would fail.
        Assert.InRange(run.Game.BladePosition.Y, held - 0.03f, held);

        run.Until(() =>
        {
            Input.QueueMove(finger += step);
            return run.Model.TotalCuts == 1;
        });
    }

    // A resize between two strokes says nothing of where the next finger is: its press takes the knife as it rests.
    [Fact]
    public void APressAfterAResizeBetweenStrokesLeavesTheKnifeWhereItIs()
    {
        using GameRun run = Play("");
        Screen.Resize(540, 960);
        run.StartPlay();
        run.Seconds(1);
        float rest = run.Game.BladePosition.Y;

        Screen.Resize(450, 600);
        Input.QueuePress(GameRun.Grip);
        run.Seconds(1);
        // The press must not be measured against a finger position from before the resize.
        Assert.Equal(rest, run.Game.BladePosition.Y, 3);
    }

    [Fact]
    public void AnAbandonedSliceLeavesWithTheNextAndCountsAsOneCutWithIt()
    {
        using GameRun run = Play("MULTICUT=TRUE");
        CutHalfway(run, 0.3f);
        run.Lift();
        run.CutAt(0.7f);

        // The abandoned cut at 0.3 and the finished one at 0.7 make one cut, as thick as the whole
        // way from the start, although two pieces fly off.
        Assert.Equal(run.Game.LastCutPosition, Assert.Single(run.Model.Cuts).size.thickness, 4);
        Assert.Equal(2, Scene.FindAll<ThrownSlice>().Count);
    }

    [Theory]
    [InlineData(2, GameEnd.WIN)]
    [InlineData(9, GameEnd.LOSE)]
    public void CuttingThroughATargetScoresAndGoingOnIntoTheForbiddenPartLoses(int stopAtScore, GameEnd end)
    {
        using GameRun run = Play(Tart);
        run.UntilTrayAt(0.4f);
        run.PushUntil(() => run.Model.Score == 1);
        run.Lift();
        run.UntilTrayAt(0.9f);
        // The score ends at 2 in both cases, so 9 is not reached and the knife goes on into part
        // 0. With 2 the finger lifts as soon as the goal is met. Either way the level ends before
        // the slice is through, hence no cuts.
        run.PushUntil(() => run.Model.Score == stopAtScore);
        run.Lift();
        run.Until(() => !run.Game.IsRunning);

        Assert.Equal((end, 2, 0), (run.End, run.Model.Score, run.Model.TotalCuts));
    }

    [Fact]
    public void APartThatTheCutMissesNeitherScoresNorLoses()
    {
        using GameRun run = Play("OBJECT=FishJelly MODE=SUBMESH_CUT GOAL=1 TARGETS=2,7 TARGETS_LOSE=3,7 SIGMA=0.1");
        run.CutAtShares(FishAt[0]);

        // The cut at 0.2 meets none of the listed parts, so it counts as a cut and changes nothing
        // else.
        Assert.Equal((GameEnd.NONE, 0, 1), (run.End, run.Model.Score, run.Model.TotalCuts));
    }

    [Theory]
    [InlineData(3, GameEnd.WIN)]
    [InlineData(4, GameEnd.LOSE)]
    public void TheLastCutWaitsForItsPartOnlyIfThatWins(int goal, GameEnd end)
    {
        using GameRun run = Play($"{Fish} GOAL={goal} CUT_LIMIT=3");
        run.CutAtShares(FishAt);
        Assert.InRange(run.Model.Finds.Count, 0, 2);
        // After the third and last cut at least one part is still in flight. A goal of 3 can still
        // be met, so the game runs on; a goal of 4 cannot, so it has already ended.
        Assert.Equal(end == GameEnd.WIN, run.Game.IsRunning);

        run.Until(() => run.Model.Finds.Count == 3);
        // The late third find must not turn the lost level into a win.
        Assert.Equal(end, run.End);
    }

    [Fact]
    public void APartInFlightDoesNotCountInTheNextLevel()
    {
        using GameRun run = Play($"{Fish} GOAL=3");
        run.CutAtShares(FishAt[0]);
        // Proves that a part really is in flight when the level is ended below.
        Assert.NotNull(Scene.FindObject("fish"));

        Current.EndGame(GameEnd.MODE_CHANGE);
        run.Seconds(3);

        Assert.Empty(run.Model.Finds);
    }

    [Theory]
    [InlineData("BambooBoard", true)]
    [InlineData("WoodBoard", false)]
    public void ASliceComesToRestInTheBowlIfThereIsOne(string tray, bool caught)
    {
        using GameRun run = Play($"TRAY={tray} BEND=1,0.4");
        run.CutAt(0.15f);
        RigidBody slice = Scene.Find<RigidBody>()!;
        run.Seconds(1.5f);

        // The centre of mass is local to the slice and has to be brought into the world. In the
        // bowl it lies within 0.6 of the given point; without a bowl it is farther away.
        Assert.Equal(caught, Vector3.Distance(slice.Transform.TransformPoint(slice.CenterOfMass), new Vector3(1, -1.2f, 0)) < 0.6f);
        run.Seconds(0.6f);
        // About 2.1 s after the cut the slice is gone, bowl or not.
        Assert.False(slice.IsAlive);
    }

    [Fact]
    public void SlidingTumblingAndCuttingAllocateNothing()
    {
        using GameRun run = Play("TRAY=BambooBoard BLADE_OVERRIDE=TRUE KNIFE_SPEED=0.5 KNIFE_MODEL=LightBlade");
        // A first complete cut leaves a slice tumbling while the tray slides on, which is the
        // state measured first.
        run.CutAt(0.2f);
        run.Seconds(0.3f);
        AssertNextFramesAreFree();

        run.PushUntil(() => run.Game.CutPosition < 0.7f);
        AssertNextFramesAreFree();
        // Shows that the knife was still cutting through the 30 measured frames; otherwise the
        // second count would say nothing about a cut.
        Assert.Equal(Game.KnifeState.CUTTING, run.Game.state);

        // Some still do: one a second saves the time online, and one removes the slice before.
        void AssertNextFramesAreFree() => Assert.InRange(Enumerable.Range(0, 30).Count(_ => FrameAllocates()), 0, 2);

        // Counts allocations of the thread that runs the frame; work on other threads is not seen.
        bool FrameAllocates()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Frames();
            return GC.GetAllocatedBytesForCurrentThread() > before;
        }
    }
}
