using System.Globalization;
using Fennoway.Utils;
using GameNamspace;

/// <summary>Everything that the player keeps from level to level, and the tables that it refers to.</summary>
public sealed partial class ControllerModel : Component
{
    /// <summary>Losses in a row after which skipping a level may be offered.</summary>
    public const int SHOW_RETRY_AFTER_FAILS = 1;

    private const int AmountUntilLoaded = 10;

    private bool hasAds = true, hasSound = true, hasHaptic = true, zenMode;
    private bool _dataLoading;
    private BladeData? currentBlade;

    /// <summary>Where the sheets would be downloaded from. Downloading is off, so this only names their cache files.</summary>
    public static string UPDATE_URL =>
        $"https://{Setting("Sheets:Host") ?? "localhost"}/googleproxy/{Setting("Sheets:Script") ?? "sheets"}.php?sheet={{0}}&action=dev";

    public Signal OnSettingsChanged { get; } = new();
    public Signal OnBladeChange { get; } = new();
    public Signal OnMysteryChange { get; } = new();
    public Levels Levels { get; } = new();
    public Texts Texts { get; } = new();
    public Blades Blades { get; } = new();
    public List<BladeData> BladesOwned { get; } = [];
    public List<MysteryData> MysteryObjects { get; } = [];
    public Resource ResLevel { get; } = new(Resource.Type.LEVEL, AmountUntilLoaded);
    public Resource ResCoins { get; } = new(Resource.Type.COIN, AmountUntilLoaded);
    public bool HasKnifeShop { get; set; } = true;
    public bool HasMysteryObjects { get; set; } = true;
    public bool HasChallenge { get; set; } = true;
    public int LevelGrouping { get; set; } = 1;
    public bool DataLoaded { get; private set; }

    public int Level
    {
        get => ResLevel.amount;
        set
        {
            ResLevel.SetAmount(Math.Max(1, value), Resource.Condition.OVERRIDE);
            Save();
        }
    }

    public bool ZenMode { get => !HasChallenge || zenMode; set => ChangeSetting(out zenMode, value); }
    public bool HasSound { get => hasSound; set => ChangeSetting(out hasSound, value); }
    public bool HasHaptic { get => hasHaptic; set => ChangeSetting(out hasHaptic, value); }

    public bool HasAds
    {
        get => hasAds;
        set
        {
            Tolk.AD.haveNoAD = !value;
            ChangeSetting(out hasAds, value);
        }
    }

    /// <summary>The knife in the player's hand. Choosing one ends a loan; the caller saves.</summary>
    public BladeData? CurrentBlade { get => currentBlade; set => Hold(value, ownBlade: null); }

    /// <summary>The player's own knife while another is on loan, else null. It is this one that a save records.</summary>
    public BladeData? OwnBlade { get; private set; }

    /// <summary>The object that collects points now. Asking for it brings the next one out of hiding.</summary>
    public MysteryData? CurrentMystery
    {
        get
        {
            if (!HasMysteryObjects) return null;
            MysteryData? current = MysteryObjects.Find(data => data.State == MysteryData.MysteryState.DISCOVER)
                ?? MysteryObjects.Find(data => data.State == MysteryData.MysteryState.HIDDEN);
            current?.State = MysteryData.MysteryState.DISCOVER;
            return current;
        }
    }

    public async Task Init()
    {
        if (_dataLoading) return;
        HasChallenge = HasKnifeShop = HasMysteryObjects = true;
        LevelGrouping = 1;
        (DataLoaded, _dataLoading) = (false, true);

        WWWCached.EnableLogging = true;
        WWWCached.FolderName = "cached";
        Task<string?> texts = Fetch("TEXTS"), levels = Fetch("1.0.9"), blades = Fetch("BLADES");
        Texts.Parse(await texts);
        Levels.Parse(await levels);
        Blades.Parse(await blades);
        Texts.Init();
        Levels.Init();
        Blades.Init();

        Load();
        ResCoins.OnChanged.Add(OnCoinsChanged);
        (DataLoaded, _dataLoading) = (true, false);
    }

    public void Destroy()
    {
        ResCoins.OnChanged.Remove(OnCoinsChanged);
        OnBladeChange.Clear();
        OnSettingsChanged.Clear();
    }

    public void LendBlade(BladeData blade) => Hold(blade, OwnBlade ?? currentBlade);

    public void EndLoan()
    {
        if (OwnBlade is not null) CurrentBlade = OwnBlade;
    }

    public void DispatchMysteryChange() => OnMysteryChange.Raise();

    /// <summary>Counted from 1, for analytics; 0 when there is no such knife.</summary>
    public int getBladeSerialId(BladeData blade) => BladesOwned.FindIndex(other => other.Def.Id == blade.Def.Id) + 1;

    public int getMysteryObjectSerialId(MysteryData mystery) => MysteryObjects.FindIndex(other => other.Def.Id == mystery.Def.Id) + 1;

    public void Log(string text) => Kerf.Host.Log.Info($"#{nameof(ControllerModel)}# {text}");

    public void LogWarning(string text) => Kerf.Host.Log.Warning($"#{nameof(ControllerModel)}# {text}");

    protected override void OnCreate()
    {
        SceneObject.Add(Levels);
        SceneObject.Add(Texts);
        SceneObject.Add(Blades);
    }

    private static string? Setting(string key) => Run.Current.Options.Setting(key);

    private static Task<string?> Fetch(string sheet) =>
        new WWWCached(string.Format(CultureInfo.InvariantCulture, UPDATE_URL, sheet), enableCached: false, sheet, enableDownload: false)
            .ExecuteAsync();

    private void OnCoinsChanged(Resource coins) => Save();

    private void Hold(BladeData? blade, BladeData? ownBlade)
    {
        (currentBlade, OwnBlade) = (blade, ownBlade);
        OnBladeChange.Raise();
    }

    private void ChangeSetting(out bool setting, bool value)
    {
        setting = value;
        OnSettingsChanged.Raise();
        Save();
    }
}
