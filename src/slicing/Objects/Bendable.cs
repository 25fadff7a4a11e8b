using Fennoway.Utils;

/// <summary>Curls a slice through the bend shader. It owns the slice's material instances, so no other piece bends.</summary>
public sealed class Bendable : Component
{
    // In half thicknesses. Under 1 the inner face would pass through the cylinder's axis and turn inside out.
    private const float TightestRadius = 2.5f;

    // A shaving that goes round more than once winds inwards instead of running into itself.
    private const float WindingPerRadian = 0.035f;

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

    /// <summary>
    /// Where the bend shader draws a point of a slice whose origin is its bottom middle: above the axis it rolls towards +x
    /// around a cylinder. The bend shader holds the same formula, and a window test holds the two together.
    /// </summary>
    /// <param name="halfThickness">Half the slice's extent along x, which bounds how tightly it can roll.</param>
    public static Vector3 Curl(Vector3 point, float axis, float angle, float height, float halfThickness)
    {
        float above = point.Y - axis;
        if (above <= 0 || angle < 1e-4f || height <= 0) return point;
        float radius = Math.Max(height / (MathF.PI * angle), TightestRadius * halfThickness), turn = above / radius;
        (float sin, float cos) = MathF.SinCos(turn);
        float reach = (radius - point.X) / (1 + WindingPerRadian * Math.Max(turn - MathF.PI, 0));
        return new Vector3(radius - reach * cos, axis + reach * sin, point.Z);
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
