namespace Kerf.Slicing;

/// <summary>The two ends of a front's list of nodes.</summary>
internal readonly record struct Front(int Left, int Right);

/// <summary>
/// The upper rims of what the sweep has filled so far: one front for each stretch of the inside, from the foot of its left
/// wall to the foot of its right one. A new point is joined to all that it can see of a front, which leaves the front convex.
/// </summary>
internal readonly struct Fronts(PooledList<int> triangles) : IDisposable
{
    private const int None = -1;

    private readonly PooledList<Node> nodes = new();

    private record struct Node(GridPoint Point, int Left, int Right);

    public Front Open(GridPoint point)
    {
        int node = NewNode(point, None, None);
        return new Front(node, node);
    }

    /// <summary>The left wall goes on from this point.</summary>
    public Front ExtendLeft(Front front, GridPoint point)
    {
        int node = front.Left;
        while (node != front.Right && TryCover(node, nodes[node].Right, point)) node = nodes[node].Right;
        int added = NewNode(point, None, node);
        nodes[node].Left = added;
        return front with { Left = added };
    }

    /// <summary>The right wall goes on from this point.</summary>
    public Front ExtendRight(Front front, GridPoint point)
    {
        int node = front.Right;
        while (node != front.Left && TryCover(nodes[node].Left, node, point)) node = nodes[node].Left;
        int added = NewNode(point, node, None);
        nodes[node].Right = added;
        return front with { Right = added };
    }

    /// <summary>Parts a front at its summit, which any point between its walls can see.</summary>
    public (Front Left, Front Right) Split(Front front)
    {
        int summit = front.Left;
        while (summit != front.Right && nodes[nodes[summit].Right].Point.Order > nodes[summit].Point.Order)
            summit = nodes[summit].Right;

        int twin = NewNode(nodes[summit].Point, None, nodes[summit].Right);
        if (summit == front.Right) return (front, new Front(twin, twin));
        nodes[nodes[twin].Right].Left = twin;
        return (front with { Right = summit }, front with { Left = twin });
    }

    /// <summary>Joins two fronts, of which the left ends at the point where the right begins.</summary>
    public Front Merge(Front left, Front right)
    {
        int next = nodes[right.Left].Right;
        (nodes[left.Right].Right, nodes[next].Left) = (next, left.Right);
        return new Front(left.Left, right.Right);
    }

    public void Dispose() => nodes.Dispose();

    private int NewNode(GridPoint point, int left, int right)
    {
        nodes.Add(new Node(point, left, right));
        return nodes.Count - 1;
    }

    private bool TryCover(int left, int right, GridPoint apex)
    {
        GridPoint a = nodes[left].Point, b = nodes[right].Point;
        if (GridPoint.Turn(a, b, apex) <= 0) return false;
        Span<int> slots = triangles.Extend(3);
        (slots[0], slots[1], slots[2]) = (a.Index, b.Index, apex.Index);
        return true;
    }
}
