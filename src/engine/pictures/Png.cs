using SkiaSharp;

namespace Vandrelle.Engine;

public static class Png
{
    private const int LargestSide = 8192;

    /// <summary>Writes pixels whose first row is the bottom one, making the file's folder if need be.</summary>
    public static void Write(string file, ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var encoded = Encode(pixels, width, height);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, encoded);
    }

    /// <summary>A whole PNG file of pixels whose first row is the bottom one.</summary>
    public static byte[] Encode(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        using var bitmap = PixelRows.ToBitmap(pixels, width, height);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    internal static Texture ToTexture(byte[] file, string name)
    {
        // Every whole PNG has this mark near its end, so a file cut short is caught without decoding it.
        var size = file.AsSpan().LastIndexOf("IEND"u8) > 0 ? SKBitmap.DecodeBounds(file) : default;
        if (size.IsEmpty || Math.Max(size.Width, size.Height) > LargestSide)
            throw new InvalidDataException($"{name} is damaged.");

        return new Texture(size.Width, size.Height, into => Decode(file, PixelRows.Format(size.Width, size.Height), name, into)) { Name = name };
    }

    private static void Decode(byte[] file, SKImageInfo format, string name, Span<Color32> into)
    {
        using var bitmap = SKBitmap.Decode(file, format);
        if (bitmap is null) PixelRows.Undrawable(name, into);
        else PixelRows.Read(bitmap, into);
    }
}
