namespace Kerf.Host;

/// <param name="Position">In screen pixels from the bottom left.</param>
/// <param name="Color">Straight alpha; multiplies the texture.</param>
public record struct UiVertex(Vector2 Position, Vector2 Uv, Color32 Color);

public enum UiPass
{
    /// <summary>Blends over the picture where the stencil equals the batch's mask depth.</summary>
    Draw,

    /// <summary>Draws no colour; where the stencil equals the mask depth and the texture is mostly opaque, raises it by one.</summary>
    PushMask,

    /// <summary>The same, lowering it by one.</summary>
    PopMask,
}

/// <param name="Clip">In screen pixels.</param>
public record struct UiBatch(Texture Texture, Rect Clip, UiPass Pass, int MaskDepth, int FirstIndex, int IndexCount);

/// <summary>A frame's UI as triangles, back to front, in runs that share their state.</summary>
public sealed class UiDrawList
{
    public List<UiVertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];
    public List<UiBatch> Batches { get; } = [];
}
