namespace Kerf.Bake;

/// <summary>Where baked files go.</summary>
internal sealed class AssetFolder(string root)
{
    /// <summary>The full path of an asset such as "sounds/tap.wav", with its folder made.</summary>
    public string PathOf(string asset)
    {
        string path = Path.GetFullPath(asset, root);
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? root);
        return path;
    }

    public void Write(string asset, ReadOnlySpan<byte> bytes) => File.WriteAllBytes(PathOf(asset), bytes);
}
