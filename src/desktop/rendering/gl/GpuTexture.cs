using System.Buffers;
using System.Runtime.InteropServices;

namespace Vandrelle.Desktop;

/// <summary>A picture on the graphics card, premultiplied so that filtering leaves no dark fringe around its shapes.</summary>
internal sealed unsafe class GpuTexture(GL gl) : GpuCopy
{
    /// <summary>
    /// From this size on, the rows being uploaded go through memory of their own, given back as soon as they are up: a
    /// pooled buffer of each large size would stay for good on the managed heap, beside the card's copy of the picture.
    /// </summary>
    private const int LargeRowsBytes = 128 * 1024;

    private bool isFilled;

    public uint Handle { get; } = gl.GenTexture();

    /// <summary>
    /// How many times the card's copy was halved in width and height: a picture shown well below its size is sampled from
    /// its smaller levels of detail only, and the larger would hold memory for nothing.
    /// </summary>
    public int Halvings { get; private set; }

    /// <summary>
    /// Fills the texture or brings it up to date. It must be bound. A picture drawn again from its source may be halved
    /// first, when it has mipmaps and its sides allow.
    /// </summary>
    public void Upload(Texture texture, GLEnum mipmapFilter, int halvings = 0)
    {
        var (first, end) = texture.TakeChangedRows();
        var isPatch = isFilled && texture is not CubeMap && Halvings == 0;
        if (!isPatch) (first, end) = (0, texture.Height);
        var count = (end - first) * texture.Width;
        var isLarge = (long)count * sizeof(Color32) >= LargeRowsBytes;
        var pooled = isLarge ? null : ArrayPool<Color32>.Shared.Rent(count);
        var own = isLarge ? (Color32*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(Color32)) : null;
        try
        {
            var rows = isLarge ? new Span<Color32>(own, count) : pooled.AsSpan(0, count);
            texture.CopyRows(first, end, rows);
            foreach (ref var pixel in rows) pixel = Premultiplied(pixel);

            if (isPatch) ReplaceRows(first, end - first, texture.Width, rows);
            else Fill(texture, Halved(texture, rows, halvings));
        }
        finally
        {
            if (pooled is not null) ArrayPool<Color32>.Shared.Return(pooled);
            NativeMemory.Free(own);
        }

        var target = texture is CubeMap ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D;
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.SetSampling(target, texture.HasMipmaps ? mipmapFilter : GLEnum.Linear, wrap);
        if (texture.HasMipmaps) gl.GenerateMipmap(target);
        else gl.TexParameter(target, TextureParameterName.TextureMaxLevel, 0);
    }

    public override void Dispose() => gl.DeleteTexture(Handle);

    public static Color32 Straight(Color32 color) => color.A is 0 or 255
        ? color
        : new(Scaled(color.R, 255, color.A), Scaled(color.G, 255, color.A), Scaled(color.B, 255, color.A), color.A);

    private void Fill(Texture texture, ReadOnlySpan<Color32> pixels)
    {
        var (firstFace, faces) = texture is CubeMap ? (GLEnum.TextureCubeMapPositiveX, 6) : (GLEnum.Texture2D, 1);
        var (width, height) = ((uint)texture.Width >> Halvings, (uint)(texture.Height / faces) >> Halvings);
        for (var face = 0; face < faces; face++)
        {
            var part = pixels[(face * (int)(width * height))..];
            gl.TexImage2D(firstFace + face, 0, (int)GLEnum.Rgba8, width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, part);
        }
        isFilled = true;
    }

    /// <summary>
    /// Averages each square of four premultiplied pixels into one, in place, as the card makes its next level of detail:
    /// what is drawn from the halved copy is what the whole one would have shown at that size.
    /// </summary>
    private Span<Color32> Halved(Texture texture, Span<Color32> pixels, int halvings)
    {
        var canHalve = !texture.KeepsPixels && texture.HasMipmaps && texture is not CubeMap;
        var (width, height) = (texture.Width, texture.Height);
        for (Halvings = 0; canHalve && Halvings < halvings && width % 2 == 0 && height % 2 == 0; Halvings++)
        {
            (width, height) = (width / 2, height / 2);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var at = 4 * y * width + 2 * x;
                    pixels[y * width + x] = Average(pixels[at], pixels[at + 1], pixels[at + 2 * width], pixels[at + 2 * width + 1]);
                }
            }
        }

        return pixels[..(width * height)];
    }

    private static Color32 Average(Color32 a, Color32 b, Color32 c, Color32 d) => new(
        (byte)((a.R + b.R + c.R + d.R + 2) / 4),
        (byte)((a.G + b.G + c.G + d.G + 2) / 4),
        (byte)((a.B + b.B + c.B + d.B + 2) / 4),
        (byte)((a.A + b.A + c.A + d.A + 2) / 4));

    private void ReplaceRows(int first, int count, int width, ReadOnlySpan<Color32> pixels) =>
        gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, first, (uint)width, (uint)count, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);

    private static Color32 Premultiplied(Color32 color) => color.A == 255
        ? color
        : new(Scaled(color.R, color.A, 255), Scaled(color.G, color.A, 255), Scaled(color.B, color.A, 255), color.A);

    private static byte Scaled(byte channel, int times, int over) => (byte)Math.Min((channel * times + over / 2) / over, 255);
}
