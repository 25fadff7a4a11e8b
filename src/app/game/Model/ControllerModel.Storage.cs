/*
 * Turns the player's progress into one JSON record in the preferences and back. Load reads the
 * record through ReadRecord, falls back to a fresh SaveData, and rebuilds the mystery objects and
 * knives by matching stored ids against the game's tables. Save gathers the same values from the
 * live model, so a new stored value needs a line in both methods.
 */
using System.Text.Json;
using GameNamspace;

public sealed partial class ControllerModel
{
    public const int SAVEDATA_VERSION = 1;

    private const string SaveKey = "save";

    /// <returns>Whether a stored record was read.</returns>
    /// <exception cref="InvalidDataException">The knives table is empty.</exception>
    public bool Load()
    {
        SaveData? stored = ReadRecord();
        SaveData saveData = stored ?? new SaveData();
        saveData.Validate();
        if (saveData.version != SAVEDATA_VERSION) Log("Upgrade SaveData if necessary");

        (hasAds, hasSound, hasHaptic, zenMode) = (saveData.hasAds, saveData.hasSound, saveData.hasHaptic, saveData.zenMode);
        ResLevel.SetAmount(saveData.level, Resource.Condition.OVERRIDE);
        LoadMysteryObjects(saveData.mystery ?? []);
        LoadBlades(saveData.blades ?? []);

        // Falls back to the first knife in the list when the selected id is no longer there. The
        // chosen one is unlocked below, because it may have come from the table as LOCKED.
        BladeData blade = BladesOwned.Find(data => data.Def.Id == saveData.bladeSelected)
            ?? BladesOwned.FirstOrDefault()
            ?? throw new InvalidDataException("The knives sheet holds no knife.");
        CurrentBlade = blade;
        blade.State = BladeData.BladeState.UNLOCKED;

        // Last, because a change of coins saves: on a second load that must not write a half-read model.
        ResCoins.SetAmount(saveData.coins, Resource.Condition.OVERRIDE);
        return stored is not null;
    }

    public void Save()
    {
        Log($"SAVE GAME -> level {Level}");
        // Writes the whole record anew each time. The selected knife is OwnBlade if there is one,
        // otherwise the current blade, and −1 if there is neither.
        var saveData = new SaveData
        {
            level = Level,
            coins = ResCoins.amount,
            hasSound = hasSound,
            hasHaptic = hasHaptic,
            hasAds = hasAds,
            zenMode = zenMode,
            bladeSelected = (OwnBlade ?? currentBlade)?.Def.Id ?? -1,
            mystery = [.. MysteryObjects.Select(data => new SaveData.MysterySave(data.Def.Id, data.pointsCollected, data.State))],
            blades = [.. BladesOwned.Select(data => new SaveData.BladeSave(data.Def.Id, data.State))],
        };
        Preferences.SetString(SaveKey, saveData.ToJson());
        Preferences.Save();
    }

    private SaveData? ReadRecord()
    {
        string json = Preferences.GetString(SaveKey, "");
        // Null stands for both no record and an unreadable one; Load starts from defaults in
        // either case and returns false.
        if (json.Length == 0) return null;
        try
        {
            return SaveData.FromJson(json);
        }
        catch (JsonException error)
        {
            // The next save replaces the record, so keep it for whoever can mend it.
            Preferences.SetString(SaveKey + ".unreadable", json);
            Log("Error parsing save file: " + error.StackTrace);
            LogWarning($"The save record cannot be read. It is kept as \"{SaveKey}.unreadable\", and a new game begins.");
            return null;
        }
    }

    private void LoadMysteryObjects(List<SaveData.MysterySave?> stored)
    {
        // The table decides what exists: one object for each distinct id, in ascending order.
        // Stored entries with an unknown id are dropped, and objects without an entry start with 0
        // points and the default state.
        MysteryObjects.Clear();
        foreach (LevelDef def in Levels.MysteryDefs.DistinctBy(def => def.Id).OrderBy(def => def.Id))
        {
            SaveData.MysterySave? entry = stored.Find(entry => entry?.id == def.Id);
            MysteryObjects.Add(new MysteryData(def) { pointsCollected = entry?.pointsCollected ?? 0, State = entry?.state ?? default });
        }
    }

    private void LoadBlades(List<SaveData.BladeSave?> stored)
    {
        BladesOwned.Clear();
        // Stored knives go first so that their state wins, since Own ignores an id already in the
        // list. With knife 3 stored as UNLOCKED and a table of 1, 2 and 3, the list becomes 3, 1,
        // 2, the last two LOCKED. A stored knife with a negative price is passed over here and
        // enters as LOCKED from the table.
        foreach (SaveData.BladeSave entry in stored.OfType<SaveData.BladeSave>())
        {
            if (Blades.GetDef(entry.id) is { Price: >= 0 } def) Own(def, entry.state);
        }
        foreach (BladeDef def in Blades.Defs) Own(def, BladeData.BladeState.LOCKED);

        void Own(BladeDef def, BladeData.BladeState state)
        {
            if (!BladesOwned.Exists(data => data.Def.Id == def.Id)) BladesOwned.Add(new BladeData(def, state));
        }
    }
}
