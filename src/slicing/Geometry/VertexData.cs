/// <summary>The vertex attributes that a slice carries. Only texture coordinates and normals are acted on.</summary>
[Flags]
public enum VertexData
{
    NONE = 0,
    UV = 1,
    NORMALS = 2,
    TANGENT = 4,
    COLOR = 8,
    ALL = UV | NORMALS | TANGENT | COLOR,
}
