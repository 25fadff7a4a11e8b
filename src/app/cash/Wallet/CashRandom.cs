/// <summary>Amounts in yuan: a packet holds from random1 to random2 while the balance is in [got1, got2).</summary>
public sealed record CashRange(float got1, float got2, float random1, float random2);

/// <summary>Draws the amounts of one source of red packets.</summary>
public sealed class CashRandom(int typeId)
{
    public const int Stage = 1, Float = 2;

    public int typeId { get; } = typeId;

    public IReadOnlyList<CashRange> ranges { get; } =
        [.. DataConfig.GetCashRangesOf(typeId).Select(row => new CashRange(row.got1, row.got2, row.random1, row.random2))];

    public bool haveNext => CurrentRange() is not null;

    /// <summary>Whole fen, or 0 when there is nothing to give. The amount may reach past the ceiling.</summary>
    public float GetNext()
    {
        if (CurrentRange() is not { } range) return 0;
        float amount = HongbaoData.CashYuan(Rng.Range(FenAtMost(range.random1), FenAtMost(range.random2) + 1));
        Log.Info($"已获得{HongbaoData.inst.cashTotal}, 配置 {range.got1}-{range.got2}, Rand {range.random1}-{range.random2}, 得到值 {amount}");
        return amount;
    }

    // The whole fen at or below a bound as the table writes it; the float of 0.59 lies a hair below 0.59.
    private static int FenAtMost(float yuan) => (int)decimal.Floor((decimal)yuan * 100);

    private CashRange? CurrentRange()
    {
        HongbaoData wallet = HongbaoData.inst;
        float balance = wallet.cashTotal;
        return wallet.canGetCash(0) ? ranges.FirstOrDefault(range => range.got1 <= balance && balance < range.got2) : null;
    }
}
