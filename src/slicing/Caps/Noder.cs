namespace Kerf.Slicing;

/// <summary>Breaks segments where they cross, touch or overlap, until they meet at their ends only.</summary>
internal static class Noder
{
    // Rounding a crossing to the grid bends both segments a little, which can make new crossings for another round.
    private const int MostRounds = 32;

    // In grid steps, of which a float's last digit makes about thirty.
    private const double Touching = 4;

    private readonly record struct Break(int Segment, long Along, GridPoint Point) : IComparable<Break>
    {
        public int CompareTo(Break other) => (Segment, Along).CompareTo((other.Segment, other.Along));
    }

    /// <summary>Leaves the segments in the order of the sweep, and appends a point for each crossing.</summary>
    public static void Node(PooledList<Segment> segments, PooledList<Vector2> points, in Grid grid)
    {
        using var breaks = new PooledList<Break>();
        for (int round = 0; round < MostRounds; round++)
        {
            segments.Span.Sort();
            CancelPairs(segments);
            FindBreaks(segments.Span, breaks, points, grid);
            if (breaks.Count == 0) return;
            ApplyBreaks(segments, breaks.Span);
            breaks.Clear();
        }
        throw new InvalidOperationException("The contours could not be untangled.");
    }

    /// <summary>By the even-odd rule, a segment that is there twice separates nothing.</summary>
    private static void CancelPairs(PooledList<Segment> segments)
    {
        int kept = 0;
        foreach (Segment segment in segments.Span)
        {
            if (kept > 0 && segments[kept - 1].CompareTo(segment) == 0) kept--;
            else segments[kept++] = segment;
        }
        segments.Truncate(kept);
    }

    private static void FindBreaks(
        ReadOnlySpan<Segment> segments, PooledList<Break> breaks, PooledList<Vector2> points, in Grid grid)
    {
        for (int i = 0; i < segments.Length; i++)
        {
            Segment a = segments[i];
            for (int j = i + 1; j < segments.Length && segments[j].Low.Order < a.High.Order; j++)
            {
                ref readonly Segment b = ref segments[j];
                if (b.Right < a.Left || b.Left > a.Right) continue;

                long lowOfA = b.Side(a.Low), highOfA = b.Side(a.High), lowOfB = a.Side(b.Low), highOfB = a.Side(b.High);
                if (Math.Sign(lowOfA) * Math.Sign(highOfA) < 0 && Math.Sign(lowOfB) * Math.Sign(highOfB) < 0)
                {
                    GridPoint crossing = Crossing(a, b, points.Count);
                    if (crossing.Index == points.Count) points.Add(grid.PointAt(crossing));
                    breaks.AddRange(BreakAt(i, a, crossing), BreakAt(j, b, crossing));
                    continue;
                }

                if (lowOfB == 0 && IsBetweenEnds(a, b.Low)) breaks.Add(BreakAt(i, a, b.Low));
                if (highOfB == 0 && IsBetweenEnds(a, b.High)) breaks.Add(BreakAt(i, a, b.High));
                if (highOfA == 0 && IsBetweenEnds(b, a.High)) breaks.Add(BreakAt(j, b, a.High));
            }
        }
    }

    /// <summary>
    /// Where two segments that cross are to meet. An end that all but touches the other segment serves: new points on
    /// segments that are nearly in line would make them cross again and again.
    /// </summary>
    private static GridPoint Crossing(in Segment a, in Segment b, int newIndex)
    {
        (double gap, GridPoint end) = NearerEnd(a, b);
        if (NearerEnd(b, a) is var other && other.Gap < gap) (gap, end) = other;
        if (gap < Touching) return end;

        double t = b.Side(a.Low) / ((double)b.Side(a.Low) - b.Side(a.High));
        return new GridPoint(
            a.Low.X + (int)Math.Round((a.High.X - a.Low.X) * t), a.Low.Y + (int)Math.Round((a.High.Y - a.Low.Y) * t), newIndex);
    }

    private static (double Gap, GridPoint End) NearerEnd(in Segment segment, in Segment line)
    {
        long low = Math.Abs(line.Side(segment.Low)), high = Math.Abs(line.Side(segment.High));
        double length = double.Hypot(line.High.X - line.Low.X, line.High.Y - line.Low.Y);
        return (Math.Min(low, high) / length, low < high ? segment.Low : segment.High);
    }

    private static bool IsBetweenEnds(in Segment segment, GridPoint point) =>
        segment.Low.Order < point.Order && point.Order < segment.High.Order;

    private static Break BreakAt(int index, in Segment segment, GridPoint point)
    {
        (GridPoint low, GridPoint high) = segment;
        return new Break(index, (long)(point.X - low.X) * (high.X - low.X) + (long)(point.Y - low.Y) * (high.Y - low.Y), point);
    }

    private static void ApplyBreaks(PooledList<Segment> segments, Span<Break> breaks)
    {
        breaks.Sort();
        using var pieces = new PooledList<Segment>(segments.Count + breaks.Length);
        for (int i = 0, next = 0; i < segments.Count; i++)
        {
            GridPoint from = segments[i].Low;
            for (; next < breaks.Length && breaks[next].Segment == i; from = breaks[next++].Point)
                Segment.Add(pieces, from, breaks[next].Point);
            Segment.Add(pieces, from, segments[i].High);
        }
        segments.Clear();
        segments.AddRange(pieces.Span);
    }
}
