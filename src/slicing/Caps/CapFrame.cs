namespace Kerf.Slicing;

/// <summary>
/// Flat coordinates in the cutting plane. For an upright plane y is the height, and what runs counter-clockwise in the
/// frame faces against the normal: away from the kept piece.
/// </summary>
internal readonly struct CapFrame
{
    private const float LeastSine = 1e-5f;

    private readonly Vector3 u, v;

    public CapFrame(Vector3 normal)
    {
        Vector3 across = Vector3.Cross(normal, Vector3.UnitY);
        if (across.Length() <= LeastSine * normal.Length()) across = Vector3.Cross(normal, Vector3.UnitZ);
        u = across == Vector3.Zero ? default : Vector3.Normalize(across);
        v = Vector3.Cross(u, normal);
    }

    public Vector2 Project(Vector3 position) => new(Vector3.Dot(u, position), Vector3.Dot(v, position));

    /// <summary>The position with these coordinates, in the plane through <paramref name="anchor"/>.</summary>
    public Vector3 Unproject(Vector2 point, Vector3 anchor)
    {
        Vector2 offset = point - Project(anchor);
        return anchor + u * offset.X + v * (offset.Y / v.LengthSquared());
    }
}
