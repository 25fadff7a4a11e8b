/*
 * Finds the repository, gathers the recipes, checks the arguments and then bakes the chosen
 * recipes in parallel into the assets folder. A missing repository or an unknown argument ends the
 * run with exit code 1 before anything is baked.
 */
using System.Diagnostics;
using Kerf.Bake;
using Kerf.Bake.Knives;
using Kerf.Bake.Objects;
using Kerf.Bake.Objects.Mystery;
using Kerf.Bake.Sounds;
using Kerf.Bake.Trays;

// Bakes the files of assets/ from their sources. Arguments pick recipes by name or by group; none bakes everything.

string? repository = AppContext.BaseDirectory;
// Climbs from the program's own folder until Kerf.slnx turns up; GetDirectoryName returns null
// above the root, which ends the search.
while (repository is not null && !File.Exists(Path.Combine(repository, "Kerf.slnx")))
    repository = Path.GetDirectoryName(repository);
if (repository is null)
{
    Console.Error.WriteLine("The baker must be run from inside the repository.");
    return 1;
}

Recipe[] recipes =
[
    .. SvgSprites.Recipes(Path.Combine(repository, "tools", "bake", "Sprites")),
    AppIcon.Recipe(Path.Combine(repository, "tools", "bake", "Sprites")),
    .. SoundRecipes.All,
    .. KnifeRecipes.All,
    .. TrayRecipes.All,
    .. ObjectRecipes.All,
    .. MysteryRecipes.All,
];

// With no arguments, or with all of them known, FirstOrDefault gives null and the pattern does not
// match.
if (args.FirstOrDefault(word => !recipes.Any(recipe => recipe.IsCalled(word))) is { } unknown)
{
    Console.Error.WriteLine($"Nothing is called \"{unknown}\". There are:");
    foreach (var group in recipes.GroupBy(recipe => recipe.Group))
        Console.Error.WriteLine($"  {group.Key}: {string.Join(' ', group.Select(recipe => recipe.Name))}");
    return 1;
}

var assets = new AssetFolder(Path.Combine(repository, "assets"));
// Filtering the recipes rather than the arguments bakes a recipe once even if both its name and
// its group are given. Progress lines appear in order of completion.
Parallel.ForEach(recipes.Where(recipe => args.Length == 0 || args.Any(recipe.IsCalled)), recipe =>
{
    var watch = Stopwatch.StartNew();
    recipe.Bake(assets);
    Console.WriteLine($"{recipe.Group}/{recipe.Name} ({watch.Elapsed.TotalSeconds:0.0} s)");
});
return 0;
