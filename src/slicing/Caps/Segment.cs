namespace Kerf.Slicing;

/// <summary>A side of a contour, from the end that the sweep meets first to the other.</summary>
internal readonly record struct Segment(GridPoint Low, GridPoint High) : IComparable<Segment>
{
    public int Left => Math.Min(Low.X, High.X);
    public int Right => Math.Max(Low.X, High.X);

    /// <summary>Adds the segment between two points, unless they coincide.</summary>
    public static void Add(PooledList<Segment> segments, GridPoint a, GridPoint b)
    {
        if (a.Order != b.Order) segments.Add(a.Order < b.Order ? new Segment(a, b) : new Segment(b, a));
    }

    /// <summary>Positive for a point to the left of the segment's line, negative to the right.</summary>
    public long Side(GridPoint point) => GridPoint.Turn(Low, High, point);

    /// <summary>By lower end; those that share it from left to right, and then the shorter first.</summary>
    public int CompareTo(Segment other)
    {
        if (Low.Order != other.Low.Order) return Low.Order < other.Low.Order ? -1 : 1;
        long side = Side(other.High);
        return side != 0 ? Math.Sign(side) : High.Order.CompareTo(other.High.Order);
    }
}
