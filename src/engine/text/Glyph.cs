namespace Vandrelle.Engine;

/// <summary>One shape of a typeface. It gets its place in the atlas when it is first shown.</summary>
internal sealed class Glyph
{
    private (Texture Texture, Rect Uv)? place;

    public Glyph(Typeface typeface, ushort index, bool isBlank = false, float? advance = null)
    {
        var (ownAdvance, min, max) = typeface.Measure(index);
        (Typeface, Index, Advance) = (typeface, index, advance ?? ownAdvance);
        IsBlank = isBlank || max.X <= min.X;
        Box = GlyphAtlas.BoxAround(min, max);
    }

    public Typeface Typeface { get; }
    public ushort Index { get; }
    public float Advance { get; }
    public bool IsBlank { get; }

    /// <summary>No font had the character, so this is the box that stands for it.</summary>
    public bool IsMissing => Index == 0 && !IsBlank;

    /// <summary>In ems from the pen, with room around the shape for an outline.</summary>
    public Rect Box { get; }

    public (Texture Texture, Rect Uv) Place => place ??= GlyphAtlas.Add(this);
}
