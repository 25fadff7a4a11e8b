/// <summary>A knife as the player has it.</summary>
public sealed class BladeData(BladeDef def, BladeData.BladeState state)
{
    public enum BladeState { HIDDEN, LOCKED, UNLOCKED }

    public Signal OnUpdated { get; } = new();
    public BladeDef Def { get; } = def;
    /// <summary>
    /// Setting this does not raise OnUpdated. Call DispatchChangedEvent afterwards, which lets
    /// several changes be announced together.
    /// </summary>
    public BladeState State { get; set; } = state;

    public void DispatchChangedEvent() => OnUpdated.Raise();

    public override string ToString() => $"[BladeData id={Def.Id} sortId={Def.SortId} model={Def.Model} state={State}]";
}
