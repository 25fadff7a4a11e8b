/*
 * Measures axis-aligned bounds by folding points, or the vertices of whole parts, into one box.
 */
namespace Kerf.Bake.Models;

/// <summary>Axis-aligned bounds.</summary>
internal readonly record struct Box(Vector3 Min, Vector3 Max)
{
    public Vector3 Size => Max - Min;
    public Vector3 Centre => (Min + Max) / 2;

    /// <summary>
    /// The fold starts inside out so that the first point sets both corners; without points it
    /// stays so.
    /// </summary>
    public static Box Around(IEnumerable<Vector3> points) => points.Aggregate(
        new Box(new(float.MaxValue), new(float.MinValue)), (box, p) => new(Vector3.Min(box.Min, p), Vector3.Max(box.Max, p)));

    public static Box Around(IEnumerable<Part> parts) => Around(parts.SelectMany(part => part.Surface.Positions));
}
