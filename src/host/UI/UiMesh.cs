using System.Runtime.InteropServices;

namespace Kerf.Host;

/// <summary>
/// The quads of one graphic in its own space. Each has four vertices: bottom left, top left, top right, bottom right.
/// </summary>
public sealed class UiMesh
{
    private readonly List<UiVertex> vertices = [];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public int QuadCount => vertices.Count / 4;

    public void Clear() => vertices.Clear();

    public void AddQuad(Rect area, Rect uv, Color32 color) => AddQuad(new UiQuad(area, uv, color));

    public void AddQuad(in UiQuad quad) => vertices.AddRange((ReadOnlySpan<UiVertex>)quad);
}
