/*
 * Gives simple figures as signed depths, which painters can threshold or blend; the compound ones
 * fold the plane first and then reuse the simple ones.
 */
namespace Kerf.Bake.Models;

/// <summary>Figures round the origin, each as how far a point lies inside it; negative outside.</summary>
internal static class Motif
{
    public static float Disc(Vector2 p, float x, float y, float radius) => radius - Vector2.Distance(p, new(x, y));

    /// <summary>
    /// The depth is exact at the outline but only approximate elsewhere, as it is scaled by the
    /// smaller radius.
    /// </summary>
    public static float Oval(Vector2 p, float x, float y) => (1 - (p / new Vector2(x, y)).Length()) * MathF.Min(x, y);

    public static float Tile(Vector2 p, float x, float y, float radius)
    {
        var beyond = Vector2.Abs(p) - new Vector2(x - radius, y - radius);
        // Inside the corner centres the length is 0 and the second term adds the remaining depth.
        return radius - Vector2.Max(beyond, Vector2.Zero).Length() - MathF.Min(0, MathF.Max(beyond.X, beyond.Y));
    }

    public static float Star(Vector2 p, float radius)
    {
        var (arm, _) = p.Wedge(5, MathF.PI / 2);
        // The slanted sides would meet at 1.1 radii, and the disc trims the tip to one.
        return MathF.Min((radius * 1.1f - arm.X) * 0.5f - MathF.Abs(arm.Y) * 0.866f, radius - p.Length());
    }

    /// <summary>
    /// Each petal spans 0.1 to 1 radius along its wedge.
    /// </summary>
    public static float Flower(Vector2 p, float radius, int petals = 5) =>
        Oval(p.Wedge(petals, MathF.PI / 2).Point - new Vector2(radius * 0.55f, 0), radius * 0.45f, radius * 1.6f / petals);

    public static float Heart(Vector2 p, float radius)
    {
        var q = new Vector2(MathF.Abs(p.X), p.Y + radius * 0.2f).Turn(MathF.PI / 4) / (radius * 0.56f);
        // A tilted square joined with a disc on its upper side makes one half; the fold over x
        // makes the other.
        return MathF.Max(Tile(q, 1, 1, 0.15f), Disc(q, 0, 1, 1)) * radius * 0.56f;
    }
}
