/*
 * Pins down the helpers of Fennoway.Utils with known inputs and results: shuffles, weighted draws,
 * wrapping, time and text formats, geometry and searches in an object tree. The class keeps no
 * fields, so each test builds its own data. Tests that shuffle, draw or build scene objects open a
 * TestRun first and dispose it on leaving.
 */
using System.Xml;
using Fennoway.Utils;

namespace Kerf.Tests;

public sealed class UtilitiesTests
{
    /// <summary>
    /// Orders 10 to 29 read two rounds of ten digits, and each round holds every digit once. Group
    /// 1 changes its order between the rounds, group 2 repeats it.
    /// </summary>
    [Theory]
    [InlineData(1, "9804123567" + "8940123576")]
    [InlineData(2, "0189234567" + "0189234567")]
    public void PagesAreShuffledTheSameEverywhere(int group, string expected)
    {
        using var run = new TestRun();
        var digits = new RandomList<char>([.. "0123456789"]);
        Assert.Equal(expected, string.Concat(Enumerable.Range(10, 20).Select(order => digits.GetElement(order, group))));
    }

    [Fact]
    public void DrawsFollowTheWeights()
    {
        using var run = new TestRun();
        int[] weights = [0, 2, 1, 0], drawn = new int[4];
        for (int i = 0; i < 3000; i++) drawn[weights.GetRandomFromWeights()]++;
        Assert.Equal((0, 0), (drawn[0], drawn[3]));
        // Weights 2 and 1 give index 1 two draws in three, about 2000 of 3000; the margin of 100
        // absorbs chance.
        Assert.InRange(drawn[1], 1900, 2100);
        Assert.Equal(1, new[] { 0, 0 }.GetRandomFromWeights());
        Assert.Null(new List<IWeighted>().GetRandomFromWeights());
        for (int i = 0; i < 100; i++) Assert.NotEqual(DayOfWeek.Saturday, Utilities.GetRandomEnum(DayOfWeek.Saturday));
    }

    /// <summary>
    /// The span is max - min: 23 less two spans is 3, and -13 plus two spans is 7. A value that
    /// lands on a bound stays there, so 20 gives 10 and -10 gives 0. Equal bounds make the span
    /// zero, and the answer is that bound.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 10)]
    [InlineData(20, 0, 10, 10)]
    [InlineData(23, 0, 10, 3)]
    [InlineData(-10, 0, 10, 0)]
    [InlineData(-13, 0, 10, 7)]
    [InlineData(9, 4, 4, 4)]
    public void WrapKeepsBothBounds(int value, int min, int max, int expected) => Assert.Equal(expected, Utilities.Wrap(value, min, max));

    /// <summary>
    /// 665 s is 11m 5s but shows no seconds, while 605 s still does. Only the plain form keeps a
    /// zero second unit, as in "2h 0m".
    /// </summary>
    [Theory]
    [InlineData(90_000, "1d 1h", "1d1h", "1:")]
    [InlineData(7200, "2h 0m", "2h", "2:")]
    [InlineData(665, "11m", "11m", "11:")]
    [InlineData(605, "10m 5s", "10m5s", "10:")]
    [InlineData(120, "2m 0s", "2m", "2:")]
    [InlineData(9, "9s", "9s", "9")]
    public void SpansAreShownInTheirLargestUnits(int seconds, string plain, string compact, string brief)
    {
        var span = TimeSpan.FromSeconds(seconds);
        Assert.Equal(
            (plain, compact, brief),
            (Utilities.SpanToTime(span), Utilities.SpanToTimeStatic(span), Utilities.SpanToTimeShort(span)));
    }

    [Fact]
    public void TextsAreReadAndWritten()
    {
        Assert.Equal(["", "st", "th", "nd", "th"], new[] { 0, 21, 112, 2, 4 }.Select(Utilities.GetOrdinalString));
        // A missing text gives 0 to 0, one number gives both ends, and an empty left side counts
        // as 0.
        Assert.Equal([new(0, 0), new(5, 5), new(3, 7), new IntRange(0, 2)], new[] { null, "5", "3-7", "-2" }.Select(IntRange.Parse));
        Assert.Equal(new Color(0, 0.2f, 0.4f), Utilities.GetColor(0xAB003366));

        var document = new XmlDocument();
        document.LoadXml("<a tint='#33FF0066' day='friDAY'/>");
        XmlAttributeCollection attributes = document.DocumentElement!.Attributes;
        // The attribute's first pair of digits, 33, is the last byte of the number: #33FF0066
        // matches 0xFF006633.
        Assert.Equal(Utilities.GetColor32(0xFF006633), attributes["tint"].GetValue(Color.White));
        Assert.Equal((DayOfWeek.Friday, 4), (attributes["day"].GetEnum(DayOfWeek.Monday), attributes["none"].GetValue(4)));
    }

    [Fact]
    public void ShapesAreTurnedAndMet()
    {
        // Five quarter turns equal one, clockwise: the left column, read upwards, becomes the
        // first row.
        Assert.Equal(new[,] { { 4, 1 }, { 5, 2 }, { 6, 3 } }, Utilities.RotateMatrix(new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, 5));
        var rect = new Rect(Vector2.Zero, new Vector2(4, 2));
        // The argument is a point, not a direction. From the centre (2, 1) to (-1, -2) is (-3,
        // -3), and a third of that reaches the lower edge at (1, 0).
        Assert.Equal(new Vector2(1, 0), rect.IntersectionWithRayFromCenter(new Vector2(-1, -2)));
        Assert.Equal(new Vector2(2, 2), rect.IntersectionWithRayFromCenter(new Vector2(2, 1.5f)));
    }

    [Fact]
    public void ABranchIsWalkedNearestFirstWithItsInactiveObjects()
    {
        using var run = new TestRun();
        Poolable root = new SceneObject("root").Add<Poolable>();
        var deep = new SceneObject("pip", new SceneObject("core", root.Transform, active: false).Transform);
        _ = new SceneObject("pip", root.Transform);
        root.SetLayer("Slices", recursive: true);
        Assert.Equal("Slices", deep.Layer);
        // The inactive core was created first, yet the pip directly below the root comes before
        // the deeper one.
        Assert.Equal(["root/pip", "root/core/pip"], root.Transform.FindDeepChildren("pip")!.Select(Utilities.GetHierarchyPath));
    }
}
