using System.Buffers;

namespace Vandrelle.Desktop;

/// <summary>A picture on the graphics card, premultiplied so that filtering leaves no dark fringe around its shapes.</summary>
internal sealed class GpuTexture(GL gl) : GpuCopy
{
    private bool isFilled;

    public uint Handle { get; } = gl.GenTexture();

    /// <summary>Fills the texture or brings it up to date. It must be bound.</summary>
    public void Upload(Texture texture, GLEnum mipmapFilter)
    {
        var (first, end) = texture.TakeChangedRows();
        var isPatch = isFilled && texture is not CubeMap;
        if (!isPatch) (first, end) = (0, texture.Height);
        var buffer = ArrayPool<Color32>.Shared.Rent((end - first) * texture.Width);
        var rows = buffer.AsSpan(0, (end - first) * texture.Width);
        texture.CopyRows(first, end, rows);
        foreach (ref var pixel in rows) pixel = Premultiplied(pixel);

        if (isPatch) ReplaceRows(first, end - first, texture.Width, rows);
        else Fill(texture, rows);
        ArrayPool<Color32>.Shared.Return(buffer);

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
        var (width, height) = ((uint)texture.Width, (uint)(texture.Height / faces));
        for (var face = 0; face < faces; face++)
        {
            var part = pixels[(face * (int)(width * height))..];
            gl.TexImage2D(firstFace + face, 0, (int)GLEnum.Rgba8, width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, part);
        }
        isFilled = true;
    }

    private void ReplaceRows(int first, int count, int width, ReadOnlySpan<Color32> pixels) =>
        gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, first, (uint)width, (uint)count, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);

    private static Color32 Premultiplied(Color32 color) => color.A == 255
        ? color
        : new(Scaled(color.R, color.A, 255), Scaled(color.G, color.A, 255), Scaled(color.B, color.A, 255), color.A);

    private static byte Scaled(byte channel, int times, int over) => (byte)Math.Min((channel * times + over / 2) / over, 255);
}
