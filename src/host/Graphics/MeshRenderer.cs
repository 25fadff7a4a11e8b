namespace Kerf.Host;

/// <summary>Draws sub-mesh i of a mesh with material i. Spare materials are unused, and sub-meshes without one are not drawn.</summary>
public sealed class MeshRenderer : Component
{
    private sealed class Registry
    {
        public readonly List<MeshRenderer> Visible = [];
    }

    private Material[] materials = [];
    private bool instanced;

    /// <summary>The renderers that are to be drawn. Not to be changed.</summary>
    public static List<MeshRenderer> Visible => RunLocal<Registry>.Value.Visible;

    public Mesh? Mesh { get; set; }

    /// <summary>The mesh was made for this renderer alone and is disposed with it.</summary>
    public bool OwnsMesh { get; set; }

    public bool CastShadows { get; set; } = true;

    /// <summary>The materials as they are, which other renderers may use too.</summary>
    public Material[] SharedMaterials { get => materials; set => (materials, instanced) = (value, false); }

    /// <summary>In world space. It follows the transform also while the object is inactive.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>Gives this renderer copies of its materials, once, and answers them. The caller disposes them.</summary>
    public Material[] InstantiateMaterials()
    {
        if (!instanced) (materials, instanced) = (Array.ConvertAll(materials, material => material.Instantiate()), true);
        return materials;
    }

    protected internal override void OnEnable() => Visible.Add(this);

    protected internal override void OnDisable() => Visible.Remove(this);

    protected internal override void OnDestroy()
    {
        if (OwnsMesh) Mesh?.Dispose();
    }
}
