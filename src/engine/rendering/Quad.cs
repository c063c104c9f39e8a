using System.Runtime.CompilerServices;

namespace Vandrelle.Engine;

/// <summary>A textured four-cornered shape, as text and particles hand it to the canvas or to the scene.</summary>
internal struct Quad
{
    public FourCorners<Vector3> Corners;
    public FourCorners<Color> Colors;
    public Texture Texture;
    public Rect Uv;

    /// <summary>As in <see cref="CanvasVertex"/>: zero for a picture, else a distance field's edge and blur.</summary>
    public Vector2 Field;

    public readonly Vector2 UvAt(int corner) => CornerOf(Uv, corner);

    public readonly CanvasVertex VertexAt(int corner) => new(Corners[corner].XY(), UvAt(corner), Colors[corner], Field);

    public static Vector2 CornerOf(Rect rect, int corner) =>
        new(corner < 2 ? rect.Min.X : rect.Max.X, corner is 0 or 3 ? rect.Min.Y : rect.Max.Y);
}

/// <summary>A value for each corner: bottom left, top left, top right, bottom right.</summary>
[InlineArray(4)]
public struct FourCorners<T>
{
    private T first;
}
