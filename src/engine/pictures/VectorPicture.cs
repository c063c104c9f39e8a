using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Vandrelle.Engine;

/// <summary>Pictures written in SVG. They are drawn when their pixels are first asked for.</summary>
public static class VectorPicture
{
    private const float LeastLongSide = 256, LargestSide = 2048;

    private const string WarmUpSample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <linearGradient id="g"><stop stop-color="#f00"/><stop offset="1" stop-color="#00f"/></linearGradient>
          <g transform="rotate(9)" stroke="#000"><path d="M1 1C2 5 6 6 7 1z" fill="url(#g)"/><circle r="2"/></g>
        </svg>
        """;

    // The SVG library makes no promise about being used from two threads at once.
    private static readonly Lock Drawing = new();

    /// <summary>The drawing's view box, stretched over a texture of the given size, and drawn again whenever it is needed.</summary>
    public static Texture ToTexture(string svg, int width, int height, bool repeats = false, string name = "A painted texture") =>
        new(width, height, into =>
        {
            if (!Draw(svg, width, height, into)) PixelRows.Undrawable(name, into);
        })
        {
            Name = name,
            Repeats = repeats,
        };

    /// <summary>A sprite of the size that the drawing states, with enough pixels to be shown a good deal larger.</summary>
    internal static Sprite ToSprite(string svg, string name)
    {
        var size = StatedSize(svg) ?? throw new InvalidDataException($"{name} is damaged, or has no size.");
        var pixels = size * MathF.Max(1, LeastLongSide / MathF.Max(size.X, size.Y));
        return new Sprite(ToTexture(svg, PowerOfTwo(pixels.X), PowerOfTwo(pixels.Y), name: name)) { Size = size };
    }

    /// <summary>The first drawing loads and compiles the library, which takes some hundred times longer than the next.</summary>
    internal static void WarmUp() => Draw(WarmUpSample, 8, 8, new Color32[64]);

    private static int PowerOfTwo(float side) =>
        (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(MathF.Round(side), 1, LargestSide));

    private static Vector2? StatedSize(string svg)
    {
        try
        {
            using var xml = XmlReader.Create(new StringReader(svg), new() { DtdProcessing = DtdProcessing.Ignore });
            xml.MoveToContent();
            var size = ReadSize(xml.GetAttribute("width"), xml.GetAttribute("height"));
            if (xml.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [_, _, var x, var y])
                size ??= ReadSize(x, y);

            // Reading on to the end finds a file that is cut short or badly nested.
            xml.Skip();
            return size;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private static Vector2? ReadSize(string? width, string? height) =>
        (ReadLength(width), ReadLength(height)) is ( > 0 and var x, > 0 and var y) ? new(x, y) : null;

    private static float ReadLength(string? text) =>
        float.TryParse(text?.Replace("px", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var length) ? length : 0;

    private static bool Draw(string svg, int width, int height, Span<Color32> into)
    {
        using var turn = Drawing.EnterScope();
        using var drawing = new SKSvg();
        if (Parse(drawing, svg) is not { CullRect: { Width: > 0, Height: > 0 } frame } picture) return false;

        using var bitmap = new SKBitmap(PixelRows.Format(width, height, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / frame.Width, height / frame.Height);
        canvas.Translate(-frame.Left, -frame.Top);
        canvas.DrawPicture(picture);
        PixelRows.Read(bitmap, into);
        return true;
    }

    private static SKPicture? Parse(SKSvg drawing, string svg)
    {
        try
        {
            return drawing.FromSvg(svg);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The library has no exception of its own for bad input: it throws whatever its parsers do.
            return null;
        }
    }
}
