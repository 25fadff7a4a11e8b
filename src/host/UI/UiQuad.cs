/*
 * Holds a rectangle's four corners inline in one value, so they can be moved by a matrix and then
 * copied out as a span.
 */
using System.Runtime.CompilerServices;

namespace Kerf.Host;

/// <summary>Four vertices: bottom left, top left, top right, bottom right.</summary>
[InlineArray(4)]
public struct UiQuad
{
    private UiVertex first;

    public UiQuad(Rect area, Rect uv, Color32 color)
    {
        this[0] = new UiVertex(area.Min, uv.Min, color);
        this[1] = new UiVertex(new Vector2(area.X, area.Max.Y), new Vector2(uv.X, uv.Max.Y), color);
        this[2] = new UiVertex(area.Max, uv.Max, color);
        this[3] = new UiVertex(new Vector2(area.Max.X, area.Y), new Vector2(uv.Max.X, uv.Y), color);
    }

    /// <summary>
    /// Corners 1 and 3 are opposite, so their midpoint stays the centre after a rotation or skew:
    /// (0, 2) and (4, 0) give (2, 1).
    /// </summary>
    public readonly Vector2 Center => (this[1].Position + this[3].Position) / 2;

    public void Transform(in Matrix3x2 matrix)
    {
        foreach (ref UiVertex vertex in this) vertex.Position = Vector2.Transform(vertex.Position, matrix);
    }
}
