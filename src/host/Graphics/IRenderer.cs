namespace Kerf.Host;

/// <summary>The back end that turns the scene into a picture.</summary>
public interface IRenderer
{
    /// <summary>Draws the sky and <see cref="MeshRenderer.Visible"/> through <see cref="Camera.Main"/>, and the UI over them.</summary>
    void Draw(UiDrawList ui);
}
