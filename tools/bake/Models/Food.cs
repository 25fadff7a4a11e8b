using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Models;

/// <summary>
/// Finishes that cut faces share. A cap is flat, so its depth and its gloss are painted on, lit from the upper left.
/// </summary>
internal static class Food
{
    private static readonly Vector2 ToLight = new(-0.6f, 0.8f);

    /// <summary>Juice: a broad sheen that breaks up into glints.</summary>
    public static Vector3 Wet(this Vector3 colour, Vector2 p, float amount = 1)
    {
        float sheen = Glow(Vector2.Dot(p, ToLight) - 0.38f + 0.1f * Clouds(p * 3, 1, 70), 0.34f);
        var drop = Cells(p * 17, 71);
        float glint = Step(0.2f, 0.06f, (drop.Offset * new Vector3(0.7f, 1.3f, 0)).Length())
            * Step(0.9f - sheen * 0.4f, 1, drop.Id + 0.05f);
        return colour.Shade(amount * (sheen * (0.11f + 0.05f * Clouds(p * 34, 1, 72)) + glint * 0.6f));
    }

    /// <summary>Air pockets in sponge or bread, so many to a unit, over finer ones.</summary>
    public static Vector3 Crumb(this Vector3 colour, Vector2 p, float pores, float depth = 0.5f)
    {
        p += 0.3f / pores * new Vector2(Clouds(p * pores, 1, 73), Clouds(p * pores, 1, 74));
        colour = colour.Shade(depth * 0.14f * Clouds(p * pores * 1.5f, 2, 75));
        return colour.Pits(p * pores * 2.6f, 0.42f, depth * 0.55f, 76).Pits(p * pores, 0.4f, depth, 77);
    }

    /// <summary>
    /// A hollow in each cell, of any radius up to the largest: dark under its upper rim, bright on its lower lip.
    /// </summary>
    public static Vector3 Pits(this Vector3 colour, Vector2 p, float largest, float depth, int seed = 0)
    {
        var cell = Cells(p, seed);
        float radius = largest * (0.15f + 0.85f * cell.Id * cell.Id), lit = cell.Lit(radius);
        return colour.Shade(-depth * Within(cell.Distance, radius, 0.06f) * (0.62f + 0.45f * lit))
            .Shade(depth * 0.55f * Glow(cell.Distance - radius - 0.04f, 0.09f) * MathF.Max(0, -lit));
    }

    /// <summary>Turns the shadows of a pale dough golden, where they would look grey.</summary>
    public static Vector3 Golden(this Vector3 colour) => colour + (1 - colour.X) * new Vector3(0.7f, 0.2f, -0.35f);

    /// <summary>A glossy seed round the origin, lying along x. A taper narrows it towards -x.</summary>
    public static Vector3 Seed(this Vector3 under, Vector2 p, float length, float width, int colour, float taper = 0.35f)
    {
        float along = p.X / length;
        if (MathF.Abs(along) > 2) return under;
        var q = new Vector2(along, p.Y / (width * (1 + taper * Math.Clamp(along, -1, 1))));
        float r = q.Length(), blur = 0.003f / width;
        var seed = Hex(colour).Shade(-0.4f * Step(0.5f, 1, r)).Shade(0.6f * Glow((q - new Vector2(0.25f, 0.3f)).Length(), 0.42f));
        return under.Shade(-0.28f * Step(1.8f, 0.9f, r)).Mix(seed, Within(r, 1, blur));
    }

    /// <summary>Lays a filling over the face where the depth is positive, with a thin shadow along its edge.</summary>
    public static Vector3 Inlay(this Vector3 under, Vector3 filling, float depth, float shadow = 0.3f) =>
        under.Shade(-shadow * Step(-0.025f, 0, depth)).Mix(filling, Step(-0.003f, 0.003f, depth));
}
