using System.Diagnostics.CodeAnalysis;

public static class SlicerUtils
{
    /// <summary>The signed volume of all sub-meshes together, in the mesh's own space.</summary>
    public static float GetVolume(Mesh mesh) =>
        (float)Enumerable.Range(0, mesh.SubMeshCount).Sum(i => Triangle.SignedVolume(mesh.Positions, mesh.GetIndices(i)));

    /// <summary>One sub-mesh as an object of its own, in its old place and with its pivot at its centre.</summary>
    public static SceneObject? GetSubmesh(string name, Transform? parent, Mesh mesh, Material material, int idx)
    {
        if (idx < 0 || idx >= mesh.SubMeshCount) return null;
        Vector3 center = mesh.GetSubMeshBounds(idx).Center;
        var part = new Mesh(mesh.Positions.ToArray(), mesh.Normals.ToArray(), mesh.Uvs.ToArray(), mesh.GetIndices(idx).ToArray());

        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = center;
        SceneObject model = new("model", holder.Transform);
        model.Transform.LocalPosition = -center;
        model.Add(new MeshRenderer { Mesh = part, OwnsMesh = true, SharedMaterials = [material] });
        return holder;
    }

    /// <summary>Caps follow the sub-meshes, so the cut-face materials follow the others.</summary>
    [return: NotNullIfNotNull(nameof(mesh))]
    public static SceneObject? CreateSceneObject(
        string name, Transform? parent, Mesh? mesh, Material[] materials, Material[]? materialsCross, bool castShadow)
    {
        if (mesh is null) return null;
        var part = new SceneObject(name, parent);
        part.Add(new MeshRenderer { Mesh = mesh, SharedMaterials = [.. materials, .. materialsCross ?? []], CastShadows = castShadow });
        return part;
    }
}
