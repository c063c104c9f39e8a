using System.Runtime.InteropServices;

namespace Vandrelle.Engine;

/// <summary>
/// A texture filled shelf by shelf with the distance fields of glyphs of any font; a full one is followed by a new one.
/// Nothing is drawn until the texture's pixels are asked for, so a host without a screen only pays for the packing.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int Side = 1024, PixelsPerEm = 48, Spread = 10;

    /// <summary>How much a field's value falls over one em away from the glyph.</summary>
    public const float FieldPerEm = 0.5f * PixelsPerEm / Spread;

    private static GlyphAtlas current = new();

    private readonly Texture texture;
    private readonly List<(Glyph Glyph, Rect Cell)> undrawn = [];
    private Color32[]? pixels;
    private Vector2 next;
    private float shelfHeight;

    private GlyphAtlas() => texture = new Texture(Side, Side, DrawAll) { Name = "Glyphs", HasMipmaps = false };

    /// <summary>Widens a shape's bounds by the field's reach, to whole pixels of the atlas.</summary>
    public static Rect BoxAround(Vector2 min, Vector2 max) => Rect.Between(
        (Vector2.Round(min * PixelsPerEm, MidpointRounding.ToNegativeInfinity) - new Vector2(Spread)) / PixelsPerEm,
        (Vector2.Round(max * PixelsPerEm, MidpointRounding.ToPositiveInfinity) + new Vector2(Spread)) / PixelsPerEm);

    public static (Texture Texture, Rect Uv) Add(Glyph glyph)
    {
        var size = Vector2.Round(glyph.Box.Size * PixelsPerEm);
        if (!current.MakeRoom(size)) current = new();
        var cell = current.Take(glyph, size);
        return (current.texture, new Rect(cell.Min / Side, cell.Size / Side));
    }

    private bool MakeRoom(Vector2 size)
    {
        if (next.X + size.X > Side) (next, shelfHeight) = (new(0, next.Y + shelfHeight), 0);
        return next.Y + size.Y <= Side;
    }

    private Rect Take(Glyph glyph, Vector2 size)
    {
        var cell = new Rect(next, size);
        (next.X, shelfHeight) = (cell.Max.X, MathF.Max(shelfHeight, size.Y));
        undrawn.Add((glyph, cell));
        if (pixels is null) return cell;

        DrawAll();
        texture.MarkRowsChanged((int)cell.Min.Y, (int)cell.Max.Y);
        return cell;
    }

    private Color32[] DrawAll()
    {
        pixels ??= new Color32[Side * Side];
        foreach (var (glyph, cell) in undrawn)
        {
            var edges = glyph.Typeface.Outline(glyph.Index, origin: glyph.Box.Min, scale: PixelsPerEm);
            var corner = pixels.AsSpan((int)cell.Min.Y * Side + (int)cell.Min.X);
            DistanceField.Draw(CollectionsMarshal.AsSpan(edges), Spread, (int)cell.Width, (int)cell.Height, corner, Side);
        }
        undrawn.Clear();
        return pixels;
    }
}
