/*
 * Builds a sloping wedge of cheese with dents pressed into its faces and closed hollows inside.
 * Dents drives three things that have to agree: Dent moves the mesh, InDent places the painted
 * rim, and Hollows keeps the buried bubbles clear of the dents. Top is likewise shared by the
 * wedge's shape, the dents on the slope and the ceiling for hollows, so a new slope belongs there.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class Cheese
{
    private const float Width = 2.1f, Depth = 1.1f, Tall = 1.15f, Low = 0.5f, Wall = 0.035f;
    private const int Bubbles = 20;

    // Bubbles that the wedge was cut through: where each meets a face, which way that face looks, and its radius.
    private static readonly (Vector3 At, Vector3 Out, float Radius)[] Dents =
    [
        OnTop(0.68f, 0.2f, 0.17f), OnTop(0.35f, -0.24f, 0.2f), OnTop(-0.1f, 0.24f, 0.15f),
        OnTop(-0.42f, -0.2f, 0.14f), OnTop(-0.72f, 0.2f, 0.2f),
        OnSide(0.72f, 0.28f, 0.15f), OnSide(0.1f, 0.26f, 0.13f), OnSide(-0.25f, 0.58f, 0.18f),
        OnSide(-0.68f, 0.3f, 0.2f), OnSide(-0.78f, 0.8f, 0.12f),
        (new(Width / 2, 0.25f, -0.2f), Vector3.UnitX, 0.14f),
    ];

    public static Sliceable Build()
    {
        // The first warp maps the bar's height of -0.45 to 0.45 onto 0 to Top(x), 0.825 in the
        // middle. Dents are given in those final coordinates, so Dent has to come second.
        var wedge = Shapes.Bar(Outline.RoundedRectangle(Depth, 0.9f, 0.06f).Divided(0.07f), Width, 0.035f, 32, 6)
            .Warp(p => p with { Y = (p.Y / 0.9f + 0.5f) * Top(p.X) }).Warp(Dent);
        var hollows =
            Surface.Join(Hollows().Select(b => Shapes.Lathe(Shapes.Oval(8), 18).Scale(b.Radius, b.Radius, b.Radius).Move(b.At)));
        var body = new Skin("paste", 0.45f)
            .Cover(new Patch(wedge, v => Outside(v.Position), 30), new(hollows.Inward(), _ => Hex(0xF2A81E)));
        return new(body, new("cut", Picture.Face(Paste), 0.45f)) { GlobalUv = true };
    }

    private static float Top(float x) => float.Lerp(Tall, Low, x / Width + 0.5f);

    /// <summary>
    /// The direction (0.65, 2.1) is at right angles to the slope, which drops 0.65 over a run of
    /// 2.1.
    /// </summary>
    private static (Vector3, Vector3, float) OnTop(float x, float z, float radius) =>
        (new(x, Top(x), z), Vector3.Normalize(new(Tall - Low, Width, 0)), radius);

    private static (Vector3, Vector3, float) OnSide(float x, float y, float radius) =>
        (new(x, y, -Depth / 2), -Vector3.UnitZ, radius);

    /// <summary>
    /// A dent of radius 0.2 sinks 0.11 at its centre and fades out at 0.24. Distances are taken
    /// from the unmoved p, so overlapping dents add up whatever their order.
    /// </summary>
    private static Vector3 Dent(Vector3 p) =>
        Dents.Aggregate(p, (q, d) => q - d.Out * d.Radius * 0.55f * Step(1.2f, 0.15f, Vector3.Distance(p, d.At) / d.Radius));

    // Measured along the dent's face, so that the painted rim stays round however coarse the mesh is.
    private static float InDent(Vector3 p) => Dents.Max(d =>
        MathF.Abs(Vector3.Dot(p - d.At, d.Out)) > d.Radius * 0.6f ? -1
            : d.Radius * 0.92f - Vector3.Cross(p - d.At, d.Out).Length());

    /// <summary>
    /// Tries hashed positions until twenty hollows fit, so the constants must leave room for them.
    /// The dents go in first as obstacles and are cut off the result. The random part of the radius
    /// shrinks with each attempt, halved by attempt 300, which makes late ones easier to place.
    /// </summary>
    private static List<(Vector3 At, float Radius)> Hollows()
    {
        List<(Vector3 At, float Radius)> taken = [.. Dents.Select(d => (d.At, d.Radius * 0.85f))];
        for (int i = 0; taken.Count < Dents.Length + Bubbles; i++)
        {
            float radius = 0.085f + 0.1f * Hash(i) / (1 + i / 300f), margin = radius + Wall;
            float x = (Hash(i, 1) - 0.5f) * (Width - 2 * margin), z = (Hash(i, 2) - 0.5f) * (Depth - 2 * margin);
            // The slope makes the vertical gap about 1.05 times the perpendicular one, and the
            // factor 1.06 covers that.
            var at = new Vector3(x, float.Lerp(margin, Top(x) - margin * 1.06f, Hash(i, 3)), z);
            if (taken.All(other => Vector3.Distance(other.At, at) > other.Radius + margin)) taken.Add((at, radius));
        }
        return taken[Dents.Length..];
    }

    private static Vector3 Outside(Vector3 p)
    {
        var eye = Cells(p * 6.5f, 2);
        return Hex(0xFFD045).Shade(0.06f * Clouds(p * 4, 3))
            .Mix(0xEFA820, Within(eye.Distance, 0.3f * eye.Id, 0.03f) * (0.7f + eye.Lit(0.6f)))
            .Mix(Ramp(InDent(p), (0, 0xEFA01A), (0.1f, 0xFABB32)), Step(0, 0.008f, InDent(p)))
            .Mix(0xE8452E, Within(p.X + Width / 2, 0.07f));
    }

    private static Vector3 Paste(Vector2 p) =>
        Hex(0xFFE070).Shade(0.07f * Clouds(p * 3, 3) + 0.05f * Clouds(p * new Vector2(40, 2), 2))
            .Pits(p * 11, 0.16f, 0.3f, 1).Pits(p * 3.6f, 0.22f, 0.6f, 2).Golden().Wet(p, 0.4f);
}
