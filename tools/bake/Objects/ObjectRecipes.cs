/*
 * Lists the objects of the normal levels as recipes in the "objects" group, pairing the name of a
 * class with its Build method.
 */
using Kerf.Bake.Models;

namespace Kerf.Bake.Objects;

/// <summary>The objects of the normal levels. Levels ask for them by these names.</summary>
internal static class ObjectRecipes
{
    /// <summary>
    /// The names come from nameof, so renaming a class also changes the name that levels must use.
    /// Reading the property makes a new array, but the Build methods are passed as delegates, not
    /// called here.
    /// </summary>
    public static Recipe[] All =>
    [
        Of(nameof(Cucumber), Cucumber.Build),
        Of(nameof(Kiwi), Kiwi.Build),
        Of(nameof(Orange), Orange.Build),
        Of(nameof(Watermelon), Watermelon.Build),
        Of(nameof(RollCake), RollCake.Build),
        Of(nameof(Salami), Salami.Build),
        Of(nameof(Loaf), Loaf.Build),
        Of(nameof(Log), Log.Build),
        Of(nameof(LotusRoot), LotusRoot.Build),
        Of(nameof(Cheese), Cheese.Build),
        Of(nameof(LayerCake), LayerCake.Build),
        Of(nameof(SushiRoll), SushiRoll.Build),
        Of(nameof(Soap), Soap.Build),
        Of(nameof(DragonFruit), DragonFruit.Build),
        Of(nameof(Pepper), Pepper.Build),
        Of(nameof(FishJelly), FishJelly.Build),
        Of(nameof(StarBread), StarBread.Build),
        Of(nameof(BerryTart), BerryTart.Build),
        Of(nameof(Bamboo), Bamboo.Build),
        Of(nameof(PictureCandy), PictureCandy.Build),
    ];

    private static Recipe Of(string name, Func<Sliceable> build) => ModelRecipe.Object("objects", name, build);
}
