public sealed partial class Game
{
    private const float RestingGap = 0.01f;
    /// <summary>
    /// Stands in targetsLose among the part numbers, so it has to be tested before HasCutFace,
    /// which turns down negative numbers.
    /// </summary>
    private const int BoardIsForbidden = -1;
    private const float NoLoseLine = -1;

    private readonly HashSet<int> submeshesCut = [];

    // The heights at which this cut has gone through a target, highest first.
    private readonly List<float> cutTargets = [];
    private float losePosition = NoLoseLine, tearSpeed;
    private SceneObject? mainPart, outgoingPart;
    private UVMap uvMap;

    /// <summary>The length of the object that has been cut off.</summary>
    public float LastCutPosition { get; private set; }

    /// <summary>The height of the cut's front.</summary>
    public float CutPosition { get; private set; }

    /// <summary>The knife has been raised off the front of the cut under way.</summary>
    public bool lifted { get; private set; }

    /// <summary>
    /// What the knife would take off now: with the tray at 5, the knife at 3.2 and 1.5 already cut
    /// off, 0.3.
    /// </summary>
    private float SliceThickness => trayPosition - BladePosition.X - LastCutPosition;
    private bool IsThickEnough => SliceThickness >= Level.Def.Thickness.X;

    /// <param name="wasLow">The knife was not above the object in the last frame either, so it comes from the side.</param>
    private void TestCutStart(bool wasLow)
    {
        if (!KnifeMeetsObject) return;
        // Puts the knife against the face of the last cut, where SliceThickness is 0, so it cannot
        // enter the object sideways.
        if (wasLow) BladePosition = BladePosition with { X = trayPosition - LastCutPosition };
        else if (IsThickEnough) StartCutting();
        else
        {
            // Too thin a slice is refused: the knife loses its speed and rests just above the
            // object.
            bladeSpeedPercent = 0;
            SetKnifeHeight(cuttingBegin + RestingGap);
        }
    }

    private void StartCutting()
    {
        if (SliceableObject is not { mesh: { } whole } source || mainPart?.Get<MeshRenderer>() is not { Mesh: { } rest } main) return;
        if (Level.Game.UsePattern && cuttingType == SlicePosition.CutPositionType.GAME_END)
        {
            GameController.Current.EndGame(GameController.GameEnd.LOSE);
            return;
        }

        LevelDef def = Level.Def;
        // Taken before LastCutPosition moves on, because SliceThickness subtracts it. For a range
        // of 0.2 to 1, a thickness of 0.6 gives a bulk of 0.5, and with it the middle of the
        // ranges for resolution and bend.
        float thickness = SliceThickness, bulk = Maths.Progress(def.Thickness.X, def.Thickness.Y, thickness);
        LastCutPosition = trayPosition - BladePosition.X;
        float percent = Maths.Clamp01(LastCutPosition / ObjectWidth);

        // The middle of the slice at its foot: with 1.8 cut off in all and a thickness of 0.3, x
        // is -1.65, halfway between -1.8 and -1.5. The mesh is shifted by the negative pivot and
        // the piece placed at the pivot, so it stays where it was but bends about its own middle.
        var pivot = new Vector3(thickness / 2 - LastCutPosition, cuttingEnd, 0);
        var options = new SlicerOptions
        {
            planeSlice = KnifePlane(bladeHolder.Right),
            offsetPivot = -pivot,
            cuts = Maths.Round(float.Lerp(def.Resolution.X, def.Resolution.Y, bulk)),
            planeFrom = new SlicePlane(new Vector3(0, cuttingBegin, 0), Vector3.UnitY),
            planeTo = new SlicePlane(new Vector3(0, cuttingEnd, 0), Vector3.UnitY),
            uvMap = uvMap,
        };
        (Mesh? mesh, float volume) = SlicerJobs.Slice(rest, VertexData.UV | VertexData.NORMALS, options, submeshesCut);
        Material[] faces = source.GetCrossMaterials(percent, def.UseCrossOverrides, 0);
        if (CreatePiece("slice", mesh, main.SharedMaterials, faces) is not { } piece) return;

        state = KnifeState.CUTTING;
        hitBoard = lifted = false;
        blade?.StartCutting();
        piece.Transform.LocalPosition = pivot;
        AddSlice(piece, thickness, volume, float.Lerp(def.Bend.X, def.Bend.Y, bulk));
        // CutRemainder runs before the routine starts, as its argument, so losePosition and
        // cutTargets belong to this cut by the time AdvanceCut reads them.
        StartRoutine(DoStartCut(piece, CutRemainder(whole), source, percent));
    }

    /// <summary>The remainder always comes from the whole object, so that errors do not pile up from cut to cut.</summary>
    private Mesh? CutRemainder(Mesh whole)
    {
        List<SlicerJobs.SubmeshJobs> parts = SlicerJobs.BuildData(whole, VertexData.UV | VertexData.NORMALS);
        // The plane faces the other way than the one for the slice, so the other side of the same
        // cut is kept.
        var options = new SlicerOptions { planeSlice = KnifePlane(-bladeHolder.Right), uvMap = uvMap, flipCapX = true };
        (Mesh? remainder, float volume) = SlicerJobs.Slice(parts, options, submeshesCut);
        Model.RemainderSize.volume = volume;

        GameDef goal = Level.Game;
        losePosition = NoLoseLine;
        // The highest line wins, as the front comes from above and reaches it first. A part's line
        // is the top of its cut face, so touching it is enough to lose.
        foreach (int part in goal.targetsLose ?? [])
        {
            if (part == BoardIsForbidden) losePosition = Math.Max(losePosition, Contact);
            else if (HasCutFace(remainder, part)) losePosition = Math.Max(losePosition, parts[part + PartCount].maxPosition);
        }

        cutTargets.Clear();
        foreach (int part in goal.mode == GameDef.GameMode.SUBMESH_CUT ? goal.targets ?? [] : [])
        {
            // Takes the lower end of the face, since a target counts only once it has been cut
            // through. With 3 parts, the face of part 1 is sub-mesh 4.
            if (HasCutFace(remainder, part)) cutTargets.Add(parts[part + PartCount].minPosition);
        }
        // Highest first, so AdvanceCut need only look at the first entry.
        cutTargets.Sort(static (a, b) => b.CompareTo(a));
        return remainder;
    }

    /// <summary>Shows the slice and the remainder in place of the old object, all in the same frame.</summary>
    private IEnumerator<Wait> DoStartCut(SceneObject slice, Mesh? remainder, SliceableObject source, float percent)
    {
        outgoingPart = mainPart;
        mainPart = CreatePiece("main", remainder, source.materials, source.GetCrossMaterials(percent, Level.Def.UseCrossOverrides, 1));
        // Both new pieces stay hidden until the end of the frame, while the old part is still in
        // sight; otherwise they would show on top of it.
        slice.Active = false;
        mainPart?.Active = false;
        yield return Wait.EndOfFrame;
        slice.Active = true;
        mainPart?.Active = true;
        Discard(ref outgoingPart);
    }

    /// <returns>How hard the knife cuts, from 0 to 1.</returns>
    private float AdvanceCut(float dt)
    {
        LevelDef def = Level.Def;
        lifted = BladePosition.Y > CutPosition;
        float intensity = lifted ? 0 : bladeSpeedPercent;
        hapticManager.SetIntensity(intensity, false);

        // The tear gathers speed only while the knife is lifted, and starts from 0 again when it
        // is back at the front. With a TearAccel of 2, a TearSpeed of 1 and frames of 0.02 seconds
        // it grows by 0.04 a frame and is at its limit after 25.
        tearSpeed = Math.Min(def.TearSpeed, (lifted ? tearSpeed : 0) + def.TearAccel * dt);
        // The lower of the torn front and the knife, so the front does not rise again when the
        // knife does.
        CutPosition = Math.Min(CutPosition - Math.Max(0, tearSpeed * dt), BladePosition.Y);
        // Tested before targets and the end of the cut, so a frame that reaches several of them is
        // lost and scores nothing.
        if (CutPosition <= losePosition)
        {
            GameController.Current.EndGame(GameController.GameEnd.LOSE);
            return 0;
        }

        // A loop, because one fast frame can pass several targets. Each counts sigma early, before
        // the front is quite at its lower end.
        while (cutTargets.Count > 0 && CutPosition <= cutTargets[0] + Level.Game.sigma)
        {
            Model.AddScore(1, true);
            cutTargets.RemoveAt(0);
            GameHapticManager.PlayEvent(HapticType.Success, true);
        }

        if (CutPosition <= cuttingEnd + Contact)
        {
            EndCutting();
            return 0;
        }
        // With Multicut, a knife raised far enough above the object gives up a cut that has
        // already entered it.
        if (def.Multicut && BladePosition.Y >= cuttingBegin + Knife.Range.Z / 2 && CutPosition < cuttingBegin) CancelCutting();
        return intensity;
    }

    private void EndCutting()
    {
        state = KnifeState.NONE;
        GameController.UI.AddMessage();
        RemoveCutSubmeshes();
        hapticManager.Stop();
        blade?.EndCutting();
        // Must come before the release; CancelCutting releases its slice without this mark.
        sliceCurrent?.fullCut = true;
        ReleaseCurrentSlice();
        if (Level.Game.mode == GameDef.GameMode.SLICE_COUNT) Model.AddScore(1, true);
        Model.AddCut(new GameModel.Slice(CollectSlices()), true);
        // HintUpdate reads the number of cuts and the first slice from the model, so it has to
        // follow AddCut, and it is needed only if the game goes on.
        if (!TryEndGame()) shaderManager.HintUpdate();
    }

    /// <summary>Leaves the slice hanging; the next finished cut takes it along.</summary>
    private void CancelCutting()
    {
        state = KnifeState.NONE;
        hapticManager.Stop();
        // Neither marked as a full cut nor added to the model, so the number of cuts stays the
        // same.
        ReleaseCurrentSlice();
        TryEndGame();
    }

    /// <summary>
    /// One material belongs to each part, so this is also the distance from a part to its cut face
    /// among the sub-meshes.
    /// </summary>
    private int PartCount => SliceableObject?.materials.Length ?? 0;

    /// <summary>Whether the cut goes through that part. The faces follow the parts in a remainder's sub-meshes.</summary>
    private bool HasCutFace(Mesh? remainder, int part) =>
        part >= 0 && part + PartCount < remainder?.SubMeshCount && !remainder.GetIndices(part + PartCount).IsEmpty;

    /// <summary>
    /// Turns the knife's place and direction into the holder's space, in which the pieces and their
    /// meshes lie.
    /// </summary>
    private SlicePlane KnifePlane(Vector3 keptSide) =>
        new(holder.InverseTransformPoint(bladeHolder.Position), holder.InverseTransformDirection(keptSide));

    private SceneObject? CreatePiece(string name, Mesh? mesh, Material[] skins, Material[] faces)
    {
        SceneObject? piece = SlicerUtils.CreateSceneObject(name, holder, mesh, skins, faces, SliceableObject?.castShadows ?? true);
        piece?.Get<MeshRenderer>()?.OwnsMesh = true;
        return piece;
    }

    private static void Discard(ref SceneObject? piece)
    {
        // Taken by reference so that the field is cleared along with the object and no caller
        // keeps a destroyed piece; null is allowed.
        piece?.DestroyNow();
        piece = null;
    }
}
