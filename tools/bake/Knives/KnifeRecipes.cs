/*
 * Turns each knife method into a recipe which, when run, builds the parts and writes a model, a
 * shop sprite and a preview. Building waits until a recipe is run with its asset folder.
 */
using Kerf.Bake.Models;

namespace Kerf.Bake.Knives;

/// <summary>Every knife's model and shop picture.</summary>
internal static class KnifeRecipes
{
    private static readonly Studio Shop = new(Around: 78, Above: 0, Roll: -43, Fill: 0.95f);

    /// <summary>
    /// The method's own name becomes the file name, so renaming a method renames its assets, and a
    /// lambda here would give an unusable name.
    /// </summary>
    public static IEnumerable<Recipe> All => new Func<Part[]>[]
    {
        KitchenKnives.Chef, KitchenKnives.Santoku, KitchenKnives.Cleaver, KitchenKnives.BreadKnife, KitchenKnives.Damascus,
        FancyKnives.CandyKnife, FancyKnives.Katana, FancyKnives.GoldKnife, FancyKnives.JadeKnife,
        Tools.HandSaw, Tools.LightBlade, Tools.Chainsaw,
    }.Select(make => new Recipe("knives", make.Method.Name, assets => Bake(make.Method.Name, make(), assets)));

    private static void Bake(string name, Part[] parts, AssetFolder assets)
    {
        // Parts with an animated material go under a child node, apart from the still ones.
        Part[] moving = [.. parts.Where(part => part.Material.Animate != null)];
        Node[] children = moving.Length > 0 ? [new("animated", moving)] : [];
        assets.Write($"models/knives/{name}.glb", Glb.Write([new("rotator", [.. parts.Except(moving)], children)]));
        assets.Write($"sprites/blades/{name}.png", Shop.Shoot(parts).Png());
        ModelRecipe.Preview(assets, name, new Studio(480).Shoot(parts));
    }
}
