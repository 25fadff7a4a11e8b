/*
 * Turns a tree of nodes into the bytes of one binary glTF file. Write makes a fresh instance, adds
 * the nodes to the default scene and then registers the spare materials. Add walks each node depth
 * first, Fill turns a part into one primitive, and Store puts its arrays into buffers. The
 * instance holds the model under construction and the caches through which Use shares materials
 * and images, so it serves a single file.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Kerf.Bake.Models;

/// <summary>Writes a model as binary glTF, which is right-handed and counts texture rows from the top.</summary>
internal sealed class Glb
{
    private readonly Gltf.ModelRoot model = Gltf.ModelRoot.CreateModel();
    private readonly Dictionary<Material, Gltf.Material> materials = [];
    private readonly Dictionary<Picture, Gltf.Image> images = [];

    /// <param name="spare">Materials that the file holds although no part wears them.</param>
    public static byte[] Write(IEnumerable<Node> nodes, params IEnumerable<Material> spare)
    {
        var file = new Glb();
        file.model.Asset.Generator = "Kerf";
        var scene = file.model.DefaultScene = file.model.UseScene(0);
        foreach (var node in nodes) file.Add(scene, node);
        foreach (var material in spare) file.Use(material);
        return [.. file.model.WriteGLB()];
    }

    private void Add(Gltf.IVisualNodeContainer parent, Node source)
    {
        var node = parent.CreateNode(source.Name);
        node.Extras = source.Extras;
        // A node without parts gets no mesh and only groups its children.
        if (source.Parts.Count > 0) node.Mesh = model.CreateMesh(source.Name);
        foreach (var part in source.Parts) Fill(node.Mesh.CreatePrimitive(), part);
        foreach (var child in source.Children) Add(node, child);
    }

    private void Fill(Gltf.MeshPrimitive primitive, Part part)
    {
        // Mirroring z below reverses the winding, so B and C swap places to keep the triangles
        // facing outwards.
        Vertex[] corners = [.. part.Surface.Triangles.SelectMany(t => new[] { t.A, t.C, t.B })];
        Vertex[] vertices = [.. corners.Distinct()];
        // Equal corners share one vertex, numbered in order of first appearance. Indices are 16
        // bits wide, and a number above 65535 throws an OverflowException instead of wrapping to a
        // wrong vertex.
        var numbers = vertices.Index().ToDictionary(v => v.Item, v => checked((ushort)v.Index));
        var mirror = new Vector3(1, 1, -1);

        primitive.Material = Use(part.Material);
        primitive.SetVertexAccessor("POSITION", Store(vertices.Select(v => v.Position * mirror), AttributeFormat.Float3));
        primitive.SetVertexAccessor("NORMAL", Store(vertices.Select(v => v.Normal * mirror), AttributeFormat.Float3));
        primitive.SetVertexAccessor("TEXCOORD_0",
            Store(vertices.Select(v => v.Uv with { Y = 1 - v.Uv.Y }), AttributeFormat.Float2));
        primitive.SetIndexAccessor(Store(
            corners.Select(v => numbers[v]), new(Gltf.EncodingType.UNSIGNED_SHORT), Gltf.BufferMode.ELEMENT_ARRAY_BUFFER));
    }

    private Gltf.Accessor Store<T>(IEnumerable<T> values, AttributeFormat format,
        Gltf.BufferMode mode = Gltf.BufferMode.ARRAY_BUFFER)
        where T : struct
    {
        // The values are written as their raw memory, so the layout of T must match the format:
        // three floats for Float3, one ushort for an index.
        T[] items = [.. values];
        var accessor = model.CreateAccessor();
        accessor.SetData(model.UseBufferView(MemoryMarshal.AsBytes(items.AsSpan()).ToArray(), target: mode),
            0, items.Length, format);
        return accessor;
    }

    private Gltf.Material Use(Material source)
    {
        // Materials are compared by value, so equal records share one entry. A different record
        // under a known name is refused, which keeps names unique in the file.
        if (materials.TryGetValue(source, out var known)) return known;
        if (materials.Keys.Any(other => other.Name == source.Name))
            throw new InvalidDataException($"Two materials are named {source.Name}.");

        var material = materials[source] = model.CreateMaterial(source.Name);
        material.InitializePBRMetallicRoughness();
        if (source.Animate != null) material.Extras = new JsonObject { ["animate"] = source.Animate };

        Gltf.MaterialChannel Channel(string key) => material.Channels.First(channel => channel.Key == key);
        Gltf.MaterialChannel colour = Channel("BaseColor"), emissive = Channel("Emissive"), finish = Channel("MetallicRoughness");
        // The factors are linear in glTF, so sRGB 0.5 becomes about 0.214. Values above 1 are
        // capped.
        colour.Color = new(Vector3.Min(source.Colour.ToLinear(), Vector3.One), 1);
        emissive.Color = new(Vector3.Min(source.Emissive.ToLinear(), Vector3.One), 1);
        finish.SetFactor("MetallicFactor", source.Metallic);
        finish.SetFactor("RoughnessFactor", source.Roughness);
        if (source.Texture is { } picture)
        {
            // Materials with the same picture share one image, which is encoded only once.
            if (!images.TryGetValue(picture, out var image)) image = images[picture] = model.UseImage(picture.Jpeg());
            colour.SetTexture(0, image);
        }
        return material;
    }
}
