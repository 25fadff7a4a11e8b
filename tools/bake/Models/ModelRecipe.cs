/*
 * Describes how an object is baked, as a recipe whose work is a callback on the asset folder. The
 * callback builds the model once, then writes the previews, the model file and the optional sprite
 * in that order. Previews come first, so they are there to look at even when writing the model
 * fails.
 */
namespace Kerf.Bake.Models;

internal static class ModelRecipe
{
    private const int PreviewSize = 480;
    private const float PreviewCut = 0.42f;

    /// <summary>Bakes an object's model, its preview and, if a picture is given, the sprite that shows it.</summary>
    public static Recipe Object(string group, string name, Func<Sliceable> build, Func<Sliceable, Picture>? sprite = null) =>
        new(group, name, assets =>
        {
            var model = build();
            var studio = new Studio(PreviewSize);
            // Shows the middle of each cut range, so 0.2 to 0.4 is cut at 0.3, and the middle of
            // each part after the first.
            IEnumerable<float> cuts = [.. model.Cuts.Select(c => (c.From + c.To) / 2), .. model.Parts.Skip(1).Select(Middle)];
            Preview(assets, name,
                [studio.Shoot(model.Parts),
                    .. cuts.Append(PreviewCut).Distinct().Select(cut => studio.Shoot(model.Remainder(cut)))]);
            try
            {
                assets.Write($"models/objects/{name}.glb", model.ToGlb());
            }
            catch (InvalidDataException fault)
            {
                // Adds the object's name, which the inner message lacks.
                throw new InvalidDataException($"{name}: {fault.Message}", fault);
            }
            if (sprite != null) assets.Write($"sprites/{name}.png", sprite(model).Png());

            // Cuts are fractions of the width, counted from x = 0 towards -x: a centre at -0.5 in
            // a model 2 wide gives 0.25.
            float Middle(Part part) => -part.Surface.Bounds.Centre.X / model.Bounds.Size.X;
        });

    /// <summary>Leaves pictures for the artist in artifacts/previews, which is not committed.</summary>
    public static void Preview(AssetFolder assets, string name, params IEnumerable<Picture> pictures)
    {
        foreach (var (index, picture) in pictures.Index())
            assets.Write($"../artifacts/previews/{name}-{index}.png", picture.Png());
    }
}
