/*
 * Cuts a part with a plane of constant x, keeps the side below it and covers the opening with a
 * flat face. Open clips the triangles one by one and gathers the segments where they meet the
 * plane, and Cap fills the area that those segments enclose. Open is an iterator, so nothing is
 * cut until its result is enumerated.
 */
namespace Kerf.Bake.Models;

/// <summary>Opens a part for a picture. The cap is a stack of thin strips, which looks right but is not closed.</summary>
internal static class Cutaway
{
    private const int Strips = 900;

    /// <param name="frame">The bounds that the face spans, or null for the cap's own.</param>
    public static IEnumerable<Part> Open(Part part, Material face, float x, Box? frame)
    {
        var kept = new List<Triangle>();
        var rim = new List<(Vector3 From, Vector3 To)>();
        foreach (var triangle in part.Surface.Triangles)
        {
            List<Vertex> polygon = [], crossings = [];
            var from = triangle.C;
            foreach (var to in triangle.Corners)
            {
                if (from.Position.X < x != to.Position.X < x)
                {
                    // The ends lie on different sides, so the divisor is not zero. From x = 1 to x
                    // = 3, a cut at 1.5 gives t = 0.25.
                    float t = (x - from.Position.X) / (to.Position.X - from.Position.X);
                    crossings.Add(Vertex.Blend(from, to, to, new(1 - t, t, 0)));
                    polygon.Add(crossings[^1]);
                }
                if (to.Position.X < x) polygon.Add(to);
                from = to;
            }
            // Three or four corners remain where the triangle reaches below the plane, and none
            // elsewhere.
            for (int i = 2; i < polygon.Count; i++) kept.Add(new(polygon[0], polygon[i - 1], polygon[i]));
            if (crossings is [var a, var b]) rim.Add((a.Position, b.Position));
        }

        yield return part with { Surface = new(kept) };
        if (rim.Count > 0) yield return new(new(Cap(rim, x, frame)), face);
    }

    private static IEnumerable<Triangle> Cap(List<(Vector3 From, Vector3 To)> rim, float x, Box? frame)
    {
        var own = Box.Around(rim.SelectMany(edge => new[] { edge.From, edge.To }));
        var span = frame ?? own;
        Vertex At(float z, float y) =>
            new(new(x, y, z), Vector3.UnitX, (new Vector2(z, y) - span.Min.Section()) / span.Size.Section());

        float half = own.Size.Y / Strips / 2;
        for (int i = 0; i < Strips; i++)
        {
            float y = own.Min.Y + (2 * i + 1) * half;
            // Level edges never pass this test, which keeps the division below from dividing by
            // zero.
            var walls = rim.Where(e => e.From.Y < y != e.To.Y < y)
                .Select(e => float.Lerp(e.From.Z, e.To.Z, (y - e.From.Y) / (e.To.Y - e.From.Y))).Order();
            // Sorted walls alternate between entering and leaving the solid, so filling between
            // pairs leaves holes open.
            foreach (var pair in walls.Chunk(2))
            {
                yield return new(At(pair[0], y - half), At(pair[0], y + half), At(pair[^1], y + half));
                yield return new(At(pair[0], y - half), At(pair[^1], y + half), At(pair[^1], y - half));
            }
        }
    }
}
