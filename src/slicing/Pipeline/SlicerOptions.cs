/// <summary>The settings of one slice.</summary>
public struct SlicerOptions
{
    /// <summary>The piece on the side that its normal points to survives.</summary>
    public SlicePlane planeSlice;

    /// <summary>Added to every position of the new mesh.</summary>
    public Vector3 offsetPivot;

    /// <summary>How many more planes split the piece, so that it has rows of vertices to bend at.</summary>
    public int cuts;

    /// <summary>The splitting planes are spread evenly between these two, with the normal of the first.</summary>
    public SlicePlane planeFrom, planeTo;

    public UVMap uvMap;

    /// <summary>Mirrors the cap's texture, so that the two faces of one cut match.</summary>
    public bool flipCapX;
}
