using Kerf.Slicing;

/// <summary>Closes the opening that a cut leaves in one sub-mesh.</summary>
public static class SlicerCappingJobs
{
    /// <summary>Chains the edges, flipping some in place. Chains of fewer than three edges are left out.</summary>
    public static EdgeChains SortEdges(Span<Edge> allEdges) => new(allEdges);

    /// <summary>
    /// Fills the outline by the even-odd rule, with vertices of the cap's own, and leaves its bounds in the map.
    /// Nothing is appended if the filling fails.
    /// </summary>
    /// <returns>The highest vertex id afterwards.</returns>
    public static int MonotoneChain(
        Span<Edge> edgeList, PooledList<int> triangles, VertexStore vertices,
        Vector3 normal, TextureRegion texRegion, ref UVMap uvMap)
    {
        if (edgeList.Length < 3) return vertices.Count - 1;
        using EdgeChains chains = SortEdges(edgeList);
        if (chains.Count == 0)
        {
            Log.Info("No Countours found");
            return vertices.Count - 1;
        }

        using var positions = new PooledList<Vector3>(edgeList.Length);
        using var sides = new PooledList<(int From, int To)>(edgeList.Length);
        Trace(chains, positions, sides);

        var frame = new CapFrame(normal);
        using var points = new PooledList<Vector2>(positions.Count);
        (uvMap.minLocal, uvMap.maxLocal) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (Vector3 position in positions.Span)
        {
            Vector2 point = frame.Project(position);
            uvMap.minLocal = Vector2.MinNumber(uvMap.minLocal, point);
            uvMap.maxLocal = Vector2.MaxNumber(uvMap.maxLocal, point);
            points.Add(point);
        }

        using PooledList<int> filling = Tessellator.Fill(points, sides.Span);
        foreach (int point in filling.Span) triangles.Add(vertices.Count + point);

        Vector2 min = uvMap.Min, diff = uvMap.Diff;
        for (int i = 0; i < points.Count; i++)
        {
            Vector3 position = i < positions.Count ? positions[i] : frame.Unproject(points[i], positions[0]);
            vertices.Add(new Vertex(vertices.Count, position, texRegion.Map((points[i] - min) / diff), -normal));
        }
        return vertices.Count - 1;
    }

    /// <summary>Turns the chains into closed contours: their corners, and their sides as pairs of corners.</summary>
    private static void Trace(EdgeChains chains, PooledList<Vector3> positions, PooledList<(int From, int To)> sides)
    {
        using var looseEnds = new PooledList<int>();
        for (int i = 0; i < chains.Count; i++)
        {
            int first = positions.Count;
            foreach (ref readonly Edge edge in chains[i])
            {
                sides.Add((positions.Count, positions.Count + 1));
                positions.Add(edge.vA.pos);
            }

            if (chains.IsClosed(i))
            {
                sides[sides.Count - 1].To = first;
            }
            else
            {
                looseEnds.AddRange(first, positions.Count);
                positions.Add(chains[i][^1].vB.pos);
            }
        }
        Bridge(looseEnds, positions.Span, sides);
    }

    /// <summary>
    /// Joins loose ends with straight sides, the nearest first. Two holes in a skin break one contour into two arcs, and
    /// closing each arc on itself would leave a strip right across the cap open.
    /// </summary>
    private static void Bridge(PooledList<int> ends, ReadOnlySpan<Vector3> positions, PooledList<(int From, int To)> sides)
    {
        while (ends.Count > 0)
        {
            // Walk from neighbour to nearest neighbour until two ends choose each other.
            int a = 0, b = 1;
            float least = Vector3.DistanceSquared(positions[ends[a]], positions[ends[b]]);
            for (int settled = -1; settled != a;)
            {
                settled = a;
                for (int other = 0; other < ends.Count; other++)
                {
                    float distance = Vector3.DistanceSquared(positions[ends[settled]], positions[ends[other]]);
                    if (other != settled && distance < least) (a, b, least) = (other, settled, distance);
                }
            }

            sides.Add((ends[a], ends[b]));
            ends.Splice(Math.Max(a, b), 1, 0);
            ends.Splice(Math.Min(a, b), 1, 0);
        }
    }
}
