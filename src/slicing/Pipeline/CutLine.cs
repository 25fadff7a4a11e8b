namespace Kerf.Slicing;

/// <summary>The sides of kept triangles that lie in the cutting plane, each running the way that its triangle does.</summary>
public sealed class CutLine(int sourceVertexCount) : IDisposable
{
    private readonly PooledList<Edge> edges = new();

    // Where the plane runs along edges of the mesh itself, the triangles on both sides may be kept. That is no opening.
    private Dictionary<(Vector3 From, Vector3 To), int>? meshEdges;

    public Span<Edge> Edges => edges.Span;

    public void Add(in Vertex from, in Vertex to)
    {
        if (from.pos == to.pos || !float.IsFinite(Vector3.Sum(from.pos + to.pos))) return;
        if (IsMeshEdge(from, to))
        {
            meshEdges ??= [];
            if (meshEdges.Remove((to.pos, from.pos), out int twin))
            {
                RemoveAt(twin);
                return;
            }
            meshEdges.TryAdd((from.pos, to.pos), edges.Count);
        }
        edges.Add(new Edge(from, to));
    }

    /// <summary>
    /// The signed volume that lids on these lines add, or null unless they all close up. It counts what lies inside two
    /// shells twice, as the volume of the whole mesh does, whereas even-odd caps leave it open.
    /// </summary>
    public static double? LidVolume(CutLine[] lines, in SlicePlane plane)
    {
        Vector3? hub = null;
        double volume = 0;
        ulong looseEnds = 0;
        foreach (CutLine line in lines)
        {
            foreach (ref Edge edge in line.Edges)
            {
                hub ??= edge.vA.pos - plane.normal * (plane.DistanceTo(edge.vA.pos) / plane.normal.LengthSquared());
                volume += Triangle.SignedVolume(hub.Value, edge.vB.pos, edge.vA.pos);

                // The hashes cancel when every point is left as often as it is reached.
                looseEnds += PositionHash.Of(edge.vB.pos) - PositionHash.Of(edge.vA.pos);
            }
        }
        return looseEnds == 0 && double.IsFinite(volume) ? volume : null;
    }

    public void Dispose() => edges.Dispose();

    private bool IsMeshEdge(in Vertex from, in Vertex to) => from.id < sourceVertexCount && to.id < sourceVertexCount;

    private void RemoveAt(int index)
    {
        Edge last = edges.Pop();
        if (index == edges.Count) return;
        edges[index] = last;
        var key = (last.vA.pos, last.vB.pos);
        if (meshEdges?.GetValueOrDefault(key, -1) == edges.Count) meshEdges[key] = index;
    }
}
