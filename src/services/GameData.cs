using Ostra.Extend;

namespace Tolk;

/// <summary>Typed values and whole records in the preferences. Every change is saved at once.</summary>
public static class GameData
{
    public static int GetInt(string name, int defaultValue = 0) => Preferences.GetInt(name, defaultValue);

    public static void SetInt(string name, int value) => Change(() => Preferences.SetInt(name, value));

    public static bool GetBool(string name, bool defaultValue = false) => GetInt(name, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public static float GetFloat(string name, float defaultValue = 0) => Preferences.GetFloat(name, defaultValue);

    public static void SetFloat(string name, float value) => Change(() => Preferences.SetFloat(name, value));

    public static string GetString(string name, string defaultValue = "") => Preferences.GetString(name, defaultValue);

    public static void SetString(string name, string value) => Change(() => Preferences.SetString(name, value));

    public static bool TryGetDateTime(string name, DateTime defaultValue, out DateTime value)
    {
        DateTime? stored = StoredDate.Read(GetString(name));
        value = stored ?? defaultValue;
        return stored is not null;
    }

    public static DateTime GetDateTime(string name, DateTime defaultValue) =>
        TryGetDateTime(name, defaultValue, out DateTime value) ? value : defaultValue;

    public static void SetDateTime(string name, DateTime value) => SetString(name, StoredDate.Write(value));

    /// <summary>
    /// The record's public fields and settable properties by name; a new record when none is stored or it is damaged.
    /// A damaged text is kept under the key plus ".unreadable", since the next save would destroy it.
    /// </summary>
    public static T LoadData<T>(string dataKey) where T : class, new()
    {
        if (Json.Read<T>(GetString(dataKey)) is { } record) return record;
        SetAside(dataKey);
        return new T();
    }

    /// <summary>Keeps the stored text under the key plus ".unreadable", before a mended or new record is saved over it.</summary>
    public static void SetAside(string dataKey) => SetString($"{dataKey}.unreadable", GetString(dataKey));

    public static void LoadData<T>(string dataKey, out T data) where T : class, new() => data = LoadData<T>(dataKey);

    public static void SaveData<T>(string dataKey, T data) => SetString(dataKey, Json.Write(data));

    public static void Delete(string dataKey) => Change(() => Preferences.DeleteKey(dataKey));

    public static void DeleteAll() => Change(Preferences.DeleteAll);

    private static void Change(Action change)
    {
        change();
        Preferences.Save();
    }
}
