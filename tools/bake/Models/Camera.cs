namespace Kerf.Bake.Models;

/// <summary>A parallel view that fits a set of points into a square of pixels.</summary>
internal sealed class Camera
{
    private readonly Vector3 centre;
    private readonly float scale;

    /// <param name="around">Degrees from -z towards +x.</param>
    /// <param name="above">Degrees above the ground.</param>
    /// <param name="roll">Degrees by which the picture is turned counter-clockwise.</param>
    public Camera(float around, float above, float roll, IEnumerable<Vector3> points, int size, float fill)
    {
        Vector2 yaw = Outline.Direction(float.DegreesToRadians(around)), pitch = Outline.Direction(float.DegreesToRadians(above));
        Vector2 turn = Outline.Direction(float.DegreesToRadians(roll));
        Back = new(yaw.Y * pitch.X, pitch.Y, -yaw.X * pitch.X);
        Vector3 right = new(yaw.X, 0, yaw.Y), up = Vector3.Cross(right, Back);
        (Right, Up, Size) = (right * turn.X - up * turn.Y, up * turn.X + right * turn.Y, size);

        var seen = Box.Around(points.Select(ToView));
        (centre, scale) = (seen.Centre, fill * size / MathF.Max(seen.Size.X, seen.Size.Y));
    }

    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Back { get; }
    public int Size { get; }

    /// <summary>Right, up, and towards the viewer.</summary>
    public Vector3 ToView(Vector3 v) => new(Vector3.Dot(v, Right), Vector3.Dot(v, Up), Vector3.Dot(v, Back));

    /// <summary>In pixels; z grows towards the viewer.</summary>
    public Vector3 Project(Vector3 point) => (ToView(point) - centre) * scale + new Vector3(Size / 2f, Size / 2f, 0);

    /// <summary>The nearest point of the parts under each pixel.</summary>
    public (Material Material, Vertex Point, float Depth)?[] See(IEnumerable<Part> parts)
    {
        var seen = new (Material, Vertex, float Depth)?[Size * Size];
        foreach (var part in parts)
        {
            foreach (var triangle in part.Surface.Triangles.Where(t => Vector3.Dot(t.Facing, Back) > 0))
            {
                triangle.Scan(v => Project(v.Position).AsVector2(), Size, Size, (i, weights) =>
                {
                    var point = triangle.At(weights);
                    float depth = Project(point.Position).Z;
                    if (seen[i] is not { } old || depth > old.Depth) seen[i] = (part.Material, point, depth);
                });
            }
        }
        return seen;
    }
}
