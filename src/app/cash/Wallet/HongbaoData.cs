/// <summary>The red-packet wallet: a balance in yuan under a ceiling, saved with every change.</summary>
public sealed partial class HongbaoData
{
    public const string dataKey = "hongbao";

    private const float NewUserBalanceHint = 20;

    // The server takes the balance in fen as an int, so a stored figure beyond that was never a balance.
    private const float MostYuan = int.MaxValue / 100f;

    private readonly float maxCash = DataConfig.GetConstFloat("hongbao_max", 98);
    private readonly float cashForNewUser = DataConfig.GetConstFloat("hongbao_new", 66.66f);
    private readonly bool wasNewPlayer;

    private readonly float[] cashes =
    [
        DataConfig.GetConstFloat("hongbao_tixian_jines1", 100),
        DataConfig.GetConstFloat("hongbao_tixian_jines2", 120),
        DataConfig.GetConstFloat("hongbao_tixian_jines3", 150),
    ];

    /// <summary>For the run alone; everyone else uses <see cref="inst"/>.</summary>
    public HongbaoData()
    {
        RefuseDamagedBalance();
        wasNewPlayer = data.isNewPlayer;
        isNewPlayer = false;
        onReadData();
    }

    public static HongbaoData inst => RunLocal<HongbaoData>.Value;
    public static float MAX_CASH => inst.maxCash;
    public static float CASH_FOR_NEW_USER => inst.cashForNewUser;

    /// <summary>The three withdrawal amounts.</summary>
    public static IReadOnlyList<float> CASHES => inst.cashes;

    public static bool canShowHongbao => HongbaoCtrl.isHongbaoEnabled && inst.cash < MAX_CASH;

    public HongbaoDataSave data { get; } = Tolk.GameData.LoadData<HongbaoDataSave>(dataKey);
    public CashRandom cashRandomStage { get; } = new(CashRandom.Stage);
    public CashRandom cashRandomFloat { get; } = new(CashRandom.Float);

    /// <summary>Reads as the record's flag was at the start; a write goes to the record.</summary>
    public bool isNewPlayer { get => wasNewPlayer; set => Store(out data.isNewPlayer, value); }

    public bool haveGotNewUser { get => data.haveGotNewUser; set => Store(out data.haveGotNewUser, value); }
    public float getMaxCash => maxBalance > 0 ? maxBalance : maxCash;
    public float cashTotal => cash;

    /// <summary>A ceiling given by the server, for this run only; 0 for none.</summary>
    public float maxBalance
    {
        get;
        set
        {
            if (field != value) Store(out field, value);
        }
    }

    public float cash
    {
        get => data.cash = Math.Min(data.cash, getMaxCash);
        set
        {
            float old = data.cash;
            Store(out data.cash, Math.Min(value, getMaxCash));
            if (data.cash != old) HongbaoMsg.SendAmountToServer();
        }
    }

    public int videoNums
    {
        get => data.videoNums;
        set
        {
            if (!HongbaoCtrl.isHongbaoEnabled) return;
            int old = data.videoNums;
            Store(out data.videoNums, value);
            if (value != old) HongbaoMsg.SendAmountToServer();
        }
    }

    private float NewUserShare => haveGotNewUser ? cashForNewUser : 0;

    /// <summary>The fen of a balance as it is shown: a float such as 76.27 lies a hair below its fen, which a floor would lose.</summary>
    public static int CashFen(float yuan) => (int)decimal.Round((decimal)yuan * 100, MidpointRounding.AwayFromZero);

    public static float CashYuan(int fen) => fen / 100f;

    public void saveData() => Tolk.GameData.SaveData(dataKey, data);
    public bool canGetCash(float addCash) => HongbaoCtrl.isHongbaoEnabled && cash + addCash < getMaxCash;
    public void CheckCashAmount() => Store(out data.cash, cash);

    /// <summary>The new-user packet has one fixed amount, whatever is passed.</summary>
    public void AddCash_NewUser(float amount)
    {
        cash += cashForNewUser;
        haveGotNewUser = true;
    }

    public void AddCash_Stage(float addCash) => cash += addCash;
    public void AddCash_Float(float addCash) => cash += addCash;
    public void AddCash_Sign(float addCash) => cash += addCash;
    public void AddCash_Fenhong(float addCash) => cash += addCash;
    public void AddCash_Choujiang(float addCash) => cash += addCash;
    public void AddCash_HongbaoYu(float addCash) => cash += addCash;

    /// <summary>Takes a confirmed withdrawal off the balance. The server knows of it, so nothing is reported.</summary>
    public void DoTixian(float val)
    {
        if (val > data.cash) return;
        Store(out data.cash, data.cash - val);
        maxBalance = 0;
    }

    /// <summary>Runs the callback unless the new-user packet is still due.</summary>
    public void CheckHaveGotNewUser(Action? callback)
    {
        if (!HongbaoCtrl.isHongbaoEnabled || haveGotNewUser || cash > NewUserBalanceHint) callback?.Invoke();
    }

    public void TestSetCashTotal(float val)
    {
        cash = val;
        haveGotNewUser = val >= cashForNewUser;
    }

    public void TestSetCash_NewUser(float val)
    {
        cash -= cashForNewUser;
        haveGotNewUser = false;
    }

    public float TestGetCash_Stage() => cash - NewUserShare;
    public void TestSetCash_Stage(float val) => cash = val + NewUserShare;

    // A NaN, an infinity or a figure beyond any balance: the record is kept aside as it was, and the rest of it still counts.
    private void RefuseDamagedBalance()
    {
        if (float.IsFinite(data.cash) && Math.Abs(data.cash) <= MostYuan) return;
        Log.Warning($"#HongbaoData# The stored balance {data.cash} is damaged, and counts as 0");
        Tolk.GameData.SetAside(dataKey);
        Store(out data.cash, 0);
    }

    private void Store<T>(out T member, T value)
    {
        member = value;
        saveData();
    }
}
