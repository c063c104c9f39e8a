/*
 * Walks the text once, offering each bracketed piece to Obey and decoding everything else into one
 * character per code point. Tags change the reader's state, and Character copies that state into
 * each character made. Size, colour and alignment are stacks, so closing one returns to the value
 * around it.
 */
using System.Globalization;
using System.Text;

namespace Vandrelle.Engine;

/// <summary>
/// Reads a text with the tags size, color, align, nobr and sprite into characters. A tag lasts until it is closed or the
/// text ends. Anything else between angle brackets is shown as it stands.
/// </summary>
internal sealed class Markup
{
    private const string PictureFolder = "icons/";
    private const int PictureCodePoint = 0xFFFC;

    // One serves every label, since text is only laid out on the main thread.
    private static readonly Markup Reader = new();

    private readonly Stack<float> scales = new();
    private readonly Stack<Color> colors = new();
    private readonly Stack<TextAlign> aligns = new();
    private bool keepsToLine;

    public static void Read(ReadOnlySpan<char> text, float size, List<TextCharacter> characters)
    {
        // The reader is shared, so tags left open by the last text must not reach this one.
        Reader.Reset();
        characters.Clear();
        for (int length; !text.IsEmpty; text = text[length..])
        {
            // Counts both brackets; without a closing one it is 0 and the bracket is plain text.
            length = text[0] == '<' ? text.IndexOf('>') + 1 : 0;
            if (length > 0 && Reader.Obey(text[1..(length - 1)], size, characters)) continue;

            // Sets the length anew, so a refused tag gives up only its first bracket and the rest
            // is read again. In "<3 <nobr>" the inner tag still works.
            Rune.DecodeFromUtf16(text, out var rune, out length);
            if (rune.Value != '\r') characters.Add(Reader.Character(rune.Value));
        }
    }

    private void Reset()
    {
        scales.Clear();
        colors.Clear();
        aligns.Clear();
        keepsToLine = false;
    }

    private TextCharacter Character(int codePoint) => new()
    {
        CodePoint = codePoint,
        Scale = scales.TryPeek(out var scale) ? scale : 1,
        TagColor = colors.TryPeek(out var color) ? color : null,
        TagAlign = aligns.TryPeek(out var align) ? align : null,
        KeepsToLine = keepsToLine,
    };

    /// <summary>
    /// True means the tag is used up and not shown. A known name with an unusable value falls to
    /// the default and stays visible.
    /// </summary>
    private bool Obey(ReadOnlySpan<char> tag, float size, List<TextCharacter> characters)
    {
        var equals = tag.IndexOf('=');
        if (equals < 0) return ObeyBare(tag);

        var value = tag[(equals + 1)..].Trim("\"' ");
        switch (tag[..equals])
        {
            // Scales are relative to the style's size, not to the enclosing tag, so nested sizes
            // replace each other rather than multiply.
            case "size" when ReadScale(value, size) is > 0 and < 100 and var scale: scales.Push(scale); break;
            case "color" when Color.TryParse(value, out var color): colors.Push(color); break;
            case "align" when Enum.TryParse(value, ignoreCase: true, out TextAlign align): aligns.Push(align); break;
            case "sprite name" when Pictures.Load(PictureFolder, value) is { } picture:
                characters.Add(Character(PictureCodePoint) with { Picture = picture });
                break;
            default: return false;
        }
        return true;
    }

    private bool ObeyBare(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            // A flag, not a stack: the first closing tag ends it however often it was opened.
            case "nobr": keepsToLine = true; break;
            case "/nobr": keepsToLine = false; break;
            // A closing tag with nothing open is still swallowed, without effect.
            case "/size": scales.TryPop(out _); break;
            case "/color": colors.TryPop(out _); break;
            case "/align": aligns.TryPop(out _); break;
            default: return false;
        }
        return true;
    }

    /// <summary>A size is a percentage ("80%"), a step ("+10") or the size itself ("36").</summary>
    private static float ReadScale(ReadOnlySpan<char> value, float size)
    {
        // An empty value fails here too, so the indexing below has a character to look at. The
        // caller refuses 0.
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return 0;
        if (value[^1] == '%') return number / 100;
        // With a size of 40, "+10" gives 1.25, "-10" gives 0.75 and "36" gives 0.9.
        return (value[0] is '+' or '-' ? 1 : 0) + number / size;
    }
}
