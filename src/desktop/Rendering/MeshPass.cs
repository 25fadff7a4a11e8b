using Silk.NET.OpenGL;

namespace Kerf.Desktop;

/// <summary>Draws the scene's meshes: once for the shadow map, and once lit.</summary>
internal sealed class MeshPass(GL gl, GpuStore store, string shaders)
{
    // In texels of the map.
    private const float ShadowSoftness = 1.25f;

    // What is left of the warm key keeps a shadow from turning grey.
    private const float ShadowStrength = 0.85f;

    // Animations repeat within this many seconds, which keeps the shader's clock precise in a long session.
    private const double TimeWrap = 3600;

    private readonly ShaderProgram lit = new(gl, shaders, Material.LitShader, Material.LitShader);
    private readonly ShaderProgram shadow = new(gl, shaders, "shadow", "shadow");
    private readonly ShadowMap shadowMap = new(gl);

    public void DrawShadows()
    {
        if (QualitySettings.Current.Shadows == ShadowQuality.Off) return;
        shadowMap.Begin();
        shadow.Use();
        shadow.Set("worldToClip", ShadowMap.WorldToClip);
        foreach (MeshRenderer renderer in MeshRenderer.Visible)
        {
            if (renderer.CastShadows) Draw(shadow, renderer);
        }
        shadowMap.End();
    }

    public void DrawLit(Camera camera)
    {
        UseLit(camera);
        foreach (MeshRenderer renderer in MeshRenderer.Visible) Draw(lit, renderer);
    }

    public void SetPass(Camera? camera, Material material)
    {
        UseLit(camera);
        lit.Apply(material, store);
    }

    public void DrawNow(Mesh mesh, in Matrix4x4 localToWorld)
    {
        GpuMesh copy = Place(lit, mesh, localToWorld);
        for (int i = 0; i < mesh.SubMeshCount; i++) copy.Draw(i);
    }

    private void UseLit(Camera? camera)
    {
        ShadowQuality shadows = QualitySettings.Current.Shadows;
        shadowMap.Bind();
        lit.Use();
        lit.Set("worldToClip", camera is null ? Matrix4x4.Identity : camera.View * camera.Projection);
        lit.Set("eye", camera?.Transform.Position ?? default);
        lit.Set("worldToShadow", ShadowMap.WorldToMap);
        lit.Set("shadowSpread", shadows == ShadowQuality.All ? ShadowSoftness / ShadowMap.Size : 0);
        lit.Set("shadowStrength", shadows == ShadowQuality.Off ? 0 : ShadowStrength);
        lit.Set("time", (float)(Clock.Time % TimeWrap));
    }

    private void Draw(ShaderProgram program, MeshRenderer renderer)
    {
        if (renderer.Mesh is not { IsDisposed: false } mesh) return;
        GpuMesh copy = Place(program, mesh, renderer.Transform.LocalToWorld);
        Material[] materials = renderer.SharedMaterials;
        for (int i = 0; i < Math.Min(materials.Length, mesh.SubMeshCount); i++)
        {
            if (copy.IsEmpty(i)) continue;
            program.Apply(materials[i], store);
            copy.Draw(i);
        }
    }

    private GpuMesh Place(ShaderProgram program, Mesh mesh, in Matrix4x4 localToWorld)
    {
        // The game's space is left-handed, so its front faces run clockwise on the screen, unless the object is mirrored.
        gl.FrontFace(localToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        program.Set("localToWorld", localToWorld);
        program.Set("halfThickness", mesh.Bounds.Extents.X);
        return store.Bind(mesh);
    }
}
