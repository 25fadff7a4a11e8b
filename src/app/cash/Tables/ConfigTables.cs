/// <summary>The root of the cash layer's JSON resource. A table that the resource lacks is null.</summary>
public sealed record ConfigTables(
    DOStage[]? stages = null,
    DOConst[]? consts = null,
    DOSignIn[]? signs = null,
    DOSignOnline[]? onlines = null,
    DONickName[]? names = null,
    DOFenhong[]? fenhongs = null,
    DOChoujiang[]? choujiangs = null,
    DOChoujiangItem[]? choujiang_items = null,
    DOCashRange[]? cash_ranges = null);

/// <summary>Overrides a built-in number, which is written as text.</summary>
public sealed record DOConst(string? key, string? value);

/// <summary>The yuan paid on one day of the sign-in cycle.</summary>
public sealed record DOSignIn(int day, float cash);

/// <summary>The yuan paid for so many minutes online in one day.</summary>
public sealed record DOSignOnline(int id, int mins, float cash);

/// <summary>While the balance is in [got1, got2), a packet of source id holds from random1 to random2 yuan.</summary>
public sealed record DOCashRange(int id, float got1, float got2, float random1, float random2);

/// <summary>The dividend figures of one day of the month.</summary>
public sealed record DOFenhong(
    int day,
    float avg,
    float adEarningYesterday,
    float adEarningHistory,
    float fenhongYesterday,
    int fenhongTotal,
    int fenhongToday,
    float fenhongWill,
    string? mingdan);

public sealed record DOChoujiangItem(int id, int item_type, float amount);

public sealed record DONickName(int id, string? name);
