/*
 * Converts text to numbers, flags, colours, vectors and rotations, with two grades of strictness.
 * Numbers go through Number, which answers null for unreadable text so that the caller's default
 * takes over. Vectors go through StrictFloats, which throws when text that is not empty lacks
 * enough valid numbers. The GetValue readers for XML nodes and IntRange.Parse rest on these
 * methods, so a change here reaches them too.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fennoway.Utils;

// Values from text, read the same under every culture. Each answers its default for an empty text.
public static partial class Utilities
{
    [return: NotNullIfNotNull(nameof(def))]
    public static string? ToStringDefault(this string? text, string? def) => string.IsNullOrEmpty(text) ? def : text;

    /// <summary>
    /// Malformed or out-of-range text gives the default as well, for instance "12.5" or
    /// "3000000000".
    /// </summary>
    public static int ToInt(this string? text, int def) => Number<int>(text) ?? def;

    public static uint ToUInt(this string? text, uint def) => Number<uint>(text) ?? def;

    public static byte ToByte(this string? text, byte def) => Number<byte>(text) ?? def;

    public static float ToFloat(this string? text, float def) => Number<float>(text) ?? def;

    /// <summary>
    /// Other text that is not empty is false, "1" and "yes" included, even when the default is
    /// true.
    /// </summary>
    public static bool ToBool(this string? text, bool def) =>
        string.IsNullOrEmpty(text) ? def : text.Equals("true", StringComparison.OrdinalIgnoreCase);

    /// <summary>A part that is not a number gives 0.</summary>
    public static int[]? ToIntArray(this string? text, int[]? def) =>
        string.IsNullOrEmpty(text) ? def : Array.ConvertAll(text.Split(','), part => part.ToInt(0));

    public static Color ToColor(this string? text, Color def) => Color.TryParseHtml(text, out Color color) ? color : def;

    public static Vector2 ToVector2(this string? text, Vector2 def) => string.IsNullOrEmpty(text) ? def : new(StrictFloats(text, 2));

    public static Vector3 ToVector3(this string? text, Vector3 def) => string.IsNullOrEmpty(text) ? def : new(StrictFloats(text, 3));

    public static Vector4 ToVector4(this string? text, Vector4 def) => string.IsNullOrEmpty(text) ? def : new(StrictFloats(text, 4));

    /// <summary>From Euler angles in degrees.</summary>
    public static Quaternion ToQuaternion(this string? text, Quaternion def) =>
        string.IsNullOrEmpty(text) ? def : Maths.Euler(text.ToVector3(default));

    /// <summary>The code of a status line such as "HTTP/1.1 200 OK", or 0 after an error.</summary>
    public static int ParseResponseCode(string statusLine)
    {
        // "HTTP/1.1 404 Not Found" gives four fields with the code in the second. "HTTP/1.1 200"
        // gives only two and counts as an error.
        string[] fields = statusLine.Split(' ');
        if (fields.Length < 3) Log.Error("invalid response status: " + statusLine);
        else if (Number<int>(fields[1]) is { } code) return code;
        else Log.Error("invalid response code: " + fields[1]);
        return 0;
    }

    /// <summary>
    /// Null instead of 0 lets callers tell a real zero from unreadable text.
    /// </summary>
    internal static T? Number<T>(string? text) where T : struct, INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out T value) ? value : null;

    /// <summary>
    /// Parts beyond the count are ignored, so "1,2,3" read for two gives 1 and 2. With too few
    /// parts the slice throws, and a part that is not a number makes Parse throw.
    /// </summary>
    private static float[] StrictFloats(string text, int count) =>
        Array.ConvertAll(text.Split(',')[..count], part => float.Parse(part, CultureInfo.InvariantCulture));
}
