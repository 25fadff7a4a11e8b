/*
 * Feeds small tab-separated sheets to TSVParser and checks the rows and warnings that come out.
 * The first line of a sheet is a note, the second names the columns, and data follows. Parse puts
 * Head in front of the given lines and fills Row through its attributes; other tests pass a row
 * function of their own.
 */
using System.Globalization;

namespace Kerf.Tests;

public sealed class SheetTests
{
    /// <summary>
    /// Mixes \r\n with a lone \r, so both must end a line, and has one unnamed column whose cells
    /// are passed over.
    /// </summary>
    private const string Head = "notes\r\nON\tID\tSPEED\t\tAT\tSTEPS\tDAY\tOPEN\tTINT\r";

    [Fact]
    public void CellsFillFieldsUnderAnyCulture()
    {
        using var run = new TestRun();
        // A decimal comma would spoil 1.5 if numbers were read by the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        Row row;
        try
        {
            row = Assert.Single(Parse("TRUE\t a\t1.5\tunnamed\t1,2.5,3\t3,x,,5\tFriday\t1\t#ff000000\textra\n\n"));
        }
        finally
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }
        Assert.Equal(("blades/ a", 1.5f, new Vector3(1, 2.5f, 3)), (row.Id, row.Speed, row.At));
        // Only the word true switches a flag on, so "1" gives false. The last two digits of a
        // colour are its alpha.
        Assert.Equal((DayOfWeek.Friday, false, new Color(1, 0, 0, 0)), (row.Day, row.Open, row.Tint));
        // Unreadable and empty parts of a list become 0 and keep their place.
        Assert.Equal([3, 0, 0, 5], row.Steps);
    }

    /// <summary>
    /// Only enums warn: for "friday" in the wrong case and for the bare number 5. A bad number,
    /// colour or vector keeps its default silently, and one bad part, as in "1,x,3", keeps the
    /// whole vector.
    /// </summary>
    [Theory]
    [InlineData("true\ta", 0)]
    [InlineData("true\ta\tfast\t\t1,2\t\tfriday\t\t#12", 1)]
    [InlineData("true\ta\t\t\t1,x,3\t\t5", 1)]
    public void AbsentAndBadCellsLeaveTheirFields(string line, int warnings)
    {
        using var run = new TestRun();
        Assert.Equivalent(new Row { Id = "blades/a" }, Assert.Single(Parse(line)));
        Assert.Equal(warnings, run.Log.Warnings.Count(warning => warning.StartsWith("Illegal ENUM value")));
    }

    [Fact]
    public void FilteredAndIncompleteRowsAreDropped()
    {
        using var run = new TestRun();
        Assert.Equal("blades/d", Assert.Single(Parse("1\ta\n\tb\ntrue\ntrue\td")).Id);
        // The rows filtered out, with "1" and with an empty cell, leave no message; only the
        // accepted row without its required ID does.
        Assert.Equal(["Value not defined on column: ID"], run.Log.All);
    }

    [Fact]
    public void ARowThatThrowsIsSkippedAndTheRestIsRead()
    {
        using var run = new TestRun();
        List<object> points = ["stale"];
        // The first row has too few parts and throws. The second takes 9 for its unreadable part
        // and ignores the fourth. The id of 2 counts lines from 0, note and heading included.
        Assert.True(TSVParser.Parse("\nAT\n1,2\n4,x,6,7", points, (line, _) => line.Get("AT", new Vector3(9)), null));
        Assert.Equal([new Vector3(4, 9, 6)], points);
        Assert.StartsWith("Error parsing data @id=2: ", Assert.Single(run.Log.Warnings));
    }

    [Fact]
    public void WhatIsNoSheetLeavesTheListAlone()
    {
        using var run = new TestRun();
        List<object> kept = ["old"];
        // Null, empty text and a sheet without data rows return false before the list is cleared,
        // whereas a readable sheet replaces the old entries.
        Assert.All([null, "", "notes\r\nID"], text => Assert.False(TSVParser.Parse(text, kept, (line, _) => line, null)));
        Assert.Throws<ArgumentException>(() => TSVParser.Parse("\nID\tID\n1", kept, (line, _) => line, null));
        Assert.Equal(["old"], kept);
    }

    private static List<Row> Parse(string lines)
    {
        List<Row> rows = [];
        Assert.True(TSVParser.Parse(Head + lines, rows, TSVParser.ParseAttributes<Row>, null));
        return rows;
    }

    /// <summary>
    /// The defaults differ from zero, null and false, so a field that was wrongly overwritten with
    /// an empty value is noticed.
    /// </summary>
    [TSVParser.Filter("ON")]
    public sealed class Row
    {
        [TSVParser.Column("ID", true, Format = "blades/{0}")] public string Id = "";
        [TSVParser.Column("SPEED")] public float Speed = 7;
        [TSVParser.Column("AT")] public Vector3 At = Vector3.One;
        [TSVParser.Column("STEPS")] public int[] Steps = [];
        [TSVParser.Column("DAY")] public DayOfWeek Day = DayOfWeek.Monday;
        [TSVParser.Column("OPEN")] public bool Open = true;
        [TSVParser.Column("TINT")] public Color Tint = Color.White;
    }
}
