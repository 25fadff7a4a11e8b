namespace Kerf.Host;

/// <summary>A shader of the shaders folder, by name, with its inputs. It borrows its textures.</summary>
public sealed class Material(string shader = Material.LitShader) : ShaderValues, IDisposable
{
    public const string LitShader = "lit";

    // The inputs of the lit shader that a model file fills.
    public const string MainTexture = "_MainTex";
    public const string BaseColor = "_Color";
    public const string Roughness = "_Roughness";
    public const string Metallic = "_Metallic";
    public const string Emission = "_Emission";

    public string Shader => shader;
    public string Name { get; init; } = "";
    public bool IsDisposed { get; private set; }

    /// <summary>A copy that can be changed on its own. Whoever makes it disposes it.</summary>
    public Material Instantiate()
    {
        var copy = new Material(shader) { Name = Name };
        copy.CopyFrom(this);
        return copy;
    }

    public void Dispose()
    {
        IsDisposed = true;
        Tween.KillAll(this);
    }
}
