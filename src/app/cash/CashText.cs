using System.Globalization;

/// <summary>The text forms of the cash layer's amounts, dates and lists.</summary>
public static class CashText
{
    /// <summary>Two decimals, as balances and packets show them.</summary>
    public static string Money(float yuan) => yuan.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Up to two decimals, as price tags show them.</summary>
    public static string Price(float yuan) => yuan.ToString("0.##", CultureInfo.InvariantCulture);

    public static string Shortest(float yuan) => yuan.ToString(CultureInfo.InvariantCulture);

    /// <summary>Records keep their dates in the device's own format.</summary>
    public static string Date(DateTime time) => time.ToString(CultureInfo.CurrentCulture);

    /// <summary>Null for an empty text, and for one that a change of the device's format has made unreadable.</summary>
    public static DateTime? ParseDate(string? text) => DateTime.TryParse(text, CultureInfo.CurrentCulture, out DateTime time) ? time : null;

    /// <summary>The pieces of a comma-separated text that are ints.</summary>
    public static List<int> Ints(string? text)
    {
        List<int> numbers = [];
        foreach (string piece in (text ?? "").Split(','))
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out int number)) numbers.Add(number);
        }
        return numbers;
    }
}
