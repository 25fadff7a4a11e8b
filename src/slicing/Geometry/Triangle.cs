using System.Runtime.CompilerServices;

/// <summary>A triangle with its corners spelt out. Lists hold three vertex ids instead; this is built where one is cut.</summary>
public struct Triangle(in Vertex a, in Vertex b, in Vertex c)
{
    public float volume;

    public int idA = a.id;
    public Vector3 posA = a.pos;
    public Vector2 uvA = a.uv;
    public Vector3 normalA = a.normal;

    public int idB = b.id;
    public Vector3 posB = b.pos;
    public Vector2 uvB = b.uv;
    public Vector3 normalB = b.normal;

    public int idC = c.id;
    public Vector3 posC = c.pos;
    public Vector2 uvC = c.uv;
    public Vector3 normalC = c.normal;

    public void CalculateSignedVolume() => volume = (float)SignedVolume(posA, posB, posC);

    /// <summary>
    /// The signed volume of the tetrahedron between a triangle and the origin. In doubles, because the terms of a
    /// mesh that lies away from the origin are far larger than their sum.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double SignedVolume(in Vector3 a, in Vector3 b, in Vector3 c)
    {
        double bx = b.X, by = b.Y, bz = b.Z, cx = c.X, cy = c.Y, cz = c.Z;
        return (a.X * (by * cz - bz * cy) + a.Y * (bz * cx - bx * cz) + a.Z * (bx * cy - by * cx)) * (1.0 / 6);
    }

    /// <summary>The sum over a list of triangles: the enclosed volume, if they are closed and face outwards.</summary>
    public static double SignedVolume(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
    {
        double sum = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
            sum += SignedVolume(in positions[indices[i]], in positions[indices[i + 1]], in positions[indices[i + 2]]);
        return sum;
    }
}
