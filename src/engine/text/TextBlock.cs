/*
 * Keeps a text as characters with corners and colours, and redoes only the stage of work that is
 * out of date. Measuring reads the markup and finds glyphs and advances; placing chooses a size,
 * breaks the lines and sets the corners; painting sets the colours. Measuring clears the
 * remembered box, which forces the two later stages to follow. Preferred size, fitting and placing
 * share one line breaker, which holds only the result of its latest call.
 */
using System.Runtime.InteropServices;

namespace Vandrelle.Engine;

/// <summary>A text in a style, laid out in a box: all that the canvas's labels and the scene's have in common.</summary>
internal sealed partial class TextBlock
{
    private const float PictureHeight = 1.05f, PictureMargin = 0.04f;
    /// <summary>
    /// Each step halves the range, so seven leave 1/128 of it: between sizes 20 and 48 that is
    /// about 0.22.
    /// </summary>
    private const int ShrinkSteps = 7;

    private readonly List<char> source = [];
    private readonly List<TextCharacter> characters = [];
    private readonly TextLines lines = new();
    private string? text;
    private int? measuredFontRevision;
    private Rect? placedIn;
    private Color paintedIn;
    private (float Width, Vector2 Size)? preferred;

    public TextStyle Style
    {
        get => field ?? throw new InvalidOperationException("The text has no style yet.");
        // Null equals no revision, so the next use measures again.
        set => (field, measuredFontRevision) = (value, null);
    }

    public string Text => text ??= new string(CollectionsMarshal.AsSpan(source));
    /// <summary>
    /// A view into the list's own storage: writing to it changes the characters themselves. Take it
    /// anew after measuring, since a list that grows moves its storage.
    /// </summary>
    public Span<TextCharacter> Characters => CollectionsMarshal.AsSpan(characters);
    public TextMetrics Metrics { get; private set; }

    /// <summary>False from a change of text, style or fallback fonts until the next <see cref="LayOut"/>.</summary>
    public bool IsLaidOut => IsMeasured && placedIn is not null;

    private bool IsMeasured => measuredFontRevision == Style.Font.Revision;

    /// <summary>False when that is the text already.</summary>
    public bool SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(CollectionsMarshal.AsSpan(source))) return false;
        source.Clear();
        source.AddRange(value);
        (text, measuredFontRevision) = (null, null);
        return true;
    }

    /// <summary>Has the next <see cref="LayOut"/> undo all changes made to <see cref="Characters"/>.</summary>
    public void Invalidate() => placedIn = null;

    /// <summary>At full size: the width it takes when it does not wrap, and the height it takes in the given width.</summary>
    public Vector2 PreferredSize(float width)
    {
        Measure();
        if (preferred is { } known && known.Width == width) return known.Size;

        // The width comes from an unwrapped break and the height from a second one at the given
        // width, so the two may belong to different line counts.
        var size = new Vector2(Break(float.PositiveInfinity, Style.Size).X, Break(width, Style.Size).Y);
        preferred = (width, size);
        return size;
    }

    /// <summary>Does only what is out of date: a new colour leaves the characters where they are. False if nothing was.</summary>
    public bool LayOut(Rect box, Color color)
    {
        Measure();
        // This test relies on Measure having cleared placedIn; otherwise a new text in the same
        // box and colour would pass for laid out.
        if (placedIn == box && paintedIn == color) return false;
        if (placedIn != box) Place(box, FittingSize(box.Size));
        foreach (ref var character in Characters) character.Paint(color);
        (placedIn, paintedIn) = (box, color);
        return true;
    }

    private void Measure()
    {
        if (IsMeasured) return;
        Markup.Read(CollectionsMarshal.AsSpan(source), Style.Size, characters);
        var all = Characters;
        for (var i = 0; i < all.Length; i++)
        {
            ref var character = ref all[i];
            character.Glyph = character.Picture is null ? Style.Font.GlyphFor(character.CodePoint) : null;
            // A picture advances by its width and a margin on both sides: one twice as wide as
            // high takes 2.1 + 0.08 = 2.18 ems at scale 1.
            character.Advance = (character.Glyph?.Advance ?? BoxOf(character).Width + 2 * PictureMargin) * character.Scale;
            if (i > 0) Join(all[i - 1], ref character);
        }
        (measuredFontRevision, placedIn, preferred) = (Style.Font.Revision, null, null);
    }

    private static void Join(in TextCharacter before, ref TextCharacter after)
    {
        // Two neighbours that both keep to the line are never parted, whatever the general rules
        // for breaking allow.
        after.MayStartLine =
            !(before.KeepsToLine && after.KeepsToLine) && LineBreaks.AllowedBetween(before.CodePoint, after.CodePoint);
        // Glyph indices mean something only within one typeface, so pairs from different ones get
        // no kerning. The smaller scale of the two sets the distance.
        if (before.Glyph is { } left && after.Glyph is { } right && left.Typeface == right.Typeface)
            after.Kerning = left.Typeface.Kerning.Between(left.Index, right.Index) * MathF.Min(before.Scale, after.Scale);
    }

    /// <summary>
    /// In ems, before the character's scale. A picture is centred on the middle of the capitals,
    /// from 0.35 - 0.525 = -0.175 up to 0.875.
    /// </summary>
    private static Rect BoxOf(in TextCharacter character) => character.Picture is { Size: var size }
        ? new Rect(PictureMargin, TextLines.Middle - PictureHeight / 2, PictureHeight * size.X / size.Y, PictureHeight)
        : character.Glyph?.Box ?? default;

    /// <summary>
    /// Halves the range between a size taken as fitting and one known to be too large. The least
    /// size is returned untested if no larger one fits; Place then reports the overflow.
    /// </summary>
    private float FittingSize(Vector2 room)
    {
        if (Style.MinSize is not { } fitting || fitting >= Style.Size || Fits(room, Style.Size)) return Style.Size;

        var tooLarge = Style.Size;
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var size = (fitting + tooLarge) / 2;
            if (Fits(room, size)) fitting = size;
            else tooLarge = size;
        }
        return fitting;
    }

    private bool Fits(Vector2 room, float size)
    {
        // The space between lines is not needed above the first one and below the last.
        var needed = Break(room.X, size) - new Vector2(2 * TextLines.Slack, MathF.Max(Style.LineHeight - 1, 0.01f)) * size;
        // With a line height of 1.2 at size 48, two lines extend 115.2 but need only 105.6.
        return !lines.CutsWord && needed.X <= room.X && needed.Y <= room.Y;
    }

    private Vector2 Break(float width, float size)
    {
        // Lines are broken in ems: a width of 480 at size 48 is 10. A width of zero or less counts
        // as unlimited.
        lines.Break(Characters, Style.Wraps && width > 0 ? width / size : float.PositiveInfinity, Style.LineHeight);
        return lines.Extent * size;
    }

    private void Place(Rect box, float size)
    {
        // Also breaks the lines anew at the chosen size, since the last size tried may have been
        // another. The code below reads that result.
        var overflows = !Fits(box.Size, size);
        var height = lines.Extent.Y * size;
        // The enum values 0, 1 and 2, halved, give none, half or all of the spare room; the lines
        // below are aligned likewise.
        var top = box.Max.Y - (box.Height - height) * (int)Style.VerticalAlign / 2;
        var (left, right) = lines.All.Count == 0 ? (box.Center.X, box.Center.X) : (float.MaxValue, float.MinValue);
        for (var i = 0; i < lines.All.Count; i++)
        {
            var line = lines.All[i];
            var align = characters[line.Start].TagAlign ?? Style.Align;
            var start = new Vector2(box.Min.X + (box.Width - line.Width * size) * (int)align / 2, top - line.Depth * size);
            PlaceLine(Characters[line.Start..line.End], i, start, size);
            (left, right) = (MathF.Min(left, start.X), MathF.Max(right, start.X + line.Width * size));
        }
        Metrics = new TextMetrics(Rect.Between(new(left, top - height), new(right, top)), lines.All.Count, size, overflows);
    }

    private static void PlaceLine(Span<TextCharacter> line, int number, Vector2 pen, float size)
    {
        // Cancels the kerning that the loop adds first, so the line starts exactly at the pen, as
        // its measured width assumes.
        pen.X -= line[0].Kerning * size;
        foreach (ref var character in line)
        {
            pen.X += character.Kerning * size;
            var box = BoxOf(character);
            for (var i = 0; i < 4; i++)
                character.Corners[i] = new Vector3(pen + Quad.CornerOf(box, i) * character.Scale * size, 0);
            (character.Line, character.Baseline) = (number, pen.Y);
            pen.X += character.Advance * size;
        }
    }
}
