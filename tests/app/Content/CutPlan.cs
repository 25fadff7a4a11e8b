using static GameDef.GameMode;

namespace Kerf.Tests.App.Content;

/// <summary>Where a player who understands the goal would cut, worked out from the object's mesh rather than from the rules.</summary>
public sealed class CutPlan(LevelDef level, SliceableObject item)
{
    private readonly Mesh mesh = item.mesh!;
    private readonly GameDef goal = level.Game;

    private float Width => mesh.Bounds.Size.X;
    private float Whole => Measure(Width);

    /// <summary>The height at which to lift the knife again; null for a cut right through.</summary>
    public float? Depth => goal.mode != SUBMESH_CUT ? null : (
        goal.targets!.Min(part => mesh.GetSubMeshBounds(part).Min.Y)
        + goal.targetsLose!.Max(part => part < 0 ? 0 : mesh.GetSubMeshBounds(part).Max.Y)) / 2;

    /// <summary>Every hidden part has been cut, and it only remains to wait for the last one to arrive.</summary>
    public bool IsComplete(IReadOnlyList<float> made) => goal.mode == SUBMESH_FIND && made.Count == goal.goalInt;

    /// <summary>The length that should have passed the knife at the next cut.</summary>
    /// <param name="made">The lengths at which the cuts so far fell.</param>
    public float Next(IReadOnlyList<float> made)
    {
        int count = made.Count;
        float last = count > 0 ? made[^1] : 0;
        return goal.mode switch
        {
            SUBMESH_FIND => -mesh.GetSubMeshBounds(goal.targets![count]).Center.X,
            SUBMESH_CUT => Spread(count, goal.goalInt / goal.targets!.Length, x => goal.targets.All(part => Crosses(part, x))),
            SLICE_COUNT => Spread(count, goal.goalInt, x => !goal.UsePattern || !IsStriped(x)),
            EQUAL_OBJECT => LengthOf(Whole * (count + 1) / (goal.cutLimit + 1)),
            EQUAL_SLICE => LengthOf(count == 0 ? Whole / (goal.cutLimit + 2) : Measure(last) + Measure(made[0])),
            EQUAL_TARGET => LengthOf(Measure(last) + goal.goalFloat),
            SUM_SLICE => LengthOf(Whole * goal.goalFloat),
            _ => last + 0.2f,
        };
    }

    /// <summary>One of so many cuts shared out over the stretches that allow one, each as far from their ends as can be.</summary>
    private float Spread(int index, int cuts, Func<float, bool> allowed)
    {
        const float Step = 0.01f;
        List<(float From, float To)> stretches = [];
        for (float x = 0; x < Width - level.ThicknessEnd; x += Step)
        {
            if (!allowed(x)) continue;
            if (stretches is [.., var open] && x - open.To < 1.5f * Step) stretches[^1] = (open.From, x);
            else stretches.Add((x, x));
        }
        Assert.True(index < cuts, $"{level} is not won by {cuts} cuts.");
        int each = (cuts + stretches.Count - 1) / stretches.Count;
        (float from, float to) = stretches[index / each];
        return float.Lerp(from, to, (index % each + 1f) / (each + 1));
    }

    private bool IsStriped(float length) => item.TryGetPosition(-length, mesh.Bounds, out SlicePosition position)
        && position.type == SlicePosition.CutPositionType.GAME_END;

    private bool Crosses(int part, float length)
    {
        ReadOnlySpan<int> indices = mesh.GetIndices(part);
        for (int i = 0; i < indices.Length; i += 3)
        {
            if (mesh.Positions[indices[i]].X < -length != mesh.Positions[indices[i + 1]].X < -length) return true;
        }
        return false;
    }

    private float Measure(float length)
    {
        if (goal.modeValue == SliceValue.Type.THICKNESS || length <= 0) return length;
        var options = new SlicerOptions { planeSlice = new SlicePlane(new Vector3(-length, 0, 0), Vector3.UnitX) };
        (Mesh? piece, float volume) = SlicerJobs.Slice(mesh, VertexData.NONE, options);
        piece?.Dispose();
        return volume;
    }

    private float LengthOf(float size)
    {
        (float low, float high) = (0, Width);
        while (high - low > 0.001f)
        {
            float middle = (low + high) / 2;
            (low, high) = Measure(middle) < size ? (middle, high) : (low, middle);
        }
        return low;
    }
}
