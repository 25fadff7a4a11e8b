/*
 * Checks names against a word list that is loaded on the first check. Both the list and the name
 * lose their white space before they are compared.
 */
namespace Tolk;

/// <summary>Keeps the words of the text "ForbiddenWords" out of names, whatever their case and spacing.</summary>
public static class ForbiddenWords
{
    private const string CommentMark = "--";
    private const char Separator = '、';

    private sealed class State
    {
        public readonly HashSet<string> words = [];
    }

    private static HashSet<string> words => RunLocal<State>.Value.words;

    public static void Load()
    {
        if (words.Count > 0) return;
        // Empty entries must go, since every text contains the empty string and every name would
        // be forbidden.
        words.UnionWith(
            from line in (Resources.LoadText(nameof(ForbiddenWords)) ?? "").Split('\r', '\n')
            where !line.StartsWith(CommentMark, StringComparison.Ordinal)
            from word in WithoutSpaces(line).Split(Separator, StringSplitOptions.RemoveEmptyEntries)
            select word);
    }

    public static bool isForbidden(string? word)
    {
        Load();
        string text = WithoutSpaces(word ?? "");
        // A listed word also counts inside a longer one: "bar" forbids "xB Ary", which is compared
        // as "xBAry". A null name becomes empty and passes.
        return words.Any(listed => text.Contains(listed, StringComparison.OrdinalIgnoreCase));
    }

    public static string CheckedName(string name, string nameWhileForbiden) => isForbidden(name) ? nameWhileForbiden : name;

    private static string WithoutSpaces(string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));
}
