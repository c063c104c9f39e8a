namespace Vandrelle.Utils;

public enum FilterMode { Point, Bilinear }

/// <summary>Resamples a picture, or what a camera has drawn, to another size.</summary>
public static class TextureScale
{
    public static Texture Scaled(Texture source, int width, int height, FilterMode mode = FilterMode.Bilinear)
    {
        var picture = source is RenderTexture target ? target.ReadBack() : source;
        // Painted at once and kept, since the source may change and the caller may write into the result.
        var pixels = Texture.Painted(width, height, uv => mode == FilterMode.Point
            ? picture.GetPixel((int)(uv.X * picture.Width), (int)(uv.Y * picture.Height))
            : picture.Sample(uv));
        return new Texture(width, height, () => pixels);
    }

    /// <summary>A texture's size is fixed, so the caller's reference is pointed at the scaled one.</summary>
    public static void Scale(ref Texture texture, int width, int height, FilterMode mode = FilterMode.Bilinear) =>
        texture = Scaled(texture, width, height, mode);
}
