using Fennoway.Utils;

/// <summary>Curls a slice through the bend shader. It owns the slice's material instances, so no other piece bends.</summary>
public sealed class Bendable : Component
{
    private readonly List<Material> materials = [];

    public float Angle
    {
        get;
        set => SetFloat("_BendAngle", field = value);
    }

    public float Height
    {
        get;
        set => SetFloat("_BendHeight", field = value);
    }

    /// <summary>The height of the bend axis, in the space of the slice's parent.</summary>
    public float AxisPosition
    {
        set
        {
            var offset = new Vector4(0, value - Transform.LocalPosition.Y, 0, 0);
            foreach (Material material in materials) material.SetVector("_BendOffset", offset);
        }
    }

    public void Init(float height, float angle)
    {
        List<MeshRenderer> renderers = ListPool<MeshRenderer>.Get();
        SceneObject.GetInChildren(renderers, includeInactive: true);
        materials.AddRange([.. renderers.SelectMany(renderer => renderer.InstantiateMaterials()).Except(materials)]);
        ListPool<MeshRenderer>.Release(renderers);

        foreach (Material material in materials) material.SetKeyword("BOOLEAN_BEND_ON", true);
        Angle = angle;
        Height = height;
    }

    protected override void OnDestroy()
    {
        foreach (Material material in materials) material.Dispose();
        materials.Clear();
    }

    private void SetFloat(string name, float value)
    {
        foreach (Material material in materials) material.SetFloat(name, value);
    }
}
