namespace Kerf.Bake.Models;

internal readonly record struct Triangle(Vertex A, Vertex B, Vertex C)
{
    /// <summary>Points the way the triangle faces, and is twice its area long.</summary>
    public Vector3 Facing => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public bool IsCollapsed => A.Position == B.Position || B.Position == C.Position || C.Position == A.Position;

    public Vertex[] Corners => [A, B, C];

    public Triangle Select(Func<Vertex, Vertex> change) => new(change(A), change(B), change(C));

    public Vertex At(Vector3 weights) => Vertex.Blend(A, B, C, weights);

    /// <summary>Visits each pixel whose centre the triangle covers once projected, with the weights of its corners.</summary>
    public void Scan(Func<Vertex, Vector2> project, int width, int height, Action<int, Vector3> visit)
    {
        const float Overlap = -1e-4f; // so that rounding opens no crack between neighbours
        Vector2 a = project(A), b = project(B), c = project(C);
        float area = Vector2.Cross(b - a, c - a);
        if (area == 0) return;

        Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
        for (int y = Math.Max(0, (int)min.Y); y <= Math.Min(height - 1, (int)max.Y); y++)
        {
            for (int x = Math.Max(0, (int)min.X); x <= Math.Min(width - 1, (int)max.X); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Vector2.Cross(b - p, c - p) / area, wb = Vector2.Cross(c - p, a - p) / area, wc = 1 - wa - wb;
                if (wa >= Overlap && wb >= Overlap && wc >= Overlap) visit(y * width + x, new(wa, wb, wc));
            }
        }
    }
}
