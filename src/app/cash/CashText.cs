using System.Globalization;

/// <summary>The text forms of the cash layer's amounts and lists.</summary>
public static class CashText
{
    /// <summary>Two decimals, as balances and packets show them.</summary>
    public static string Money(float yuan) => yuan.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Up to two decimals, as price tags show them.</summary>
    public static string Price(float yuan) => yuan.ToString("0.##", CultureInfo.InvariantCulture);

    public static string Shortest(float yuan) => yuan.ToString(CultureInfo.InvariantCulture);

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
