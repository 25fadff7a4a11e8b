namespace Kerf.Slicing;

/// <summary>The edges that no chain has taken yet, found by the positions of their ends.</summary>
internal readonly ref struct FreeEdges : IDisposable
{
    private const int None = -1;

    private readonly Span<Edge> edges;
    private readonly PooledList<bool> taken = new();

    // A hash table of ends, chained in rising order. Edge i has the ends 2i and 2i + 1.
    private readonly PooledList<int> firstEnd = new();
    private readonly PooledList<int> nextEnd = new();

    public FreeEdges(Span<Edge> edges)
    {
        this.edges = edges;
        taken.Extend(edges.Length).Clear();
        firstEnd.Extend((int)BitOperations.RoundUpToPowerOf2((uint)(2 * edges.Length))).Fill(None);
        nextEnd.Extend(2 * edges.Length);
        for (int end = 2 * edges.Length - 1; end >= 0; end--)
        {
            ref int bucket = ref Bucket(VertexAt(end).pos);
            (nextEnd[end], bucket) = (bucket, end);
        }
    }

    public bool TryTake(int edge) => !taken[edge] && (taken[edge] = true);

    /// <summary>
    /// Takes the edge that carries a chain on from its tip, turned to leave the tip or to arrive at it. There is none when
    /// the chain has met its other end or goes no further.
    /// </summary>
    public Edge? TakeNext(in Vertex tip, in Vertex otherEnd, bool leaving, out bool closed)
    {
        // An exact match comes first: on a fine mesh whole edges are shorter than the tolerance, and would be skipped.
        closed = tip.pos == otherEnd.pos;
        if (closed) return null;
        int end = FindExact(tip.pos);
        if (end == None) end = FindNearest(tip, otherEnd);
        if (end == None)
        {
            closed = tip == otherEnd;
            return null;
        }

        taken[end / 2] = true;
        bool startsAtTip = end % 2 == 0;
        return startsAtTip == leaving ? edges[end / 2] : edges[end / 2].Flip();
    }

    public void Dispose()
    {
        taken.Dispose();
        firstEnd.Dispose();
        nextEnd.Dispose();
    }

    private ref Vertex VertexAt(int end) => ref end % 2 == 0 ? ref edges[end / 2].vA : ref edges[end / 2].vB;

    private ref int Bucket(Vector3 position) => ref firstEnd[(int)PositionHash.Of(position) & (firstEnd.Count - 1)];

    private int FindExact(Vector3 position)
    {
        int end = Bucket(position);
        while (end != None && (taken[end / 2] || VertexAt(end).pos != position)) end = nextEnd[end];
        return end;
    }

    /// <summary>Steps over a seam whose two sides were rounded differently. Seams are few, so a scan will do.</summary>
    private int FindNearest(in Vertex tip, in Vertex otherEnd)
    {
        int nearest = None;
        float least = tip == otherEnd ? Vector3.DistanceSquared(tip.pos, otherEnd.pos) : float.MaxValue;
        for (int end = 0; end < nextEnd.Count; end++)
        {
            if (taken[end / 2] || VertexAt(end) != tip) continue;
            float distance = Vector3.DistanceSquared(tip.pos, VertexAt(end).pos);
            if (distance < least) (nearest, least) = (end, distance);
        }
        return nearest;
    }
}
