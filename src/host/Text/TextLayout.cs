using System.Runtime.InteropServices;
using System.Text;

namespace Kerf.Host;

/// <summary>A text broken into lines. Lengths are shares of the font size.</summary>
internal sealed class TextLayout
{
    private const string NeverStartsLine = "，。、；：？！）】》」』〉”’…—～·％,.;:?!)]}%";
    private const string NeverEndsLine = "（【《「『〈“‘￥¥([{$";
    private const int FirstIdeographic = 0x2E80;

    // A rectangle sized to the text must hold it despite rounding.
    private const float Slack = 1e-3f;

    private readonly List<RichCharacter> characters = [];
    private readonly List<float> advances = [];
    private readonly List<Line> lines = [];

    /// <param name="End">Past its last character, without the spaces that trail it.</param>
    public readonly record struct Line(int Start, int End, float Width);

    public ReadOnlySpan<RichCharacter> Characters => CollectionsMarshal.AsSpan(characters);
    public ReadOnlySpan<float> Advances => CollectionsMarshal.AsSpan(advances);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>That of the longest line.</summary>
    public float Width { get; private set; }

    public void SetText(string text, bool bold)
    {
        characters.Clear();
        advances.Clear();
        RichText.Parse(text, characters);
        foreach ((Rune rune, _) in characters) advances.Add(Rune.IsControl(rune) ? 0 : GlyphAtlas.Current.Advance(rune, bold));
    }

    public void Break(float room)
    {
        lines.Clear();
        Width = 0;
        for (int start = 0; start < characters.Count;)
        {
            int next = NextLineStart(start, room + Slack), end = next;
            while (end > start && IsBlank(end - 1)) end--;
            float width = 0;
            foreach (float advance in Advances[start..end]) width += advance;
            lines.Add(new Line(start, end, width));
            Width = Math.Max(Width, width);
            start = next;
        }
    }

    private int NextLineStart(int start, float room)
    {
        int lastBreak = start;
        for (int i = start; i < characters.Count; i++)
        {
            if (characters[i].Rune.Value == '\n') return i + 1;
            if (i > start && CanBreakBefore(i)) lastBreak = i;
            room -= advances[i];

            // A word longer than the line is cut where it reaches the edge.
            if (room < 0 && i > start && !IsBlank(i)) return lastBreak > start ? lastBreak : i;
        }
        return characters.Count;
    }

    /// <summary>Chinese breaks anywhere but at the wrong side of a punctuation mark; words and numbers stay whole.</summary>
    private bool CanBreakBefore(int index)
    {
        Rune before = characters[index - 1].Rune, after = characters[index].Rune;
        if (IsBlank(index) || IsOneOf(after, NeverStartsLine) || IsOneOf(before, NeverEndsLine)) return false;
        return IsBlank(index - 1) || before.Value >= FirstIdeographic || after.Value >= FirstIdeographic;
    }

    private bool IsBlank(int index) => Rune.IsWhiteSpace(characters[index].Rune);

    private static bool IsOneOf(Rune rune, string marks) => rune.IsBmp && marks.Contains((char)rune.Value);
}
