namespace Vandrelle.Slicing;

/// <summary>A rectangle of a texture; with its corners swapped it mirrors what is mapped into it.</summary>
public struct TextureRegion(Vector2 start, Vector2 end)
{
    public Vector2 start = start, end = end;

    public readonly Vector2 Map(Vector2 uv) => start + uv * (end - start);
}
