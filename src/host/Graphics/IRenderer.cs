namespace Kerf.Host;

/// <summary>The back end that turns the scene into a picture.</summary>
public interface IRenderer
{
    /// <summary>The graphics device's PCI vendor id; 0 when it is not known.</summary>
    int VendorId { get; }

    /// <summary>The graphics device's memory; 0 when it is not known.</summary>
    int MemoryMegabytes { get; }

    /// <summary>Draws the sky and <see cref="MeshRenderer.Visible"/> through <see cref="Camera.Main"/>, and the UI over them.</summary>
    void Draw(UiDrawList ui);

    /// <inheritdoc cref="Immediate.SetPass"/>
    void SetPass(Material material);

    /// <inheritdoc cref="Immediate.DrawMesh"/>
    void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld);
}
