/*
 * Computes colours, rotations, curve points, intersections and range checks from the arguments
 * alone, with no state kept between calls. The ray intersection builds on Abs and DividedBy, which
 * work component by component. Wrap is the one method here with a side effect, a warning in the
 * log when its bounds are reversed.
 */
namespace Fennoway.Utils;

// Numbers, points and colours.
public static partial class Utilities
{
    /// <summary>From 0xRRGGBB, opaque.</summary>
    public static Color GetColor(uint hex) => Color.Hex(hex);

    /// <summary>From 0xRRGGBBAA.</summary>
    public static Color GetColor32(uint hex) => Color.Hex(hex >> 8, (hex & 255) / 255f);

    public static Quaternion RotateBillboardToCameraPlane(Quaternion cameraRotation, Quaternion objectRotation)
    {
        float tilt = objectRotation.ToEuler().X;
        return Maths.Euler(tilt, cameraRotation.ToEuler().Y, tilt);
    }

    /// <summary>
    /// A cubic curve in nested form: t = 0 gives p0 and t = 1 gives p3. t is not clamped, so values
    /// outside 0 to 1 run on past the ends.
    /// </summary>
    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        (((-p0 + 3 * (p1 - p2) + p3) * t + 3 * (p0 + p2) - 6 * p1) * t + 3 * (p1 - p0)) * t + p0;

    /// <summary>Where the ray from the centre through the point leaves the rectangle; for the centre itself, the centre.</summary>
    public static Vector2 IntersectionWithRayFromCenter(this Rect rect, Vector2 point)
    {
        Vector2 ray = point - rect.Center;
        if (ray == Vector2.Zero) return point;
        Vector2 reach = (rect.Size / 2).DividedBy(ray.Abs());
        // The side reached first ends the ray: half a size of (2, 1) and a ray of (4, 1) give
        // reaches of 0.5 and 1, so the exit lies (2, 0.5) from the centre. A ray along one axis
        // has an infinite reach on the other, which loses here.
        return rect.Center + ray * float.MinNumber(reach.X, reach.Y);
    }

    public static Vector2 Max(Rect rect) => rect.Max;

    public static Vector2 Abs(this Vector2 vector) => Vector2.Abs(vector);

    public static Vector2 DividedBy(this Vector2 vector, Vector2 divisor) => vector / divisor;

    public static bool IsValid(this Vector3 vector) => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

    public static bool Between(this int value, int min, int max) => min <= value && value <= max;

    public static bool Between(this uint value, uint min, uint max) => min <= value && value <= max;

    /// <summary>Brings the value into [min, max] by whole lengths of that range.</summary>
    public static T Wrap<T>(T value, T min, T max) where T : INumber<T>
    {
        if (max < min)
        {
            Log.Warning("Illegal min max values");
            return value;
        }
        T length = max - min;
        // The remainders below cannot divide by a length of zero.
        if (T.IsZero(length)) return min;
        // In [0, 10], 23 gives 3 and −3 gives 7. The outer remainder leaves whole lengths on the
        // bound that was crossed, so 20 gives 10 and −10 gives 0.
        if (value > max) return max - (length - (value - max) % length) % length;
        return value < min ? min + (length - (min - value) % length) % length : value;
    }
}
