/*
 * Holds colours as floats and does its arithmetic through Vector4, so that blending and
 * multiplying treat alpha like the other channels. Parsing looks names up in the system's colour
 * table and unpacks hex digits by shifting.
 */
using System.Globalization;

namespace Kerf.Host;

/// <summary>An sRGB colour with straight alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color Lerp(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or an HTML colour name.</summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits])
        {
            var named = System.Drawing.Color.FromName(text.ToString());
            if (named.IsKnownColor) color = new Color32(named.R, named.G, named.B, named.A);
            return named.IsKnownColor;
        }
        // AllowHexSpecifier alone admits no sign, space or 0x prefix, and eight digits just fill
        // the uint.
        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint value)) return false;

        int bits = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << bits) - 1;
        // Three or six digits carry no alpha, so an opaque one is appended: "#F80" has bits 4 and
        // full 15, its value 0xF80 becomes 0xF80F, and the channels read 15, 8, 0 and 15, each
        // divided by 15.
        if (digits.Length % 3 == 0) value = value << bits | full;
        float Channel(int index) => (value >> bits * (3 - index) & full) / (float)full;
        color = new Color(Channel(0), Channel(1), Channel(2), Channel(3));
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);
}
