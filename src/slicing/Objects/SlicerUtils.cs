public static class SlicerUtils
{
    /// <summary>The signed volume of all sub-meshes together, in the mesh's own space.</summary>
    public static float GetVolume(Mesh mesh) =>
        (float)Enumerable.Range(0, mesh.SubMeshCount).Sum(i => Triangle.SignedVolume(mesh.Positions, mesh.GetIndices(i)));
}
