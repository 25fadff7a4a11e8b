using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>
/// What the mystery objects share. No two of an object's shells may overlap, or their cut faces would fight, so
/// ornaments stand a hair's breadth off the body.
/// </summary>
internal static class Pieces
{
    public const float Gap = 0.002f;

    public static Material Plain(string name, int colour, float roughness = 0.5f, float metallic = 0) =>
        new(name, null, roughness, metallic) { Colour = Hex(colour) };

    public static Material Face(string name, Func<Vector2, Vector3> paint, float roughness = 0.4f, int size = 416) =>
        new(name, Picture.Face(paint, size), roughness);

    /// <summary>The walls that hidden parts leave in a body.</summary>
    public static Patch Hollows(int colour, params IEnumerable<Surface> parts) =>
        new(Surface.Join(parts).Inward(), _ => Hex(colour), 0.03f);

    /// <summary>Gives the first part other faces over ranges of the width; the other parts keep theirs.</summary>
    public static Sliceable Changing((Part Part, Material Cut)[] parts, params (float From, float To, Material Face)[] ranges) =>
        new(parts) { Cuts = [.. ranges.Select(r => new CutRange(r.From, r.To, [r.Face, .. parts.Skip(1).Select(p => p.Cut)]))] };

    /// <summary>Spins a profile of (height, radius) round the y axis.</summary>
    public static Surface Upright(Vector2[] profile, int sides) => Shapes.Lathe(profile, sides).Turn(Vector3.UnitZ, 90);

    public static Vector2 Plan(this Vector3 point) => new(point.X, point.Z);

    /// <summary>How far a point of a face lies within its border, for a cap of this half width and half height.</summary>
    public static float Border(Vector2 p, float halfWidth, float halfHeight, float corner)
    {
        var beyond = (Vector2.Abs(p) - Vector2.One) * new Vector2(halfWidth, halfHeight) + new Vector2(corner);
        return corner - Vector2.Max(beyond, Vector2.Zero).Length() - MathF.Min(0, MathF.Max(beyond.X, beyond.Y));
    }

    public static float FromLine(Vector2 p, Vector2 from, Vector2 to) =>
        Vector2.Distance(p, Vector2.Lerp(from, to,
            Math.Clamp(Vector2.Dot(p - from, to - from) / (to - from).LengthSquared(), 0, 1)));

    public static Vector2[] Heart(float size)
    {
        Vector2[] half = Outline.Spline(
            [new(0, -0.9f), new(0.55f, -0.45f), new(0.97f, 0.15f), new(0.9f, 0.68f), new(0.45f, 0.87f), new(0, 0.52f)], 5);
        return [.. half.Concat(half[1..^1].Reverse().Select(p => p with { X = -p.X })).Select(p => p * size)];
    }

    public static Vector2[] Star(float size) =>
        [.. Outline.Circle(size, 10).Select((p, i) => new Vector2(-p.Y, p.X) * (i % 2 == 0 ? 1 : 0.5f))];

    /// <summary>Lays a cut stone of radius 1 over the face.</summary>
    public static Vector3 Jewel(this Vector3 under, Vector2 p, int colour)
    {
        var (q, facet) = p.Wedge(8);
        float lit = MathF.Cos(facet * MathF.Tau / 8 - 2.2f);
        var stone = Hex(colour).Shade(q.X < 0.55f ? 0.12f + 0.4f * Within(p.X - p.Y + 0.2f, 0.16f, 0.04f) : 0.55f * lit);
        return under.Shade(-0.5f * Step(1.3f, 0.95f, q.X))
            .Mix(stone.Shade(0.4f * Glow(q.X - 0.55f, 0.06f)), Step(1.02f, 0.96f, q.X));
    }

    /// <summary>Scatters cut stones over the face, so many to a unit, in the given share of the places.</summary>
    public static Vector3 Jewels(this Vector3 under, Vector2 p, float count, float share, params ReadOnlySpan<int> colours)
    {
        var cell = Cells(p * count, colours[0] & 255, 0.35f);
        return cell.Id > share ? under : under.Jewel(
            cell.Offset.AsVector2() / (0.2f + 0.13f * (cell.Id * 37 % 1)), colours[(int)(cell.Id * 991) % colours.Length]);
    }

    /// <summary>Sprinkles four-pointed glints.</summary>
    public static Vector3 Sparkle(this Vector3 under, Vector2 p, float amount = 1)
    {
        var cell = Cells(p, 41, 0.5f);
        float reach = MathF.Sqrt(MathF.Abs(cell.Offset.X)) + MathF.Sqrt(MathF.Abs(cell.Offset.Y));
        return under.Shade(amount * Step(0.62f * cell.Id, 0.42f * cell.Id, reach) * Step(0.45f, 0.55f, cell.Id));
    }
}
