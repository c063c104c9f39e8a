using System.Buffers.Binary;
using SkiaSharp;

namespace Vandrelle.Engine;

/// <summary>The shapes and measures in one font file, in ems with y up.</summary>
internal sealed class Typeface
{
    // Large enough that merging overlapping contours is not troubled by rounding.
    private const float Em = 1000;
    private const int StepsPerCurve = 6;
    private const uint KerningTag = 'k' << 24 | 'e' << 16 | 'r' << 8 | 'n';

    private readonly SKFont font;

    private Typeface(SKTypeface face)
    {
        font = new SKFont(face, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        Kerning = new KerningTable(face.TryGetTableData(KerningTag, out var table) ? table : [], face.UnitsPerEm);
    }

    public KerningTable Kerning { get; }

    /// <summary>Null when the bytes are not a font, or not all of one.</summary>
    public static Typeface? Read(byte[] file)
    {
        if (!HoldsItsTables(file)) return null;
        using var data = SKData.CreateCopy(file);
        return SKTypeface.FromData(data) is { } face ? new Typeface(face) : null;
    }

    // The font's tables are read only as glyphs are asked for, so a file cut short would open and then draw nonsense.
    // Its directory says where each table lies: a version, the number of tables, and then 16 bytes for each.
    private static bool HoldsItsTables(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return false;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (file.Length < 12 + tables * 16) return false;
        for (var table = 0; table < tables; table++)
        {
            var entry = file.Slice(12 + table * 16, 16);
            var (start, length) = (BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
            if ((ulong)start + length > (ulong)file.Length) return false;
        }
        return true;
    }

    /// <summary>Zero, the font's "unknown character" box, when it has no such character.</summary>
    public ushort GlyphIndex(int codePoint) => font.GetGlyph(codePoint);

    public (float Advance, Vector2 Min, Vector2 Max) Measure(ushort glyph)
    {
        Span<float> advance = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths([glyph], advance, bounds);
        var box = bounds[0];
        return (advance[0] / Em, ToEms(new SKPoint(box.Left, box.Bottom)), ToEms(new SKPoint(box.Right, box.Top)));
    }

    /// <summary>The straight pieces of the glyph's closed contours, which do not overlap, measured from an origin.</summary>
    public List<(Vector2 From, Vector2 To)> Outline(ushort glyph, Vector2 origin, float scale)
    {
        var edges = new List<(Vector2 From, Vector2 To)>();
        using var drawn = font.GetGlyphPath(glyph);
        if (drawn is null) return edges;

        using var merged = drawn.Simplify();
        using var steps = (merged ?? drawn).CreateIterator(forceClose: true);
        Span<SKPoint> points = stackalloc SKPoint[4];
        while (steps.Next(points) is var verb and not SKPathVerb.Done)
        {
            if (verb is SKPathVerb.Line) edges.Add((ToEms(points[0]), ToEms(points[1])));
            else if (verb is SKPathVerb.Quad or SKPathVerb.Conic) Flatten(points[..3], edges);
            else if (verb is SKPathVerb.Cubic) Flatten(points, edges);
        }
        return edges.ConvertAll(edge => ((edge.From - origin) * scale, (edge.To - origin) * scale));
    }

    private static void Flatten(ReadOnlySpan<SKPoint> curve, List<(Vector2, Vector2)> edges)
    {
        var from = ToEms(curve[0]);
        for (var step = 1; step <= StepsPerCurve; step++)
        {
            var to = step == StepsPerCurve ? ToEms(curve[^1]) : PointOn(curve, (float)step / StepsPerCurve);
            edges.Add((from, to));
            from = to;
        }
    }

    private static Vector2 PointOn(ReadOnlySpan<SKPoint> curve, float t) =>
        curve.Length == 1 ? ToEms(curve[0]) : Vector2.Lerp(PointOn(curve[..^1], t), PointOn(curve[1..], t), t);

    private static Vector2 ToEms(SKPoint point) => new(point.X / Em, -point.Y / Em);
}
