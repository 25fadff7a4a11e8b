namespace Kerf.Slicing;

/// <summary>
/// Fills closed contours by the even-odd rule, however they nest, touch or cross, in one sweep from the bottom up.
/// Every corner is used, those in a straight line too, so a cap fits its skin without cracks. The triangles come out as
/// flat strips, which the level planes that give a slice its bend rows seldom have to split.
/// </summary>
public static class Tessellator
{
    /// <summary>
    /// A segment that the sweep line crosses. Every second one has the inside to its right, and holds its front.
    /// </summary>
    private record struct Wall(Segment Segment, Front Front);

    /// <param name="points">The corners. Points where sides cross are appended.</param>
    /// <param name="sides">In any order and direction; an even number of them meets at each corner.</param>
    /// <returns>Three indices of points for each triangle, counter-clockwise.</returns>
    public static PooledList<int> Fill(PooledList<Vector2> points, ReadOnlySpan<(int From, int To)> sides)
    {
        var grid = new Grid(points.Span);
        using var segments = new PooledList<Segment>(sides.Length);
        foreach ((int from, int to) in sides) Segment.Add(segments, grid.Snap(points[from], from), grid.Snap(points[to], to));
        Noder.Node(segments, points, grid);

        var triangles = new PooledList<int>(3 * segments.Count);
        using var fronts = new Fronts(triangles);
        using var walls = new PooledList<Wall>();
        ReadOnlySpan<Segment> ahead = segments.Span;
        while (!ahead.IsEmpty || walls.Count > 0)
        {
            GridPoint point = ahead.IsEmpty ? walls[0].Segment.High : ahead[0].Low;
            foreach (ref Wall wall in walls.Span)
            {
                if (wall.Segment.High.Order < point.Order) point = wall.Segment.High;
            }

            int starting = 0;
            while (starting < ahead.Length && ahead[starting].Low.Order == point.Order) starting++;
            Pass(point, ahead[..starting], walls, fronts);
            ahead = ahead[starting..];
        }
        return triangles;
    }

    /// <summary>Moves the sweep past a point: the walls that end there give way to those that start there.</summary>
    private static void Pass(GridPoint point, ReadOnlySpan<Segment> starting, PooledList<Wall> walls, Fronts fronts)
    {
        int first = CountToTheLeft(walls.Span, point), end = first;
        while (end < walls.Count && walls[end].Segment.High.Order == point.Order) end++;
        bool insideLeft = first % 2 == 1, insideRight = end % 2 == 1;

        Front left = insideLeft ? walls[first - 1].Front : default, right = insideRight ? walls[end - 1].Front : default;
        if (insideLeft && first == end) (left, right) = fronts.Split(left);
        if (insideLeft) left = fronts.ExtendRight(left, point);
        if (insideRight) right = fronts.ExtendLeft(right, point);

        // Between two walls that both end here the point sees the whole front, and that finishes it.
        for (int i = first + first % 2; i + 1 < end; i += 2) fronts.ExtendLeft(walls[i].Front, point);

        if (insideLeft) walls[first - 1].Front = starting.IsEmpty ? fronts.Merge(left, right) : left;
        Span<Wall> slots = walls.Splice(first, end - first, starting.Length);
        for (int i = 0; i < slots.Length; i++)
        {
            Front front = (first + i) % 2 == 1 ? default : i == slots.Length - 1 ? right : fronts.Open(point);
            slots[i] = new Wall(starting[i], front);
        }
    }

    private static int CountToTheLeft(ReadOnlySpan<Wall> walls, GridPoint point)
    {
        int low = 0, high = walls.Length;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (walls[middle].Segment.Side(point) < 0) low = middle + 1;
            else high = middle;
        }
        return low;
    }
}
