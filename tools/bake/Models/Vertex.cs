namespace Kerf.Bake.Models;

/// <summary>A point of a surface, in game space: x right, y up, z away, and v running up the texture.</summary>
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv)
{
    public static Vertex Blend(in Vertex a, in Vertex b, in Vertex c, Vector3 weights) => new(
        a.Position * weights.X + b.Position * weights.Y + c.Position * weights.Z,
        Vector3.Normalize(a.Normal * weights.X + b.Normal * weights.Y + c.Normal * weights.Z),
        a.Uv * weights.X + b.Uv * weights.Y + c.Uv * weights.Z);
}
