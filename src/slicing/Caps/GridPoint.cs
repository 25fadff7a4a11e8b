namespace Kerf.Slicing;

/// <summary>A point of a contour on the tessellator's integer grid, where every turn is decided exactly.</summary>
/// <param name="Index">The point that it stands for.</param>
internal readonly record struct GridPoint(int X, int Y, int Index)
{
    /// <summary>The order of the sweep: upwards, and to the right within a row. Equal for points that coincide.</summary>
    public long Order => ((long)Y << 32) + X;

    /// <summary>Positive when a, b, c run counter-clockwise, zero when they are in line.</summary>
    public static long Turn(GridPoint a, GridPoint b, GridPoint c) =>
        (long)(b.X - a.X) * (c.Y - a.Y) - (long)(b.Y - a.Y) * (c.X - a.X);
}
