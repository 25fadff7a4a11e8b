namespace Kerf.Host;

/// <summary>A glTF file of the models folder. It owns its meshes, materials and textures; instances borrow them.</summary>
public sealed class Model : IDisposable
{
    private readonly List<Texture> textures;

    internal Model(ModelNode root, List<Material> materials, List<Texture> textures) =>
        (Root, Materials, this.textures) = (root, materials, textures);

    /// <summary>Named after the file; its children are the file's top nodes.</summary>
    public ModelNode Root { get; }

    /// <summary>All materials of the file, also those that no mesh wears.</summary>
    public IReadOnlyList<Material> Materials { get; }

    /// <param name="path">Such as "objects/Kiwi".</param>
    /// <returns>The run's shared copy, or null after one warning when the file is missing or damaged.</returns>
    public static Model? Load(string path)
    {
        Model? model = Resources.Load(FileOf(path), FromFile);
        foreach (ModelNode node in model?.Root.Branch ?? []) node.Mesh?.JoinRun();
        return model;
    }

    /// <inheritdoc cref="Resources.Preload"/>
    public static void Preload(string path) => Resources.Preload(FileOf(path), FromFile);

    /// <inheritdoc cref="Resources.Release"/>
    public static void Release(string path) => Resources.Release(FileOf(path));

    /// <summary>Reads a file without touching the run, so any thread may call it.</summary>
    public static Model FromFile(string path) => GltfReader.Read(path);

    public ModelNode? Find(string nodeName) => Root.Branch.FirstOrDefault(node => node.Name == nodeName);

    public Material? FindMaterial(string name) => Materials.FirstOrDefault(material => material.Name == name);

    /// <inheritdoc cref="ModelNode.Instantiate"/>
    public SceneObject Instantiate(Transform? parent = null, bool active = true) => Root.Instantiate(parent, active);

    public void Dispose()
    {
        foreach (ModelNode node in Root.Branch) node.Mesh?.Dispose();
        foreach (Material material in Materials) material.Dispose();
        foreach (Texture texture in textures) texture.Dispose();
    }

    private static string FileOf(string path) => $"models/{path}.glb";
}
