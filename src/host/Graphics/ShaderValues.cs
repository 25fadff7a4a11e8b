/*
 * Keeps shader inputs by name in three separate stores: vectors, textures and keywords. Floats and
 * colours live in the vector store, so they share its names. Reading a name that was not set gives
 * a zero vector or null, not an error.
 */
namespace Kerf.Host;

/// <summary>Named inputs of shaders: those of one material, or the <see cref="Global"/> ones that all share.</summary>
public class ShaderValues
{
    private readonly Dictionary<string, Vector4> vectors = [];
    private readonly Dictionary<string, Texture?> textures = [];
    private readonly HashSet<string> keywords = [];

    public static ShaderValues Global => RunLocal<ShaderValues>.Value;

    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);
    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);
    public float GetFloat(string name) => GetVector(name).X;
    public Color GetColor(string name) => Color.FromVector(GetVector(name));
    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);
    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetVector(string name, Vector4 value) => vectors[name] = value;
    /// <summary>
    /// Replaces the whole vector: a float set over a colour of the same name leaves zeros in Y, Z
    /// and W.
    /// </summary>
    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));
    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());
    public void SetTexture(string name, Texture? value) => textures[name] = value;

    public void SetKeyword(string keyword, bool on)
    {
        if (on) keywords.Add(keyword);
        else keywords.Remove(keyword);
    }

    /// <summary>
    /// Tied to this object by For, so that Tween.KillAll in Material.Dispose can find it.
    /// </summary>
    public Tween TweenFloat(string name, float to, float seconds) =>
        Tween.To(() => GetFloat(name), value => SetFloat(name, value), to, seconds).For(this);

    public Tween TweenColor(string name, Color to, float seconds) =>
        Tween.To(() => GetColor(name), value => SetColor(name, value), to, seconds).For(this);

    /// <summary>
    /// Merges: names that only this object has stay. Textures are copied as references, so both
    /// objects then use the same ones.
    /// </summary>
    private protected void CopyFrom(ShaderValues other)
    {
        foreach ((string name, Vector4 value) in other.vectors) vectors[name] = value;
        foreach ((string name, Texture? value) in other.textures) textures[name] = value;
        keywords.UnionWith(other.keywords);
    }
}
