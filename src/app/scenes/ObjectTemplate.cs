/*
 * Builds a SliceableObject from a model, reading the cut settings from the extras of its "object"
 * node. Build gathers the mesh, its materials, the cut faces, the ranges that override them and an
 * optional stripe pattern, and only then creates the scene object. Bad data throws, and
 * WorldTemplates.Load catches that, logs a warning and removes the pool.
 */
using System.Text.Json.Nodes;

/// <summary>Makes a sliceable object of a model: its node "object" has the mesh, and that node's extras name the cut faces.</summary>
public static class ObjectTemplate
{
    private const int PatternWidth = 1024, PatternHeight = 2;

    /// <exception cref="InvalidDataException">The model lacks something that cutting needs.</exception>
    public static SceneObject Build(Model model)
    {
        // A missing node, a node without a mesh and one without extras all fail this one pattern.
        if (model.Find("object") is not { Mesh: { } mesh, Extras: { } extras } node) throw new InvalidDataException("It has no object.");
        var sliceable = new SliceableObject
        {
            mesh = mesh,
            materials = [.. node.Materials],
            materialsCross = Faces(extras["cut"]),
            cross = [.. Items(extras["cuts"]).Select(Override)],
            UseGlobalUV = (bool?)extras["globalUv"] ?? false,
            Pattern = extras["pattern"] is { } stripes ? PaintPattern(stripes) : null,
        };

        // Created only after the data has passed its checks, so a refused model leaves no scene
        // object behind.
        var root = new SceneObject(model.Root.Name, active: false);
        root.Add(new MeshRenderer { Mesh = mesh, SharedMaterials = sliceable.materials });
        root.Add(sliceable);
        return root;

        // A range that omits its ends covers the whole span from 0 to 1, but it must still list a
        // full set of materials.
        MaterialCross Override(JsonNode range) => new()
        {
            materials = Faces(range["materials"]),
            from = (float?)range["from"] ?? 0,
            to = (float?)range["to"] ?? 1,
            oneTimeUse = (bool?)range["once"] ?? false,
        };

        Material[] Faces(JsonNode? names)
        {
            // Names that match no material are dropped here, so they show up as a wrong count
            // below: three names with one unknown leave two faces, and a mesh of three parts is
            // refused.
            Material[] faces = [.. Items(names).Select(name => model.FindMaterial((string?)name ?? "")).OfType<Material>()];
            return faces.Length == mesh.SubMeshCount ? faces : throw new InvalidDataException("It needs one cut face for each part.");
        }
    }

    /// <summary>The stripes are counted from the end that is cut first, which is the picture's right edge.</summary>
    private static Texture PaintPattern(JsonNode stripes)
    {
        var pattern = new Texture(PatternWidth, PatternHeight, TextureFormat.Alpha);
        foreach (JsonNode stripe in Items(stripes))
        {
            // The smaller share must come first, because Column reverses the direction: [0.25,
            // 0.5] gives columns 768 and 512, and the loop paints 512 to 768 inclusive.
            int[] ends = [.. Items(stripe).Select(Column)];
            if (ends is not [var right, var left]) throw new InvalidDataException("A stripe has two ends.");
            for (int x = left; x <= right; x++) pattern.SetPixel(x, PatternHeight - 1, Color.White);
        }
        return pattern;
    }

    /// <summary>
    /// Share 0 gives 1024, which is clamped to 1023, the last column; share 1 gives 0.
    /// </summary>
    private static int Column(JsonNode share) => Math.Clamp(Maths.Round((1 - (float)share) * PatternWidth), 0, PatternWidth - 1);

    /// <summary>
    /// A missing array counts as empty and null entries are skipped. A node that is not an array
    /// throws InvalidOperationException, which WorldTemplates.Load also handles.
    /// </summary>
    private static IEnumerable<JsonNode> Items(JsonNode? array) => array?.AsArray().OfType<JsonNode>() ?? [];
}
