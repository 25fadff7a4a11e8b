using System.Runtime.CompilerServices;

public enum SideOfPlane { UP, DOWN, ON }

/// <summary>A cutting plane. Its normal is never normalised, so distances are in units of the normal's length.</summary>
public readonly struct SlicePlane
{
    /// <summary>How near a point must be to count as lying on the plane.</summary>
    public const float Tolerance = 0.0001f;

    private const float ShareOfSmallMesh = 1e-5f, ShareOfLargeMesh = 1e-6f;

    public readonly Vector3 position;
    public readonly Vector3 normal;
    public readonly float dist;

    // Far from the origin a float's rounding exceeds the tolerance, so distances are taken in doubles.
    private readonly double level;

    public SlicePlane(Vector3 pos, Vector3 norm)
    {
        position = pos;
        normal = norm;
        level = HeightOf(pos);
        dist = (float)level;
    }

    /// <summary>How far a point lies along the normal, which is the same for all parallel planes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double HeightOf(in Vector3 point) =>
        (double)normal.X * point.X + (double)normal.Y * point.Y + (double)normal.Z * point.Z;

    public float DistanceAt(double height) => (float)(height - level);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float DistanceTo(in Vector3 point) => DistanceAt(HeightOf(point));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public SideOfPlane SideOf(in Vector3 point, float tolerance = Tolerance)
    {
        float distance = DistanceTo(point);
        return distance > tolerance ? SideOfPlane.UP : distance < -tolerance ? SideOfPlane.DOWN : SideOfPlane.ON;
    }

    /// <summary>
    /// The tolerance for a mesh of this size. It is <see cref="Tolerance"/> from 1 to 100 units; that would swallow a share
    /// of a smaller mesh, and be lost in the rounding of a larger one.
    /// </summary>
    public float ToleranceFor(float meshSize)
    {
        float span = meshSize * normal.Length();
        if (!float.IsFinite(span)) return Tolerance;
        return span < 1 ? span * ShareOfSmallMesh : MathF.Max(Tolerance, span * ShareOfLargeMesh);
    }

    /// <summary>Where the segment from a, at the distance <paramref name="dotA"/>, to b meets the plane.</summary>
    public static bool Intersect(in SlicePlane pl, float dotA, Vector3 a, Vector3 b, out Vector3 q, out float abPercent)
    {
        abPercent = (float)(-dotA / (pl.HeightOf(b) - pl.HeightOf(a)));
        bool found = abPercent is >= -Tolerance and <= 1 + Tolerance;
        q = found ? a + (b - a) * abPercent : default;
        return found;
    }
}
