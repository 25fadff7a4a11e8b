/// <summary>A corner of a triangle. The operators compare positions loosely; containers compare every field exactly.</summary>
public struct Vertex(int id, Vector3 pos, Vector2 uv, Vector3 normal) : IEquatable<Vertex>
{
    private const float SamePosition = 0.0001f;
    private const float LeastWeight = -0.001f;

    /// <summary>The slot in the vertex array of the result.</summary>
    public int id = id;
    public Vector3 pos = pos;
    public Vector2 uv = uv;
    public Vector3 normal = normal;

    public Vertex(int id, Vector3 pos) : this(id, pos, default, default) { }

    /// <summary>A point of a triangle, <paramref name="splitPercent"/> of the way along its side from a to b.</summary>
    public Vertex(
        int id, Vector3 pos, float splitPercent, in Triangle triangle, in Vertex a, in Vertex b, VertexData calculationFields)
        : this(id, pos)
    {
        if (calculationFields == VertexData.NONE) return;

        // A sliver has no area to weigh by, so its weights are wild or not numbers. Its side still has a length.
        Vector3 w = Barycentric(triangle, pos);
        bool weighable = Vector3.GreaterThanAll(w, new Vector3(LeastWeight));
        if ((calculationFields & VertexData.UV) != 0)
        {
            uv = weighable
                ? w.X * triangle.uvA + w.Y * triangle.uvB + w.Z * triangle.uvC
                : Vector2.Lerp(a.uv, b.uv, splitPercent);
        }
        if ((calculationFields & VertexData.NORMALS) != 0)
        {
            normal = weighable
                ? w.X * triangle.normalA + w.Y * triangle.normalB + w.Z * triangle.normalC
                : Vector3.Lerp(a.normal, b.normal, splitPercent);
        }
    }

    /// <summary>The weights of the corners A, B and C, taken on the coordinate plane where the triangle is largest.</summary>
    public static Vector3 Barycentric(in Triangle triangle, Vector3 p)
    {
        Vector3 a = triangle.posA, b = triangle.posB, c = triangle.posC;
        Vector3 m = Vector3.Cross(b - a, c - a), size = Vector3.Abs(m);
        float u, v;
        if (size.X >= size.Y && size.X >= size.Z)
        {
            u = TriArea2D(p.Y, p.Z, b.Y, b.Z, c.Y, c.Z) / m.X;
            v = TriArea2D(p.Y, p.Z, c.Y, c.Z, a.Y, a.Z) / m.X;
        }
        else if (size.Y >= size.Z)
        {
            u = TriArea2D(p.X, p.Z, b.X, b.Z, c.X, c.Z) / -m.Y;
            v = TriArea2D(p.X, p.Z, c.X, c.Z, a.X, a.Z) / -m.Y;
        }
        else
        {
            u = TriArea2D(p.X, p.Y, b.X, b.Y, c.X, c.Y) / m.Z;
            v = TriArea2D(p.X, p.Y, c.X, c.Y, a.X, a.Y) / m.Z;
        }
        return new Vector3(u, v, 1 - u - v);
    }

    /// <summary>Twice the signed area of a flat triangle.</summary>
    public static float TriArea2D(float x1, float y1, float x2, float y2, float x3, float y3) =>
        (x1 - x2) * (y2 - y3) - (x2 - x3) * (y1 - y2);

    public static bool operator ==(in Vertex a, in Vertex b) =>
        Vector3.LessThanAll(Vector3.Abs(a.pos - b.pos), new Vector3(SamePosition));

    public static bool operator !=(in Vertex a, in Vertex b) => !(a == b);

    public readonly bool Equals(Vertex other) =>
        id == other.id && pos.Equals(other.pos) && uv.Equals(other.uv) && normal.Equals(other.normal);

    public override readonly bool Equals(object? obj) => obj is Vertex other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(id, pos, uv, normal);
}
