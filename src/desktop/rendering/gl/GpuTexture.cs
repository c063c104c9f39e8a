using System.Buffers;

namespace Vandrelle.Desktop;

/// <summary>A picture on the graphics card, premultiplied so that filtering leaves no dark fringe around its shapes.</summary>
internal sealed class GpuTexture(GL gl) : GpuCopy
{
    public uint Handle { get; } = gl.GenTexture();

    /// <summary>Fills the texture, which must be bound.</summary>
    public void Upload(Texture texture, GLEnum mipmapFilter)
    {
        var source = texture.Pixels;
        var buffer = ArrayPool<Color32>.Shared.Rent(source.Length);
        for (var i = 0; i < source.Length; i++) buffer[i] = Premultiplied(source[i]);

        var isCube = texture is CubeMap;
        var (target, faces) = isCube ? (TextureTarget.TextureCubeMap, 6) : (TextureTarget.Texture2D, 1);
        for (var face = 0; face < faces; face++)
        {
            var part = isCube ? GLEnum.TextureCubeMapPositiveX + face : GLEnum.Texture2D;
            var (width, height) = ((uint)texture.Width, (uint)(texture.Height / faces));
            var pixels = buffer.AsSpan(face * source.Length / faces);
            gl.TexImage2D<Color32>(part, 0, (int)GLEnum.Rgba8, width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        }

        ArrayPool<Color32>.Shared.Return(buffer);
        gl.SetSampling(target, texture.HasMipmaps ? mipmapFilter : GLEnum.Linear, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (texture.HasMipmaps) gl.GenerateMipmap(target);
        else gl.TexParameter(target, TextureParameterName.TextureMaxLevel, 0);
    }

    public override void Dispose() => gl.DeleteTexture(Handle);

    public static Color32 Straight(Color32 color) => color.A is 0 or 255
        ? color
        : new(Scaled(color.R, 255, color.A), Scaled(color.G, 255, color.A), Scaled(color.B, 255, color.A), color.A);

    private static Color32 Premultiplied(Color32 color) => color.A == 255
        ? color
        : new(Scaled(color.R, color.A, 255), Scaled(color.G, color.A, 255), Scaled(color.B, color.A, 255), color.A);

    private static byte Scaled(byte channel, int times, int over) => (byte)Math.Min((channel * times + over / 2) / over, 255);
}
