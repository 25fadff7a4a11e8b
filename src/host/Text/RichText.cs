using System.Text;

namespace Kerf.Host;

/// <param name="Color">That of the colour tag it stands in, if any.</param>
internal readonly record struct RichCharacter(Rune Rune, Color? Color);

/// <summary>Reads the tags <c>br</c> and <c>color</c>. Anything else in angle brackets is plain text.</summary>
internal static class RichText
{
    public static void Parse(ReadOnlySpan<char> text, List<RichCharacter> characters) => Parse(ref text, characters, null);

    /// <summary>Reads to the end of the text, or of the colour tag that it is in.</summary>
    private static void Parse(ref ReadOnlySpan<char> text, List<RichCharacter> characters, Color? color)
    {
        while (!text.IsEmpty)
        {
            if (Skip(ref text, "<br>")) characters.Add(new RichCharacter(new Rune('\n'), color));
            else if (Skip(ref text, "</color>"))
            {
                if (color is not null) return;
            }
            else if (ReadColorTag(ref text) is { } inner) Parse(ref text, characters, inner);
            else
            {
                Rune.DecodeFromUtf16(text, out Rune rune, out int length);
                text = text[length..];
                if (rune.Value != '\r') characters.Add(new RichCharacter(rune.Value == '\t' ? new Rune(' ') : rune, color));
            }
        }
    }

    private static Color? ReadColorTag(ref ReadOnlySpan<char> text)
    {
        ReadOnlySpan<char> rest = text;
        if (!Skip(ref rest, "<color=")) return null;
        int end = rest.IndexOf('>');
        if (end < 0 || !Color.TryParseHtml(rest[..end].Trim('"'), out Color color)) return null;
        text = rest[(end + 1)..];
        return color;
    }

    private static bool Skip(ref ReadOnlySpan<char> text, string tag)
    {
        bool found = text.StartsWith(tag, StringComparison.OrdinalIgnoreCase);
        if (found) text = text[tag.Length..];
        return found;
    }
}
