using Kerf.Slicing;

/// <summary>
/// Cuts triangles by one plane. In cut mode it keeps what lies on the positive side and reports the rim of the opening;
/// in split mode, without a list for the rim, it keeps every piece. Pieces face the way that their triangle did.
/// </summary>
/// <remarks>It runs on the caller's thread: a whole cut takes about as long as waking the workers would.</remarks>
public readonly struct CutTrianglesJob2(
    VertexStore vertices, VertexData vertexData, SlicePlane plane, PooledList<int> resultTriangles, CutLine? edges)
{
    private readonly float tolerance = plane.ToleranceFor(vertices.SourceSize);

    private readonly record struct Corner(int Id, SideOfPlane Side);

    /// <summary>
    /// The side of every vertex so far, which <see cref="Execute(ReadOnlySpan{int}, ReadOnlySpan{byte})"/> takes.
    /// </summary>
    public static PooledList<byte> Classify(VertexStore vertices, SlicePlane plane)
    {
        float tolerance = plane.ToleranceFor(vertices.SourceSize);
        ReadOnlySpan<Vector3> positions = vertices.Positions.Span;
        var list = new PooledList<byte>(positions.Length);
        Span<byte> sides = list.Extend(positions.Length);
        for (int i = 0; i < positions.Length; i++) sides[i] = (byte)plane.SideOf(in positions[i], tolerance);
        return list;
    }

    /// <summary>Handles a whole list. Nearly all of it lies clear of the plane, and is kept or dropped in runs.</summary>
    public void Execute(ReadOnlySpan<int> triangles, ReadOnlySpan<byte> sides)
    {
        while (triangles.Length >= 3)
        {
            var side = (SideOfPlane)sides[triangles[0]];
            int length = side == SideOfPlane.ON ? 0 : RunOnSide(triangles, sides, (byte)side);
            if (length == 0)
            {
                Execute(triangles[0], triangles[1], triangles[2]);
                length = 3;
            }
            else if (side == SideOfPlane.UP || edges is null)
            {
                resultTriangles.AddRange(triangles[..length]);
            }
            triangles = triangles[length..];
        }
    }

    /// <summary>Handles one triangle.</summary>
    public void Execute(int idA, int idB, int idC)
    {
        Corner a = CornerAt(idA), b = CornerAt(idB), c = CornerAt(idC);
        bool crossesAB = Opposite(a, b), crossesBC = Opposite(b, c), crossesAC = Opposite(a, c);
        if (!crossesAB && !crossesBC && !crossesAC)
        {
            Write(a, b, c);
            return;
        }

        var source = new Triangle(vertices[idA], vertices[idB], vertices[idC]);
        if (a.Side == SideOfPlane.ON)
        {
            Corner v = Cross(source, b, c);
            Write(a, b, v);
            Write(a, v, c);
        }
        else if (b.Side == SideOfPlane.ON)
        {
            Corner v = Cross(source, a, c);
            Write(a, b, v);
            Write(v, b, c);
        }
        else if (c.Side == SideOfPlane.ON)
        {
            Corner v = Cross(source, a, b);
            Write(a, v, c);
            Write(v, b, c);
        }
        else if (!crossesAC)
        {
            Corner v1 = Cross(source, a, b), v2 = Cross(source, b, c);
            Write(v1, b, v2);
            Write(a, v1, v2);
            Write(a, v2, c);
        }
        else if (!crossesBC)
        {
            Corner v1 = Cross(source, a, b), v2 = Cross(source, a, c);
            Write(a, v1, v2);
            Write(v1, b, c);
            Write(v2, v1, c);
        }
        else
        {
            Corner v1 = Cross(source, c, a), v2 = Cross(source, c, b);
            Write(v1, v2, c);
            Write(a, v2, v1);
            Write(a, b, v2);
        }
    }

    /// <summary>How many indices at the start of the list make triangles that lie wholly on one side.</summary>
    private static int RunOnSide(ReadOnlySpan<int> triangles, ReadOnlySpan<byte> sides, byte side)
    {
        int i = 0;
        while (i < triangles.Length && sides[triangles[i]] == side) i++;
        return i - i % 3;
    }

    private static bool Opposite(Corner a, Corner b) => a.Side != b.Side && a.Side != SideOfPlane.ON && b.Side != SideOfPlane.ON;

    private Corner CornerAt(int id) => new(id, plane.SideOf(in vertices.PositionOf(id), tolerance));

    /// <summary>Adds the vertex where a side of the triangle passes through the plane.</summary>
    private Corner Cross(in Triangle source, Corner from, Corner to)
    {
        // Always downwards, so that the neighbour across this side gets the same point to the last bit.
        if (from.Side == SideOfPlane.DOWN) (from, to) = (to, from);
        Vertex a = vertices[from.Id], b = vertices[to.Id];
        SlicePlane.Intersect(plane, plane.DistanceTo(a.pos), a.pos, b.pos, out Vector3 point, out float percent);

        var vertex = new Vertex(vertices.Count, point, percent, source, a, b, vertexData);
        vertices.Add(vertex);
        return new Corner(vertex.id, SideOfPlane.ON);
    }

    /// <summary>Keeps or drops a triangle that does not pass through the plane.</summary>
    private void Write(Corner a, Corner b, Corner c)
    {
        if (edges is not null)
        {
            if (a.Side == SideOfPlane.DOWN || b.Side == SideOfPlane.DOWN || c.Side == SideOfPlane.DOWN) return;
            bool onA = a.Side == SideOfPlane.ON, onB = b.Side == SideOfPlane.ON, onC = c.Side == SideOfPlane.ON;
            if (onA && onB && onC && BoundsTheOtherPiece(a.Id, b.Id, c.Id)) return;

            if (onA && onB) edges.Add(vertices[a.Id], vertices[b.Id]);
            if (onB && onC) edges.Add(vertices[b.Id], vertices[c.Id]);
            if (onC && onA) edges.Add(vertices[c.Id], vertices[a.Id]);
        }

        Span<int> slots = resultTriangles.Extend(3);
        (slots[0], slots[1], slots[2]) = (a.Id, b.Id, c.Id);
    }

    /// <summary>A triangle that lies in the plane and faces the kept side has its solid on the other one.</summary>
    private bool BoundsTheOtherPiece(int a, int b, int c)
    {
        Vector3 origin = vertices.PositionOf(a);
        return plane.HeightOf(Vector3.Cross(vertices.PositionOf(b) - origin, vertices.PositionOf(c) - origin)) > 0;
    }
}
