/*
 * Pairs each object's Build method, handed on uncalled, with a view for its picture, and has Of
 * turn the pair into a recipe.
 */
using Kerf.Bake.Models;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>The mystery objects. Their pictures also serve as silhouettes, so each is shot from its most telling side.</summary>
internal static class MysteryRecipes
{
    /// <summary>
    /// The names come from nameof, so renaming a class renames its recipe.
    /// </summary>
    public static Recipe[] All =>
    [
        Of(nameof(Geode), Geode.Build, new(Around: 52, Above: 14), cut: 0.36f),
        Of(nameof(GoldBar), GoldBar.Build, new(Around: 58, Above: 24)),
        Of(nameof(Mooncake), Mooncake.Build, new(Around: 30, Above: 52)),
        Of(nameof(Planet), Planet.Build, new(Around: 0, Above: -18, Roll: 22)),
        Of(nameof(RainbowCake), RainbowCake.Build, new(Around: 52, Above: 16), cut: 0.2f),
        Of(nameof(TreasureChest), TreasureChest.Build, new(Around: 36, Above: 14)),
        Of(nameof(DragonEgg), DragonEgg.Build, new(Around: 0, Above: 8, Roll: -70)),
        Of(nameof(Pumpkin), Pumpkin.Build, new(Around: 20, Above: 20)),
        Of(nameof(Pineapple), Pineapple.Build, new(Around: -8, Above: 10, Roll: -76)),
        Of(nameof(Snowman), Snowman.Build, new(Around: 0, Above: 38, Roll: -84)),
    ];

    /// <summary>
    /// A cut above 0 shoots what Remainder returns for it, as with the geode, whose 0.36 falls in
    /// its violet range; the default of 0 shoots the uncut parts.
    /// </summary>
    private static Recipe Of(string name, Func<Sliceable> build, Studio studio, float cut = 0) =>
        ModelRecipe.Object("mystery", name, build, model => studio.Shoot(cut > 0 ? model.Remainder(cut) : model.Parts));
}
