using Fennoway.Utils;

/// <summary>Does unseen what is slow the first time, and would otherwise cost the player a few frames in the middle of play.</summary>
public static class Rehearsal
{
    /// <summary>The serialiser studies a record's type when it first writes one.</summary>
    public static void WriteRecords() => WaiweiData.inst.updateSignOnlineTime(0);

    /// <summary>The first cut compiles the slicer and fills its pools of arrays.</summary>
    public static void CutOnce()
    {
        string? key = Controller.Player.Levels.GetLevel(Controller.Player.Level)?.Object;
        if (!Pooler.Contains(key) || Pooler.Spawn<SliceableObject>(key, null)?.Init() is not { mesh: { } mesh } source) return;

        Bounds bounds = mesh.Bounds;
        var options = new SlicerOptions
        {
            planeSlice = new SlicePlane(bounds.Center, Vector3.UnitX),
            cuts = 12,
            planeFrom = new SlicePlane(bounds.Max, Vector3.UnitY),
            planeTo = new SlicePlane(bounds.Min, Vector3.UnitY),
        };
        using Mesh? half = SlicerJobs.Slice(mesh, VertexData.UV | VertexData.NORMALS, options, new HashSet<int>()).mesh;
        if (SlicerUtils.CreateSceneObject("slice", null, half, source.materials, source.materialsCross, false) is { } piece)
        {
            var slice = new Slice { Bendable = piece.Add<Bendable>(), radius = 1 };
            slice.Bendable.Init(slice.radius, 1);
            ThrownSlice.Throw(slice, 0, source.Transform, null, null);
            piece.DestroyNow();
        }
        source.Destroy();
    }
}
