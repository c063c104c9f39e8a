namespace Vandrelle.Slicing;

/// <summary>The vertex attributes that a mesh carries through the slicer. Tangents are accepted and never carried.</summary>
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
