namespace Vandrelle.Engine;

internal sealed partial class TextBlock
{
    private const float GlyphEdge = 0.5f;

    // Nearer to zero than this, the field runs out and the glyph's box would show.
    private const float OutermostEdge = 0.06f;

    private static readonly List<Quad> quads = [];

    /// <summary>The characters that no font has, as they were last laid out.</summary>
    public string MissingCharacters => string.Concat(
        characters.Where(character => character.Glyph is { IsMissing: true })
            .Select(character => char.ConvertFromUtf32(character.CodePoint)).Distinct());

    /// <summary>
    /// All shadows, then all outlines, then the letters, so that no letter's border covers its neighbour. The list is
    /// shared, and valid until the next text is drawn.
    /// </summary>
    public List<Quad> Draw()
    {
        quads.Clear();
        var edge = MathF.Max(GlyphEdge - (Style.Outline?.Width ?? 0) * GlyphAtlas.FieldPerEm, OutermostEdge);
        if (Style.Shadow is { } shadow)
        {
            var blur = MathF.Min(shadow.Blur * GlyphAtlas.FieldPerEm, edge - OutermostEdge);
            DrawGlyphs(new Vector2(edge, blur), shadow.Color, shadow.Offset);
        }
        if (Style.Outline is { } outline) DrawGlyphs(new Vector2(edge, 0), outline.Color);
        DrawGlyphs(new Vector2(GlyphEdge, 0));
        DrawPictures();
        return quads;
    }

    private void DrawGlyphs(Vector2 field, Color? backing = null, Vector2 offset = default)
    {
        foreach (ref var character in Characters)
        {
            if (character.Glyph is not { IsBlank: false, Place: var (texture, uv) }) continue;
            var quad = character.ToQuad(texture, uv, field);
            if (backing is { } color) PutBehind(ref quad, color, offset * character.Scale * Metrics.Size);
            quads.Add(quad);
        }
    }

    private static void PutBehind(ref Quad quad, Color color, Vector2 offset)
    {
        for (var i = 0; i < 4; i++)
        {
            // It fades faster than the letter does, or it would show through and darken it.
            quad.Colors[i] = color.WithAlpha(color.A * quad.Colors[i].A * quad.Colors[i].A);
            quad.Corners[i] += new Vector3(offset, 0);
        }
    }

    private void DrawPictures()
    {
        foreach (ref var character in Characters)
            if (character.Picture is { } picture) quads.Add(character.ToQuad(picture.Texture, picture.Uv));
    }
}
