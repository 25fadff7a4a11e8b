namespace Kerf.Host;

/// <summary>A shader of the shaders folder, by name, with its inputs. It borrows its textures.</summary>
public sealed class Material(string shader = Material.LitShader) : ShaderValues, IDisposable
{
    public const string LitShader = "lit";
    public const string SkyShader = "sky";

    // The inputs of the lit shader that a model file fills.
    public const string MainTexture = "_MainTex";
    public const string BaseColor = "_Color";
    public const string Roughness = "_Roughness";
    public const string Metallic = "_Metallic";
    public const string Emission = "_Emission";

    // Keywords that say what moves while "_Animate" is 1: the emission pulses, or the texture runs along u.
    public const string AnimateGlow = "ANIMATE_GLOW";
    public const string AnimateScroll = "ANIMATE_SCROLL";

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
