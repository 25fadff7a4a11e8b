/// <summary>The part of a texture that a cap fills.</summary>
public struct TextureRegion(Vector2 start, Vector2 end)
{
    public Vector2 start = start;
    public Vector2 end = end;

    public readonly Vector2 Map(Vector2 uv) => start + (end - start) * uv;
}
