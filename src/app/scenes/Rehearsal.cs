using Fennoway.Utils;

/// <summary>Does unseen what is slow the first time, and would otherwise cost the player a few frames in the middle of play.</summary>
public static class Rehearsal
{
    /// <summary>The serialiser studies a record's type when it first writes one.</summary>
    public static void WriteRecords() => WaiweiData.inst.updateSignOnlineTime(0);

    /// <summary>The praise after a cut would otherwise draw its characters into the glyph atlas in the frame that ends the cut.</summary>
    public static void SayEveryPraise()
    {
        if (Pooler.Spawn<Message>(null) is not { } message) return;
        foreach (TextDef def in Controller.Player.Texts.Defs) message.Rehearse(def.Text);
        message.Destroy();
    }

    /// <summary>The first cut compiles the slicer and fills its pools of arrays.</summary>
    public static void CutOnce()
    {
        string? key = Controller.Player.Levels.GetLevel(Controller.Player.Level)?.Object;
        if (!Pooler.Contains(key) || Pooler.Spawn<SliceableObject>(key, null)?.Init() is not { mesh: { } mesh } source) return;

        Bounds bounds = mesh.Bounds;
        UVMap uvMap = source.CutFaceFrame(bounds);
        var options = new SlicerOptions
        {
            planeSlice = new SlicePlane(bounds.Center, Vector3.UnitX),
            offsetPivot = -bounds.Center,
            cuts = 12,
            planeFrom = new SlicePlane(bounds.Max, Vector3.UnitY),
            planeTo = new SlicePlane(bounds.Min, Vector3.UnitY),
            uvMap = uvMap,
        };
        using Mesh? half = SlicerJobs.Slice(mesh, VertexData.UV | VertexData.NORMALS, options, new HashSet<int>()).mesh;

        // The remainder goes the other way, from the parts of the whole object, as every cut of play does.
        var other = new SlicerOptions { planeSlice = new SlicePlane(bounds.Center, -Vector3.UnitX), uvMap = uvMap, flipCapX = true };
        using Mesh? rest = SlicerJobs.Slice(SlicerJobs.BuildData(mesh, VertexData.UV | VertexData.NORMALS), other, new HashSet<int>()).mesh;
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
