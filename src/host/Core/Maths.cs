namespace Kerf.Host;

public static class Maths
{
    public const float Radians = MathF.PI / 180;

    /// <summary>Clamps to 0..1; what is not a number becomes 0.</summary>
    public static float Clamp01(float value) => value > 0 ? Math.Min(value, 1) : 0;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> it takes crossed bounds: the lower one wins.</summary>
    public static float Clamp(float value, float min, float max) => Math.Max(min, Math.Min(value, max));

    /// <summary>Where the value lies between two others, clamped to 0..1; with equal ends, 1 once it has reached them.</summary>
    public static float Progress(float from, float to, float value) =>
        from == to ? (value >= to ? 1 : 0) : Clamp01((value - from) / (to - from));

    /// <summary>The nearest integer, a tie going to the even neighbour.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    /// <summary>A rotation by degrees about z, then x, then y.</summary>
    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Radians, degrees.X * Radians, degrees.Z * Radians);

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    /// <summary>The inverse of <see cref="Euler(Vector3)"/>, each angle within −180..180.</summary>
    public static Vector3 ToEuler(this Quaternion q) => new Vector3(
        MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1)),
        MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y)),
        MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z))) / Radians;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);
}
