namespace Kerf.Host;

/// <summary>Drawing outside the scene, at the end of a frame. Without a window it does nothing.</summary>
public static class Immediate
{
    /// <summary>Makes this the material of the draws that follow in this frame.</summary>
    public static void SetPass(Material material) => Run.Current.Options.Renderer?.SetPass(material);

    /// <summary>Sends the whole mesh to the GPU now, with the material of the last pass.</summary>
    public static void DrawMesh(Mesh mesh, Vector3 position, Quaternion rotation) =>
        Run.Current.Options.Renderer?.DrawMesh(mesh, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
}
