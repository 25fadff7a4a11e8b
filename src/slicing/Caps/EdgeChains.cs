namespace Kerf.Slicing;

/// <summary>Edges sorted into chains, in each of which an edge starts where the one before it ends.</summary>
public sealed class EdgeChains : IDisposable
{
    private const int ShortestChain = 3;

    private readonly PooledList<Edge> sorted;
    private readonly PooledList<(int Start, int Length, bool Closed)> chains = new();

    /// <summary>
    /// Starts each chain at the last free edge, and flips edges of the input where they run against their chain.
    /// </summary>
    internal EdgeChains(Span<Edge> edges)
    {
        sorted = new PooledList<Edge>(edges.Length);
        using var free = new FreeEdges(edges);
        using var before = new PooledList<Edge>();
        for (int first = edges.Length - 1; first >= 0; first--)
        {
            if (!free.TryTake(first)) continue;
            int start = sorted.Count;
            sorted.Add(edges[first]);

            bool closed;
            while (free.TakeNext(sorted[sorted.Count - 1].vB, edges[first].vA, leaving: true, out closed) is { } next)
                sorted.Add(next);

            // An open line was most likely entered in its middle: the rest of it lies before the first edge.
            for (Vertex head = edges[first].vA; !closed; head = before[before.Count - 1].vA)
            {
                if (free.TakeNext(head, sorted[sorted.Count - 1].vB, leaving: false, out closed) is not { } previous) break;
                before.Add(previous);
            }
            foreach (ref Edge slot in sorted.Splice(start, 0, before.Count)) slot = before.Pop();

            if (sorted.Count - start >= ShortestChain) chains.Add((start, sorted.Count - start, closed));
            else sorted.Truncate(start);
        }
    }

    public int Count => chains.Count;

    public ReadOnlySpan<Edge> this[int chain] => sorted.Span.Slice(chains[chain].Start, chains[chain].Length);

    public bool IsClosed(int chain) => chains[chain].Closed;

    public void Dispose()
    {
        sorted.Dispose();
        chains.Dispose();
    }
}
