/*
 * Loads a model file in two passes: the materials with their textures first, then the scene's
 * nodes, recursively, each with its mesh and list of materials. One reader serves one file and
 * gathers the textures and materials that the finished model receives. The change of handedness
 * negates z in node transforms, positions and normals and reverses the triangles' winding; these
 * steps belong together, and changing one alone would misplace parts or turn faces inside out.
 */
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Kerf.Host;

/// <summary>Turns right-handed glTF, whose texture rows count from the top, into the game's space.</summary>
internal sealed class GltfReader
{
    private static readonly Vector3 Mirror = new(1, 1, -1);

    /// <summary>
    /// Keyed by image, so that materials sharing one also share its texture and it is decoded once.
    /// </summary>
    private readonly Dictionary<Gltf.Image, Texture> textures = [];
    private readonly List<Material> materials = [];
    private Material? plain;

    public static Model Read(string path)
    {
        // The library's own validation costs more than the reading; what could hurt the game is checked below.
        var file = Gltf.ModelRoot.Load(path, ValidationMode.Skip);
        var reader = new GltfReader();
        // This has to come before the nodes are read, because MaterialOf looks materials up by
        // their index in the file.
        reader.materials.AddRange(file.LogicalMaterials.Select(reader.ReadMaterial));
        Gltf.Scene scene = file.DefaultScene ?? file.LogicalScenes[0];
        var root = new ModelNode(Path.GetFileNameWithoutExtension(path), [.. scene.VisualChildren.Select(reader.ReadNode)]);
        return new Model(root, reader.materials, [.. reader.textures.Values]);
    }

    private ModelNode ReadNode(Gltf.Node node)
    {
        Matrix4x4 mirror = Matrix4x4.CreateScale(Mirror);
        // Mirroring on both sides takes a point into glTF space, applies the node and comes back.
        // The two flips cancel in handedness, so no reflection is added to the scale; a
        // translation of (1, 2, 3) becomes (1, 2, −3).
        Matrix4x4.Decompose(mirror * node.LocalMatrix * mirror, out Vector3 scale, out Quaternion rotation, out Vector3 position);
        return new ModelNode(node.Name ?? "", [.. node.VisualChildren.Select(ReadNode)])
        {
            Position = position,
            Rotation = rotation,
            Scale = scale,
            Mesh = node.Mesh is null ? null : ReadMesh(node.Mesh),
            Materials = [.. node.Mesh?.Primitives.Select(MaterialOf) ?? []],
            Extras = node.Extras,
        };
    }

    private static Mesh ReadMesh(Gltf.Mesh source)
    {
        // All primitives share one set of vertex arrays and become a submesh each; first is where
        // the current one's vertices begin.
        int total = source.Primitives.Sum(primitive => Attribute(primitive, "POSITION").Count), first = 0;
        Vector3[] positions = new Vector3[total], normals = new Vector3[total];
        var uvs = new Vector2[total];
        List<ReadOnlyMemory<int>> subMeshes = [];
        foreach (Gltf.MeshPrimitive primitive in source.Primitives)
        {
            Gltf.Accessor points = Attribute(primitive, "POSITION");
            points.AsVector3Array().CopyTo(positions, first);
            Attribute(primitive, "NORMAL").AsVector3Array().CopyTo(normals, first);
            // Texture coordinates are optional: without them the entries stay zero here and end as
            // (0, 1) after the flip below.
            primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array().CopyTo(uvs, first);
            subMeshes.Add(ReadTriangles(primitive, first, points.Count));
            first += points.Count;
        }
        for (int i = 0; i < total; i++)
        {
            positions[i] *= Mirror;
            normals[i] *= Mirror;
            uvs[i].Y = 1 - uvs[i].Y;
        }
        return new Mesh(positions, normals, uvs, [.. subMeshes]) { Name = source.Name ?? "" };
    }

    private static int[] ReadTriangles(Gltf.MeshPrimitive primitive, int firstVertex, int vertexCount)
    {
        List<int> indices = new(primitive.IndexAccessor?.Count ?? vertexCount);
        // Indices count from the primitive's own first vertex: 2 in a primitive that starts at 100
        // becomes 102. The cast turns a negative index into a huge one, so one comparison refuses
        // both ends.
        int Checked(int index) =>
            (uint)index < vertexCount ? firstVertex + index : throw new InvalidDataException("A triangle has no vertex.");
        foreach ((int a, int b, int c) in primitive.GetTriangleIndices())
        {
            // The last two corners are swapped because mirroring z reverses the winding.
            indices.Add(Checked(a));
            indices.Add(Checked(c));
            indices.Add(Checked(b));
        }
        return [.. indices];
    }

    private static Gltf.Accessor Attribute(Gltf.MeshPrimitive primitive, string name) =>
        primitive.GetVertexAccessor(name) ?? throw new InvalidDataException($"A mesh has no {name}.");

    private Material MaterialOf(Gltf.MeshPrimitive primitive)
    {
        if (primitive.Material is { } material) return materials[material.LogicalIndex];
        // Primitives without a material share one default, made on first need. It goes at the end
        // of the list, so the file's own indices still hold.
        if (plain is null) materials.Add(plain = new Material());
        return plain;
    }

    private Material ReadMaterial(Gltf.Material source)
    {
        var material = new Material { Name = source.Name ?? "" };
        if (source.FindChannel("BaseColor") is { } colour)
        {
            material.SetColor(Material.BaseColor, ToSrgb(colour.Color));
            if (colour.Texture?.PrimaryImage is { } image) material.SetTexture(Material.MainTexture, ReadTexture(image));
        }
        if (source.FindChannel("MetallicRoughness") is { } finish)
        {
            material.SetFloat(Material.Metallic, finish.GetFactor("MetallicFactor"));
            material.SetFloat(Material.Roughness, finish.GetFactor("RoughnessFactor"));
        }
        if (source.FindChannel("Emissive") is { } emissive) material.SetColor(Material.Emission, ToSrgb(emissive.Color));

        // Without an "animate" entry this is null and both keywords are set to false.
        string? animation = source.Extras?["animate"]?.GetValue<string>();
        material.SetKeyword(Material.AnimateGlow, animation == "glow");
        material.SetKeyword(Material.AnimateScroll, animation == "scroll");
        return material;
    }

    private Texture ReadTexture(Gltf.Image image)
    {
        if (textures.TryGetValue(image, out Texture? texture)) return texture;
        texture = textures[image] = Texture.Decode(image.Content.Content.ToArray(), image.Name ?? "of a model");
        texture.Repeat = true;
        texture.Prepare();
        return texture;
    }

    private static Color ToSrgb(Vector4 linear)
    {
        // The sRGB curve, straight near black and a power above it: linear 0.5 becomes about
        // 0.735. Alpha is passed on as it is.
        static float Encode(float value) => value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;
        return new Color(Encode(linear.X), Encode(linear.Y), Encode(linear.Z), linear.W);
    }
}
