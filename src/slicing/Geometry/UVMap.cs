/// <summary>The frame of the cut-face texture in the cutting plane: one for the whole object, or each cap's own bounds.</summary>
public struct UVMap
{
    private const float LeastSize = 0.001f;

    public bool useGlobal;
    public Vector2 minGlobal, maxGlobal;

    /// <summary>The bounds of the cap that was built last.</summary>
    public Vector2 minLocal, maxLocal;

    public readonly Vector2 Min => useGlobal ? minGlobal : minLocal;
    public readonly Vector2 Max => useGlobal ? maxGlobal : maxLocal;

    /// <summary>The size of the frame, always safe to divide by.</summary>
    public readonly Vector2 Diff => Vector2.MaxNumber(Max - Min, new Vector2(LeastSize));
}
