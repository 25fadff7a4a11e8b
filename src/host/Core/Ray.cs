namespace Kerf.Host;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>Where the ray meets the plane, or null when it runs along it or away from it.</summary>
    public Vector3? HitPlane(Vector3 point, Vector3 normal)
    {
        float distance = Vector3.Dot(point - Origin, normal) / Vector3.Dot(Direction, normal);
        return float.IsFinite(distance) && distance > 0 ? Origin + Direction * distance : null;
    }
}
