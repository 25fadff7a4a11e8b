/*
 * Curls the slices that come off the object, adds up their size and sends found parts to the goal.
 * AddSlice makes a piece the current slice, CurlSlice tightens it every frame while BendPosition
 * sinks towards the cut, and ReleaseCurrentSlice lets it go. The list runs from oldest to newest,
 * and each slice takes its shape and limits from the one before it. CollectSlices counts slices
 * once and may throw them off.
 */
using Fennoway.Utils;

public sealed partial class Game
{
    /// <summary>The share of its full curl that a slice starts with.</summary>
    private const float FirstCurl = 0.2f;
    private const float PartFlightDelay = 0.3f;

    private readonly List<Slice> slices = [];
    private readonly List<SceneObject> flyingParts = [];

    // A freed part swells for a look, then shrinks: its icon is much nearer to the camera than the tray is.
    private readonly Curve particleCurvePosition = new((0, 0), (0.08f, 0.1f), (0.4f, 0.3f), (1, 1));
    private readonly Curve particleCurveScale = new((0, 1), (0.15f, 1.3f), (0.6f, 0.75f), (1, 0.12f));

    private Slice? sliceCurrent;
    private ThrownSlice? lastThrown;
    private float sliceHeight, bendSpeed;

    /// <summary>The height above which the current slice curls.</summary>
    public float BendPosition { get; private set; }

    /// <summary>
    /// Raises CutPosition as well, because CurlSlice would otherwise let BendPosition sink to the
    /// old cut.
    /// </summary>
    public void ResetBendY() => CutPosition = BendPosition = RestHeight;

    private void AddSlice(SceneObject piece, float thickness, float volume, float angle)
    {
        // sliceHeight is still the last slice's here, so the radius suits the taller of the two;
        // Contact keeps it above zero.
        float height = cuttingBegin - cuttingEnd, radius = Math.Max(Math.Max(sliceHeight, height), Contact), bendPosition = CutPosition;
        if (slices is [.., var previous])
        {
            // The same angle around a wider cylinder, so that it nests in the slice before it.
            angle = previous.angleMax;
            // With a previous radius of 2 and a thickness of 0.1, the radius is at least 2.314.
            radius = Math.Max(radius, previous.radius + thickness * MathF.PI);
            bendPosition = Math.Max(bendPosition, previous.bendPosition);
        }
        sliceHeight = height;
        bendSpeed = 0;
        BendPosition = BladePosition.Y;

        sliceCurrent = new Slice
        {
            Bendable = piece.Add<Bendable>(),
            bendPosition = bendPosition,
            angleMax = angle,
            radius = radius,
            volume = volume,
            thickness = thickness,
        };
        slices.Add(sliceCurrent);
        sliceCurrent.Bendable.Init(radius, angle * FirstCurl);
    }

    private void CurlSlice(float dt)
    {
        LevelDef def = Level.Def;
        if (def.BendSpeed < 0) BendPosition = CutPosition;
        else
        {
            // BendSpeed is the slowest speed, not a cap. With BendSpeed 2, BendAccel 4 and dt 0.1,
            // the first frame gives 2 and the next 2.4.
            bendSpeed = Math.Max(bendSpeed + def.BendAccel * dt, def.BendSpeed);
            BendPosition = Math.Max(BendPosition - bendSpeed * dt, CutPosition);
        }
        if (slices is [.., var previous, _]) BendPosition = Math.Max(BendPosition, previous.bendPosition);

        // 0 at the object's top, 1 at its bottom. With top 4, bottom 0 and BendPosition 1 the
        // depth is 0.75, which gives 0.8 of the full angle.
        float depth = Maths.Clamp01((BendPosition - cuttingBegin) / (cuttingEnd - cuttingBegin));
        sliceCurrent?.Bendable.Angle = sliceCurrent.angleMax * float.Lerp(FirstCurl, 1, depth);
    }

    private void ReleaseCurrentSlice()
    {
        if (sliceCurrent is null) return;
        sliceCurrent.Bendable.SceneObject.Layer = "Slices";
        // Kept before ResetBendY raises BendPosition, as the next slice may not curl below this
        // height.
        sliceCurrent.bendPosition = BendPosition;
        sliceCurrent = null;
        ResetBendY();
    }

    /// <summary>Sums up every slice that no finished cut has counted yet, and throws them off if the level says so.</summary>
    private SliceValue CollectSlices()
    {
        SliceValue total = default;
        for (int i = slices.Count - 1; i >= 0; i--)
        {
            Slice slice = slices[i];
            if (!slice.active) continue;
            slice.active = false;
            total.thickness += slice.thickness;
            total.volume += slice.volume;
            if (!Level.Def.RemoveCuts) continue;
            // The share runs from 0 for the oldest slice to 1 for the newest: 0, 0.5, 1 for three.
            // A lone slice gets 0, which avoids dividing by zero.
            lastThrown = ThrownSlice.Throw(slice, slices.Count > 1 ? i / (slices.Count - 1f) : 0, Transform, board, lastThrown);
            board?.DropObject();
        }
        // Only after the loop, which needs the full count. The next slice then has none to nest in
        // and keeps its own angle.
        if (Level.Def.RemoveCuts) slices.Clear();
        return total;
    }

    /// <summary>Takes the hidden parts that this cut has reached out of the object.</summary>
    private void RemoveCutSubmeshes()
    {
        if (Level.Game is not { mode: GameDef.GameMode.SUBMESH_FIND, targets: { } targets }) return;
        if (SliceableObject is not { mesh: { } whole } source || mainPart?.Get<MeshRenderer>()?.Mesh is not { } remainder) return;
        // Finds the slice through sliceCurrent, so it must not have been released yet.
        if (sliceCurrent?.Bendable.SceneObject.Get<MeshRenderer>()?.Mesh is not { } slice) return;

        foreach (int part in targets)
        {
            // The order matters: Add marks a part as taken, so it may run only for one that the
            // cut has reached.
            if (!HasCutFace(remainder, part) || !submeshesCut.Add(part)) continue;
            EmptyPart(remainder, part);
            EmptyPart(slice, part);
            // Built from the template's mesh, as the part is now empty in the other two. If that
            // yields nothing, the find still counts, without a flight.
            if (SlicerUtils.GetSubmesh("fish", holder, whole, source.materials[part], part) is { } freed) FlyToGoal(freed, part);
            else CountFind(part);
        }
    }

    /// <summary>Empties the part's skin and each of its cut faces.</summary>
    private void EmptyPart(Mesh mesh, int part)
    {
        // With a PartCount of 3, part 1 empties submeshes 1, 4, 7 and so on.
        for (int i = part; i < mesh.SubMeshCount; i += PartCount) mesh.SetIndices(i, default);
    }

    private void FlyToGoal(SceneObject freed, int part)
    {
        GameUI ui = GameController.UI;
        flyingParts.Add(freed);
        freed.Add<Particle>().Init(
            PartFlightDelay, particleCurvePosition, particleCurveScale, freed.Transform.Position, ui.GetParticleTargetWorldPoint(),
            () =>
            {
                // Removed before the count, because TryEndGame passes the number of parts still in
                // flight to the goal's rules.
                flyingParts.Remove(freed);
                CountFind(part);
            },
            ui.GetParticleTarget());
    }

    private void CountFind(int part)
    {
        Model.AddFind(part, true);
        TryEndGame();
    }

    private void ClearSlices()
    {
        for (int i = slices.Count - 1; i >= 0; i--) slices[i].Bendable.SceneObject.DestroyNow();
        foreach (SceneObject part in flyingParts) part.DestroyNow();
        slices.Clear();
        flyingParts.Clear();
        sliceCurrent = null;
        // Or the next level's first slice would take its radius from this level's last one.
        sliceHeight = bendSpeed = 0;
    }
}
