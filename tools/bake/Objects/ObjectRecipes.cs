using Kerf.Bake.Models;

namespace Kerf.Bake.Objects;

/// <summary>The objects of the normal levels. Levels ask for them by these names.</summary>
internal static class ObjectRecipes
{
    public static Recipe[] All =>
    [
        Of(nameof(Cucumber), Cucumber.Build),
        Of(nameof(Kiwi), Kiwi.Build),
    ];

    private static Recipe Of(string name, Func<Sliceable> build) => ModelRecipe.Object("objects", name, build);
}
