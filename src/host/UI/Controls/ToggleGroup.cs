namespace Kerf.Host;

/// <summary>Lets only one of its toggles be on.</summary>
public sealed class ToggleGroup : Component
{
    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        for (int i = 0; i < Members.Count; i++)
        {
            if (Members[i] != chosen) Members[i].IsOn = false;
        }
    }
}
