namespace Kerf.Slicing;

/// <summary>An integer grid over a set of points, finer than their floats and coarse enough for exact 64-bit products.</summary>
internal readonly struct Grid
{
    private const int Bits = 30;

    private readonly Vector2 origin;
    private readonly double scaleX, scaleY;

    public Grid(ReadOnlySpan<Vector2> points)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 point in points) (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
        origin = min;
        scaleX = Scale((double)max.X - min.X);
        scaleY = Scale((double)max.Y - min.Y);
    }

    public GridPoint Snap(Vector2 point, int index) =>
        new((int)(((double)point.X - origin.X) * scaleX), (int)(((double)point.Y - origin.Y) * scaleY), index);

    public Vector2 PointAt(GridPoint point) => new((float)(origin.X + point.X / scaleX), (float)(origin.Y + point.Y / scaleY));

    // A power of two, so that points which are exactly in line stay so.
    private static double Scale(double size) => size > 0 ? Math.ScaleB(1, Bits - 1 - Math.ILogB(size)) : 1;
}
