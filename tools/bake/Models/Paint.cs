namespace Kerf.Bake.Models;

/// <summary>What per-pixel painters are written with. A colour is an sRGB vector from 0 to 1.</summary>
internal static class Paint
{
    public static Vector3 White => Vector3.One;

    public static Vector3 Hex(int rgb) => new Vector3(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255) / 255;

    public static Vector3 Mix(this Vector3 under, Vector3 over, float amount) =>
        Vector3.Lerp(under, over, Math.Clamp(amount, 0, 1));

    public static Vector3 Mix(this Vector3 under, int over, float amount) => under.Mix(Hex(over), amount);

    /// <summary>Lightens towards white, or below zero darkens into a richer colour rather than into grey.</summary>
    public static Vector3 Shade(this Vector3 colour, float amount) =>
        amount > 0 ? colour.Mix(White, amount) : colour.Mix(colour * colour * 0.7f, -amount);

    public static Vector3 Ramp(float t, params ReadOnlySpan<(float At, int Colour)> stops)
    {
        var colour = Hex(stops[0].Colour);
        for (int i = 1; i < stops.Length; i++) colour = colour.Mix(stops[i].Colour, Step(stops[i - 1].At, stops[i].At, t));
        return colour;
    }

    /// <summary>Rises smoothly from 0 at one value to 1 at another, which may be the smaller.</summary>
    public static float Step(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>1 where the value is 0, fading out at the reach on either side.</summary>
    public static float Glow(float value, float reach) => Step(reach, 0, MathF.Abs(value));

    /// <summary>1 within the reach of 0, with a crisp edge.</summary>
    public static float Within(float value, float reach, float blur = 0.004f) =>
        Step(reach + blur, reach - blur, MathF.Abs(value));

    /// <summary>The offset from the nearest multiple of the period.</summary>
    public static float Repeat(float value, float period) => value - period * MathF.Round(value / period);

    public static float Angle(this Vector2 p) => MathF.Atan2(p.Y, p.X);

    public static Vector2 Turn(this Vector2 p, float angle) => Vector2.Transform(p, Matrix3x2.CreateRotation(angle));

    /// <summary>Folds the plane into one of so many wedges, which lies along +x, and tells which wedge it was.</summary>
    public static (Vector2 Point, int Index) Wedge(this Vector2 p, int count, float start = 0)
    {
        int index = (int)MathF.Round((p.Angle() - start) / MathF.Tau * count);
        return (p.Turn(-start - index * MathF.Tau / count), (index % count + count) % count);
    }

    public static Vector3 ToLinear(this Vector3 c) =>
        Each(c, v => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f));

    public static Vector3 ToSrgb(this Vector3 c) =>
        Each(c, v => v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1 / 2.4f) - 0.055f);

    private static Vector3 Each(Vector3 c, Func<float, float> change) => new(change(c.X), change(c.Y), change(c.Z));
}
