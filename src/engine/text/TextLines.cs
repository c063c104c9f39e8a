namespace Vandrelle.Engine;

/// <summary>A run of characters broken into lines for one width. All lengths are in ems.</summary>
internal sealed class TextLines
{
    /// <summary>The height of a capital's middle. Lines are centred on it, so that captions look centred.</summary>
    public const float Middle = 0.35f;

    /// <summary>A text given exactly its preferred size must not wrap or shrink for a rounding error.</summary>
    public const float Slack = 0.002f;

    public List<Line> All { get; } = [];
    public Vector2 Extent { get; private set; }

    /// <summary>A word was wider than a whole line and had to be cut.</summary>
    public bool CutsWord { get; private set; }

    public void Break(ReadOnlySpan<TextCharacter> characters, float width, float lineHeight)
    {
        All.Clear();
        (Extent, CutsWord) = (Vector2.Zero, false);
        for (int start = 0, end; start < characters.Length; start = end)
        {
            end = start + CountFitting(characters[start..], width + Slack);
            var (lineWidth, scale) = Measure(characters[start..end]);
            All.Add(new Line(start, end, lineWidth, Extent.Y + (lineHeight / 2 + Middle) * scale));
            Extent = new Vector2(MathF.Max(Extent.X, lineWidth), Extent.Y + lineHeight * scale);
        }
    }

    private int CountFitting(ReadOnlySpan<TextCharacter> characters, float width)
    {
        var pen = -characters[0].Kerning;
        var lastChance = 0;
        for (var i = 0; i < characters.Length; i++)
        {
            ref readonly var character = ref characters[i];
            if (character.CodePoint == '\n') return i + 1;
            if (character.MayStartLine) lastChance = i;
            pen += character.Kerning + character.Advance;
            if (pen <= width || i == 0 || LineBreaks.IsSpace(character.CodePoint)) continue;
            if (lastChance > 0) return lastChance;
            if (character.KeepsToLine) continue;

            CutsWord = true;
            return i;
        }
        return characters.Length;
    }

    /// <summary>Spaces at the end of a line take no room.</summary>
    private static (float Width, float Scale) Measure(ReadOnlySpan<TextCharacter> line)
    {
        float pen = -line[0].Kerning, width = 0, scale = line[0].Scale;
        foreach (ref readonly var character in line)
        {
            pen += character.Kerning + character.Advance;
            if (character.CodePoint == '\n' || LineBreaks.IsSpace(character.CodePoint)) continue;
            (width, scale) = (pen, MathF.Max(scale, character.Scale));
        }
        return (width, scale);
    }

    /// <summary>The depth is from the top of the text down to the baseline.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Depth);
}
