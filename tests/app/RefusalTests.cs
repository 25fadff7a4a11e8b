using Kerf.Desktop;

namespace Kerf.Tests.App;

/// <summary>The lines of the box that tells why the game did not start, each at most 72 narrow characters wide.</summary>
public class RefusalTests
{
    private static readonly string A = new('a', 30), B = new('b', 30), C = new('c', 40), D = new('d', 150);

    public static TheoryData<string, string[]> Lines => new()
    {
        // At the last space that fits, the first line full to the last character.
        {
            "Another game is running on this data folder, or one that ended badly yet holds it: close it and start again.",
            ["Another game is running on this data folder, or one that ended badly yet", "holds it: close it and start again."]
        },

        // A path after its last separator in the line's second half, so that a folder's name stays whole.
        {
            $"The data folder /home/{A}/{B}/{C}/save.json is a file.",
            ["The data folder", $"/home/{A}/{B}/", $"{C}/save.json is a file."]
        },

        // Where the line is full, with no separator in its second half.
        { $"/opt/{D}", [$"/opt/{D[..67]}", D[67..139], D[139..]] },

        // Between Chinese characters, each two wide, but not before a mark that closes.
        { string.Concat(Enumerable.Repeat("数据", 18)) + "，无法保存。", [string.Concat(Enumerable.Repeat("数据", 17)) + "数", "据，无法保存。"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void ALineBreaksAtSpacesAndALongPathAfterAFolder(string line, string[] expected) =>
        Assert.Equal(expected, Refusal.Wrap(line).Split('\n'));
}
