/// <summary>Cut-face materials for the cuts within a range of the object's width.</summary>
public sealed class MaterialCross
{
    public Material[] materials = [];
    public float from;
    public float to = 1;
    public bool oneTimeUse;
}
