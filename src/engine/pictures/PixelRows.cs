using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vandrelle.Engine;

/// <summary>Between Skia's bitmaps, which start with the top row, and the engine's pixels, which start with the bottom one.</summary>
internal static class PixelRows
{
    public static SKImageInfo Format(int width, int height, SKAlphaType alpha = SKAlphaType.Unpremul) =>
        new(width, height, SKColorType.Rgba8888, alpha);

    /// <summary>Into a span of the bitmap's size, with straight alpha.</summary>
    public static unsafe void Read(SKBitmap bitmap, Span<Color32> into)
    {
        var format = Format(bitmap.Width, bitmap.Height);
        using var source = bitmap.PeekPixels();
        fixed (Color32* first = into) source.ReadPixels(format, (nint)first, format.RowBytes);
        Flip(into[..(bitmap.Width * bitmap.Height)], bitmap.Width);
    }

    public static SKBitmap ToBitmap(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var bitmap = new SKBitmap(Format(width, height));
        var target = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        pixels[..target.Length].CopyTo(target);
        Flip(target, width);
        return bitmap;
    }

    /// <summary>Damage that only shows while drawing, on whatever thread, leaves a warning and an empty picture.</summary>
    public static void Undrawable(string name, Span<Color32> into)
    {
        MainThread.Post(() => Logger.Warning($"Cannot draw a picture. {name} is damaged."));
        into.Clear();
    }

    private static void Flip(Span<Color32> pixels, int width)
    {
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width) pixels.Slice(start, width).Reverse();
    }
}
