namespace Vandrelle.Engine;

/// <summary>A picture for the canvas.</summary>
public sealed record Sprite(Texture Texture)
{
    /// <summary>The part of the texture that it shows.</summary>
    public Rect Uv { get; init; } = new(0, 0, 1, 1);

    /// <summary>Its natural size in canvas units.</summary>
    public Vector2 Size { get; init; } = new(Texture.Width, Texture.Height);

    /// <summary>Left, bottom, right and top margins, in the units of <see cref="Size"/>, that a sliced image does not stretch.</summary>
    public Vector4 Border { get; init; }
}
