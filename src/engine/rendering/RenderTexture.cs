namespace Vandrelle.Engine;

/// <summary>A picture that a camera draws into. Its pixels stay on the graphics card.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>A copy of what was drawn last; transparent where nothing was, as in a run without a window.</summary>
    public Texture ReadBack() =>
        RenderDevice.Current?.Read(this) is { } drawn ? new(Width, Height, () => drawn) : new(Width, Height);
}
