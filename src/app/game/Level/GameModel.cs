/*
 * Holds the state of the level in play and tells listeners when it changes. ChangeLevel searches
 * for a playable level through SetLevel, while SetLevelMystery starts a mystery level directly;
 * both end in Begin, which resets the progress and raises OnLevelChanged, then OnScoreChange.
 * During play, AddScore, AddCut and AddFind record what happens, and the Size methods fold the
 * cuts into one number. Listeners have to subscribe before the first level is set, or they miss
 * it.
 */
using Fennoway.Utils;

/// <summary>
/// Carries the new level, whether to animate the change, and its reason.
/// </summary>
public sealed class LevelEvent : Signal<LevelData, bool, GameModel.LevelChangeData>;

/// <summary>The level being played and what the player has done in it.</summary>
public sealed class GameModel : Component
{
    public enum LevelChangeData { NONE, LEVEL_SKIP, DEBUG, MODE_CHANGE, MYSTERY_DIALOG, MYSTERY_COMPLETED, ERROR }

    /// <summary>One finished cut.</summary>
    public readonly record struct Slice(SliceValue size);

    /// <summary>
    /// Bounds the search in ChangeLevel, so a table without playable levels ends in false and not
    /// in an endless loop.
    /// </summary>
    private const int ChangeAttempts = 10;

    public SliceValue ObjectSize;
    public SliceValue RemainderSize;

    public Signal OnScoreChange { get; } = new();
    public LevelEvent OnLevelChanged { get; } = new();
    public BoolEvent OnPauseChanged { get; } = new();
    public List<Slice> Cuts { get; } = [];
    public HashSet<int> Finds { get; } = [];
    public int Score { get; private set; }
    public int LevelFailedCount { get; set; }

    /// <summary>How much of the object has passed the knife, 0..1.</summary>
    public float ObjectProgress { get; set; }

    public LevelData? CurrentLevel { get; private set; }
    public bool IsPaused { get; private set; }
    public int TotalCuts => Cuts.Count;

    public void Init() { }

    public void DumpVolumes() { }

    /// <summary>
    /// Drops the listeners as well as the records, so nothing that outlives the scene is called or
    /// kept alive through these signals.
    /// </summary>
    public void Destroy()
    {
        OnPauseChanged.Clear();
        OnLevelChanged.Clear();
        OnScoreChange.Clear();
        Cuts.Clear();
        Finds.Clear();
    }

    /// <returns>False, with nothing changed, when the level cannot be played.</returns>
    public bool SetLevel(int level, bool animate, LevelChangeData reason)
    {
        // Level numbers start at 1, and stepping back from the first level would otherwise ask for
        // level 0.
        level = Math.Max(1, level);
        if (Playable(Controller.Player.Levels.GetLevel(level), $"level {level}") is not { } def) return false;
        // Stored only once the level is known to be playable, and before Begin, so listeners
        // already read the new number.
        Controller.Player.Level = level;
        Begin(new LevelData(level, def), animate, reason);
        return true;
    }

    public bool SetLevelMystery(int id, bool animate, LevelChangeData reason, bool unlockedNow)
    {
        if (Playable(Controller.Player.Levels.GetMystery(id), $"mystery level {id}") is not { } def) return false;
        // The player's stored level stays as it was, so a later ChangeLevel with offset 0 leads
        // back to the regular level.
        Begin(new LevelData(-1, def) { HasUnlockedNow = unlockedNow }, animate, reason);
        return true;
    }

    /// <summary>Moves from the stored level, passing over levels that cannot be played.</summary>
    /// <returns>False when none was found.</returns>
    public bool ChangeLevel(int offset, bool animate, LevelChangeData reason)
    {
        Log.Info($"#GameModel# CHANGE LEVEL: {offset}");
        // An offset of 0 searches forwards. From stored level 5, offset 1 tries 6, 7 and so on up
        // to 15. A failed SetLevel leaves the stored level alone, so each attempt counts from the
        // same base.
        int direction = offset < 0 ? -1 : 1;
        for (int attempt = 0; attempt < ChangeAttempts; attempt++)
        {
            if (SetLevel(Controller.Player.Level + offset + attempt * direction, animate, reason)) return true;
        }
        return false;
    }

    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        OnPauseChanged.Raise(paused);
    }

    /// <summary>
    /// Pass false for dispatch to record several changes in a row, then call DispatchEvent once for
    /// all of them.
    /// </summary>
    public void AddScore(int points, bool dispatch)
    {
        Score += points;
        if (dispatch) DispatchEvent();
    }

    public void AddCut(Slice cut, bool dispatch)
    {
        Cuts.Add(cut);
        if (dispatch) DispatchEvent();
    }

    public void AddFind(int id, bool dispatch)
    {
        // Finds is a set, so reporting the same id twice counts as one find.
        Finds.Add(id);
        if (dispatch) DispatchEvent();
    }

    public void AddLevelSuccess() => LevelFailedCount = 0;

    public void AddLevelFail() => LevelFailedCount++;

    public void DispatchEvent() => OnScoreChange.Raise();

    public float SizeTotal(SliceValue.Type type) => Fold(type, static (a, b) => a + b);

    public float SizeMin(SliceValue.Type type) => Fold(type, Math.Min);

    public float SizeMax(SliceValue.Type type) => Fold(type, Math.Max);

    // Coming back does not unpause: the next touch on the play field does.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SetPaused(true);
    }

    private static LevelDef? Playable(LevelDef? def, string which)
    {
        // The order matters: the null check comes first because the later arms read def. The first
        // fault found is the one logged.
        string? fault = def is null ? $"There is no {which}"
            : !Pooler.Contains(def.Object) ? "Cannot find Object in Pool: " + def.Object
            : !Pooler.Contains(def.Blade.Model) ? "Cannot find Blade in Pool: " + def.Blade.Model
            : def.Board is null || !Pooler.Contains(def.Board.Model) ? "Cannot find Board in Pool: " + def.Board?.Model
            : null;
        if (fault is null) return def;
        Log.Warning(fault);
        return null;
    }

    private void Begin(LevelData level, bool animate, LevelChangeData reason)
    {
        // CurrentLevel and the cleared records must be in place before the event, because
        // listeners read them from the model while handling it. The score event follows, so its
        // listeners refresh after the new level is set up.
        CurrentLevel = level;
        ObjectProgress = 0;
        Score = 0;
        Cuts.Clear();
        Finds.Clear();
        OnLevelChanged.Raise(level, animate, reason);
        DispatchEvent();
    }

    // Asked every frame by the goal rules, so no LINQ.
    private float Fold(SliceValue.Type type, Func<float, float, float> combine)
    {
        // Starts from the first cut and not from 0, or the minimum would stick at 0. Cuts of 3, 5
        // and 2 give a total of 10, a minimum of 2 and a maximum of 5; no cuts give 0.
        float result = Cuts.Count > 0 ? Cuts[0].size.GetValue(type) : 0;
        for (int i = 1; i < Cuts.Count; i++) result = combine(result, Cuts[i].size.GetValue(type));
        return result;
    }
}
