namespace Fennoway.Utils;

/// <summary>A cubic curve in the plane; see <see cref="Bezier3D"/>.</summary>
public sealed class Bezier2D(Vector2 p0, Vector2 c0, Vector2 c1, Vector2 p1, bool relative)
{
    public Vector2 p0 { get; } = p0;
    public Vector2 c0 { get; } = relative ? p0 + c0 : c0;
    public Vector2 c1 { get; } = relative ? p1 + c1 : c1;
    public Vector2 p1 { get; } = p1;

    public Vector2 GetPoint(float t) => new Particle.Bezier(new(p0, 0), new(c0, 0), new(c1, 0), new(p1, 0)).GetPoint(t).XY();
}
