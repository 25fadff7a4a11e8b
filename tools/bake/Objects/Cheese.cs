using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Cheese
{
    private const float Width = 2.1f, Depth = 1.1f, Tall = 1.15f, Low = 0.5f, Wall = 0.035f;
    private const int Bubbles = 22;

    // Bubbles that the wedge was cut through: where each meets a face, which way that face looks, and its radius.
    private static readonly (Vector3 At, Vector3 Out, float Radius)[] Dents =
    [
        OnTop(0.68f, 0.2f, 0.17f), OnTop(0.35f, -0.24f, 0.2f), OnTop(-0.1f, 0.24f, 0.15f), OnTop(-0.42f, -0.2f, 0.14f), OnTop(-0.72f, 0.2f, 0.2f),
        OnSide(0.72f, 0.28f, 0.15f), OnSide(0.1f, 0.26f, 0.13f), OnSide(-0.25f, 0.58f, 0.18f), OnSide(-0.68f, 0.3f, 0.2f), OnSide(-0.78f, 0.8f, 0.12f),
        (new(Width / 2, 0.25f, -0.12f), Vector3.UnitX, 0.15f),
    ];

    public static Sliceable Build()
    {
        var wedge = Shapes.Bar(Outline.RoundedRectangle(Depth, 0.9f, 0.06f).Divided(0.055f), Width, 0.035f, 42, 8)
            .Warp(p => p with { Y = (p.Y / 0.9f + 0.5f) * Top(p.X) }).Warp(Dent);
        var hollows = Surface.Join(Hollows().Select(b => Shapes.Lathe(Shapes.Oval(8), 18).Scale(b.Radius, b.Radius, b.Radius).Move(b.At)));
        var body = new Skin("paste", 0.45f).Cover(new Patch(wedge, v => Outside(v.Position), 30), new(hollows.Inward(), _ => Hex(0xF2A81E)));
        return new(body, new("cut", Picture.Face(Paste), 0.45f)) { GlobalUv = true };
    }

    private static float Top(float x) => float.Lerp(Tall, Low, x / Width + 0.5f);

    private static (Vector3, Vector3, float) OnTop(float x, float z, float radius) =>
        (new(x, Top(x), z), Vector3.Normalize(new(Tall - Low, Width, 0)), radius);

    private static (Vector3, Vector3, float) OnSide(float x, float y, float radius) => (new(x, y, -Depth / 2), -Vector3.UnitZ, radius);

    // Points near a rim are drawn onto it, which keeps it round on so coarse a mesh.
    private static Vector3 Dent(Vector3 p)
    {
        foreach (var (at, outwards, radius) in Dents)
        {
            float distance = Vector3.Distance(p, at), t = distance / radius;
            if (MathF.Abs(distance - radius) < 0.022f) return at + (p - at) * float.Lerp(1, 1 / t, 0.85f);
            if (t < 1) return p - outwards * radius * 0.62f * (1 - t * t * t);
        }
        return p;
    }

    private static List<(Vector3 At, float Radius)> Hollows()
    {
        List<(Vector3 At, float Radius)> taken = [.. Dents.Select(d => (d.At - d.Out * d.Radius * 0.1f, d.Radius * 0.9f))];
        for (int i = 0; taken.Count < Dents.Length + Bubbles; i++)
        {
            float radius = 0.085f + 0.1f * Hash(i) / (1 + i / 300f), margin = radius + Wall;
            float x = (Hash(i, 1) - 0.5f) * (Width - 2 * margin), z = (Hash(i, 2) - 0.5f) * (Depth - 2 * margin);
            var at = new Vector3(x, float.Lerp(margin, Top(x) - margin * 1.06f, Hash(i, 3)), z);
            if (taken.All(other => Vector3.Distance(other.At, at) > other.Radius + margin)) taken.Add((at, radius));
        }
        return taken[Dents.Length..];
    }

    private static Vector3 Outside(Vector3 p)
    {
        var eye = Cells(p * 6.5f, 2);
        float dent = Dents.Max(d => d.Radius - Vector3.Distance(p, d.At));
        return Hex(0xFFD045).Shade(0.06f * Clouds(p * 4, 3)).Mix(0xEFA820, Within(eye.Distance, 0.3f * eye.Id, 0.03f) * (0.7f + eye.Lit(0.6f)))
            .Mix(0xF4AC22, 0.85f * Step(0, 0.012f, dent)).Mix(0xE8452E, Within(p.X + Width / 2, 0.07f));
    }

    private static Vector3 Paste(Vector2 p) =>
        Hex(0xFFDB5C).Shade(0.07f * Clouds(p * 3, 3) + 0.05f * Clouds(p * new Vector2(40, 2), 2))
            .Pits(p * 11, 0.16f, 0.3f, 1).Pits(p * 3.6f, 0.22f, 0.5f, 2).Wet(p, 0.4f);
}
