namespace Kerf.Bake;

/// <summary>
/// One thing to bake. <paramref name="Bake"/> must write the same bytes every time, and runs beside other recipes.
/// </summary>
internal sealed record Recipe(string Group, string Name, Action<AssetFolder> Bake)
{
    public bool IsCalled(string word) =>
        word.Equals(Name, StringComparison.OrdinalIgnoreCase) || word.Equals(Group, StringComparison.OrdinalIgnoreCase);
}
