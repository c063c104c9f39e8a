namespace Vandrelle.Game.UI;

/// <summary>Drains the colour from the image on its node, and shades it.</summary>
public sealed class ImageEffect : Component
{
    private readonly Material material = new(Shader.Unlit);

    public required Color Shade { get; init; }

    /// <param name="effectFactor">From 0 for its own colours to 1 for grey.</param>
    /// <param name="colorFactor">From 0 to 1: how much of <see cref="Shade"/> it takes on.</param>
    public void Set(float effectFactor, float colorFactor)
    {
        if (SceneObject.Get<Image>() is not { } image) return;
        image.Material = material.Set("_Grey", effectFactor);
        image.Color = Color.Lerp(Color.White, Shade, colorFactor);
    }
}
