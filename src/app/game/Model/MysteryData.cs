/// <summary>A mystery object as the player has it.</summary>
public sealed class MysteryData(LevelDef def)
{
    public enum MysteryState { HIDDEN, DISCOVER, LOCKED, UNLOCKED, COMPLETED }

    public int pointsCollected;

    public Signal OnUpdated { get; } = new();
    public LevelDef Def { get; } = def;
    public MysteryState State { get; set; }

    public void DispatchChangedEvent() => OnUpdated.Raise();
}
