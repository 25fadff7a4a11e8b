/*
 * Compiles and links a shader pair, then asks GL which uniforms survived and sorts them by name
 * and type. Lower-case ones are only looked up by name, for the Set methods. The rest become
 * inputs and samplers, which Apply fills from a material and the global values. Uniforms belong to
 * the program that is in use, so Use must come before Set or Apply. Apply remembers what it last
 * sent and skips values that have not changed.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Kerf.Desktop;

/// <summary>
/// Two files of the shaders folder, linked. A uniform whose name starts in lower case is set by the renderer. Any other comes from
/// the material, else from the global values, else from its initialiser; a bool is a keyword, and a vec3 a colour made linear.
/// </summary>
internal sealed unsafe partial class ShaderProgram
{
    /// <summary>The units below this are the renderer's own.</summary>
    private const int FirstMaterialUnit = 1;

    /// <summary>
    /// Default is what the shader itself starts with; Sent is the last value given to GL, before
    /// any conversion.
    /// </summary>
    private record struct Input(string Name, UniformType Type, int Location, Vector4 Default, Vector4 Sent);

    private readonly GL gl;
    private readonly uint handle;
    private readonly Input[] inputs;
    private readonly (string Name, int Unit)[] samplers;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string folder, string vertex, string fragment)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, folder, vertex + ".vert");
        Attach(ShaderType.FragmentShader, folder, fragment + ".frag");
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0) throw Failure(fragment, gl.GetProgramInfoLog(handle));

        // The sampler units below are set on the current program.
        Use();
        List<Input> values = [];
        List<(string, int)> textures = [];
        for (uint i = 0; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string name = gl.GetActiveUniform(handle, i, out _, out UniformType type);
            int location = locations[name] = gl.GetUniformLocation(handle, name);
            // The renderer sets these itself, so their location is all that is kept.
            if (char.IsLower(name[0])) continue;
            if (type == UniformType.Sampler2D)
            {
                // Units follow the order in which GL lists the samplers: the first gets 1, the
                // second 2. They stay with the program, so this is done once.
                gl.Uniform1(location, FirstMaterialUnit + textures.Count);
                textures.Add((name, FirstMaterialUnit + textures.Count));
                continue;
            }
            Vector4 initial = default;
            // Reads the initialiser's value; components that the type lacks stay 0.
            gl.GetUniform(handle, location, (float*)&initial);
            values.Add(new Input(name, type, location, initial, initial));
        }
        (inputs, samplers) = ([.. values], [.. textures]);
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    /// <summary>
    /// Sent as four floats, so the shader must declare a vec4; a vec3 would make GL refuse the
    /// call.
    /// </summary>
    public void Set(string name, Vector3 value) => gl.Uniform4(Location(name), value.X, value.Y, value.Z, 0);

    /// <summary>
    /// Numerics stores rows and GL reads columns, so the shader sees the transpose and multiplies
    /// with the matrix on the left.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    public void Apply(ShaderValues material, GpuStore store)
    {
        ShaderValues global = ShaderValues.Global;
        foreach (ref Input input in inputs.AsSpan())
        {
            Vector4 value;
            // A keyword set in either place turns the bool on, so a material cannot switch off a
            // global one.
            if (input.Type == UniformType.Bool) value = new(material.HasKeyword(input.Name) || global.HasKeyword(input.Name) ? 1 : 0);
            else if (!material.TryGetVector(input.Name, out value) && !global.TryGetVector(input.Name, out value)) value = input.Default;
            if (value == input.Sent) continue;

            // The loop variable is a reference into the array, so this is remembered for the next
            // call.
            input.Sent = value;
            if (input.Type == UniformType.FloatVec4) gl.Uniform4(input.Location, value.X, value.Y, value.Z, value.W);
            else if (input.Type == UniformType.FloatVec3) gl.Uniform3(input.Location, Linear(value.X), Linear(value.Y), Linear(value.Z));
            else gl.Uniform1(input.Location, value.X);
        }
        // Textures are bound every time, since other programs use the same units; null ends up as
        // the store's white one.
        foreach ((string name, int unit) in samplers) store.Bind(material.GetTexture(name) ?? global.GetTexture(name), unit);
    }

    /// <summary>
    /// The sRGB curve, straight near black and a power above: 0.5 becomes about 0.214.
    /// </summary>
    private static float Linear(float srgb) => srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f);

    private static string ReadSource(string folder, string file)
    {
        string path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            throw new StartupException($"Kerf cannot find {path}: restore the assets folder and try again.",
                $"找不到 {path}：请把 assets 文件夹放回原处，然后再试。");
        }
        // Each include is replaced by that file's text, whose own includes are resolved the same
        // way, always from the same folder.
        return Include().Replace(File.ReadAllText(path), match => ReadSource(folder, match.Groups[1].Value));
    }

    private static StartupException Failure(string shader, string log) =>
        new($"The graphics driver refused the shader {shader}; updating it may help: {log}",
            $"显卡驱动不接受着色器 {shader}，更新驱动也许能解决。");

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    // GL ignores the location −1, which is that of a uniform the compiler found no use for.
    private int Location(string name) => locations.GetValueOrDefault(name, -1);

    private void Attach(ShaderType type, string folder, string file)
    {
        uint shader = gl.CreateShader(type);
        // GLSL wants the version before anything else, so it is put in front here and the files
        // must not bring their own.
        gl.ShaderSource(shader, "#version 330 core\n" + ReadSource(folder, file));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0) throw Failure(file, gl.GetShaderInfoLog(shader));
        gl.AttachShader(handle, shader);
        // Only marks the shader: GL keeps it for as long as it is attached to the program.
        gl.DeleteShader(shader);
    }
}
