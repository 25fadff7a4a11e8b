using Kerf.Bake.Models;

namespace Kerf.Bake.Knives;

/// <summary>A blade in the plane x = 0, between two curves of (z, y) that both run from its tip to its heel.</summary>
internal sealed class Blade(Vector2[] edge, Vector2[] spine, float bevel = 0.11f)
{
    private const float Thickness = 0.04f, TipThickness = 0.016f;
    private const int Columns = 150;

    private readonly Vector2[] _edge = Outline.Spline(edge, 10), _spine = Outline.Spline(spine, 10);

    /// <summary>How far the edge is cut back at each z.</summary>
    public Func<float, float> Teeth { get; init; } = _ => 0;

    public Vector2[][] Holes { get; init; } = [];

    public float Edge(float z) => HeightOf(_edge, z);

    public float Spine(float z) => HeightOf(_spine, z);

    /// <summary>How far a point lies above the line where the bevel begins; negative on the bevel.</summary>
    public float AboveBevel(Vector2 p) => p.Y - Shoulder(p.X);

    /// <summary>0 on the edge and 1 on the spine.</summary>
    public float Across(Vector2 p) => (p.Y - Edge(p.X)) / (Spine(p.X) - Edge(p.X));

    /// <summary>The blade with both sides painted by (z, y).</summary>
    public Part Forge(Func<Vector2, Vector3> paint, float roughness = 0.28f, float metallic = 0.85f)
    {
        float[] zs = [.. Shapes.Steps(Columns).Select(Z)];
        Vector2[] flat = [.. zs.Select(z => new Vector2(z, Shoulder(z))), .. zs.Reverse().Select(z => new Vector2(z, Spine(z)))];
        Surface ground = Shapes.Grid(Columns, 1, (u, v) =>
            new(v * Thickness / 2, float.Lerp(Edge(Z(u)) + Teeth(Z(u)), Shoulder(Z(u)), v), Z(u))).Inward();
        Surface whole = Shapes.Extrude(flat, Thickness, 0, Holes) + ground + ground.Scale(-1, 1, 1);

        Box bounds = whole.Bounds;
        Vector2 corner = bounds.Min.Section() - new Vector2(0.02f), size = bounds.Size.Section() + new Vector2(0.04f);
        Vertex Finish(Vertex v)
        {
            Vector3 p = v.Position;
            float taper = float.Lerp(TipThickness / Thickness, 1, (p.Z - bounds.Min.Z) / bounds.Size.Z);
            // Lit as if it were plump, so that a highlight wanders over it, and as if its bevel faced the sky.
            Vector3 normal = v.Normal with { Y = 2.5f * MathF.Abs(v.Normal.Y) }
                + new Vector3(0, 0.25f + 0.7f * (p.Y - bounds.Centre.Y), 0.2f * p.Z);
            return new(p with { X = p.X * taper }, Vector3.Normalize(normal), (p.Section() - corner) / size);
        }

        return new(new(whole.Triangles.Select(t => t.Select(Finish))),
            new("blade", Picture.FromUv(1024, 352, uv => paint(corner + uv * size)), roughness, metallic));
    }

    /// <summary>Brushed steel with slanting reflections, and a bevel that is ground bright.</summary>
    public Vector3 Steel(Vector2 p, int dark = 0xA3B2C6, int light = 0xDFE8F2) => Grind(p, Paint.Hex(dark)
        .Mix(light, 0.25f + 0.45f * Across(p) + 0.7f * Sheen(p)).Shade(0.035f * Noise.Clouds(p * new Vector2(3, 160))), light);

    /// <summary>The colour of the flat, or on the bevel that of bare metal.</summary>
    public Vector3 Grind(Vector2 p, Vector3 flat, int metal = 0xDFE8F2) => flat
        .Shade(-0.3f * Paint.Glow(AboveBevel(p) - 0.004f, 0.012f))
        .Mix(Paint.Hex(metal).Shade(0.6f + 0.15f * Noise.Clouds(p * new Vector2(130, 5))),
            Paint.Step(0.002f, -0.002f, AboveBevel(p)))
        // Without a darker line the bright edge, and its teeth, would melt into a pale sky.
        .Shade(-0.9f * Paint.Step(0.02f, 0.004f, p.Y - Edge(p.X) - Teeth(p.X)));

    public static float Sheen(Vector2 p) =>
        Paint.Within(p.X - 0.6f * p.Y + 0.42f, 0.11f, 0.05f) + 0.8f * Paint.Within(p.X - 0.6f * p.Y + 0.19f, 0.028f, 0.02f);

    private float Z(float along) => float.Lerp(edge[0].X, edge[^1].X, along);

    private float Shoulder(float z) => Edge(z) + MathF.Min(bevel, 0.55f * (Spine(z) - Edge(z)));

    private static float HeightOf(Vector2[] curve, float z)
    {
        int i = 1;
        while (i < curve.Length - 1 && curve[i].X < z) i++;
        float t = Math.Clamp((z - curve[i - 1].X) / (curve[i].X - curve[i - 1].X), 0, 1);
        return MathF.Max(0, float.Lerp(curve[i - 1].Y, curve[i].Y, t));
    }
}
