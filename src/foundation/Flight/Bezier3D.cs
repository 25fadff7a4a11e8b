namespace Fennoway.Utils;

/// <summary>A cubic curve from p0 to p1. With <c>relative</c> each control point is given as an offset from its end.</summary>
public sealed class Bezier3D(Vector3 p0, Vector3 c0, Vector3 c1, Vector3 p1, bool relative)
{
    public Vector3 p0 { get; } = p0;
    public Vector3 c0 { get; } = relative ? p0 + c0 : c0;
    public Vector3 c1 { get; private set; } = relative ? p1 + c1 : c1;
    public Vector3 p1 { get; private set; } = p1;

    public void UpdateTarget(Vector3 c1, Vector3 p1, bool relative) => (this.c1, this.p1) = (relative ? p1 + c1 : c1, p1);

    public Vector3 GetPoint(float t) => new Particle.Bezier(p0, c0, c1, p1).GetPoint(t);
}
