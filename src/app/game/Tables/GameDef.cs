using static TSVParser;

/// <summary>The goal of a level.</summary>
public sealed class GameDef
{
    public enum GameMode { ZEN, SUBMESH_FIND, SUBMESH_CUT, SLICE_COUNT, EQUAL_OBJECT, EQUAL_SLICE, EQUAL_TARGET, SUM_SLICE }

    [Column("MODE")] public GameMode mode;
    [Column("MODE_VALUE")] public SliceValue.Type modeValue;
    [Column("USE_PATTERN")] public bool UsePattern;

    /// <summary>The sub-meshes to free or to cut through.</summary>
    [Column("TARGETS")] public int[]? targets;

    /// <summary>The sub-meshes that must not be touched; −1 is the board.</summary>
    [Column("TARGETS_LOSE")] public int[]? targetsLose;

    /// <summary>0 for any number of cuts.</summary>
    [Column("CUT_LIMIT")] public int cutLimit;

    /// <summary>The whole tolerance, half of it each way.</summary>
    [Column("SIGMA")] public float sigma;

    [Column("MODE_ICON")] public string modeIcon = "ProgressIconFish";

    public int goalInt;
    public float goalFloat;

    public static GameDef Parse(Line line, object? payload)
    {
        GameDef def = ParseAttributes<GameDef>(line, payload) ?? new GameDef();
        switch (def.mode)
        {
            case GameMode.SUBMESH_FIND or GameMode.SUBMESH_CUT or GameMode.SLICE_COUNT:
                def.goalInt = line.Get("GOAL", 0);
                break;
            case GameMode.EQUAL_TARGET or GameMode.SUM_SLICE:
                def.goalFloat = line.Get("GOAL", def.mode == GameMode.SUM_SLICE ? 0.5f : 0f);
                break;
        }
        return def;
    }
}
