/// <summary>One playing of a level.</summary>
/// <param name="level">The level's number; −1 for a mystery level.</param>
public sealed class LevelData(int level, LevelDef def)
{
    public readonly int level = level;
    public readonly GameDef game = def.Game;
    public readonly GameDef gameZen = new();

    public LevelDef Def { get; } = def;

    /// <summary>A mystery level that is played right after a video unlocked it.</summary>
    public bool HasUnlockedNow { get; set; }

    /// <summary>The goal in force: in the relaxed mode, only to finish the object.</summary>
    public GameDef Game => Controller.Player.ZenMode ? gameZen : game;
}
