namespace Vandrelle.Engine;

/// <summary>One character of a laid-out text. Tags are not characters; spaces and line ends are, but invisible.</summary>
public struct TextCharacter
{
    /// <summary>Bottom left, top left, top right, bottom right, in the label's own space.</summary>
    public FourCorners<Vector3> Corners;

    public FourCorners<Color> Colors;

    internal Glyph? Glyph;
    internal Sprite? Picture;
    internal Color? TagColor;
    internal TextAlign? TagAlign;
    internal bool KeepsToLine, MayStartLine;

    /// <summary>Relative to the text's size.</summary>
    internal float Scale;

    /// <summary>In ems of the text's size. The kerning comes before the character, unless it starts a line.</summary>
    internal float Advance, Kerning;

    public int CodePoint { get; internal set; }
    public int Line { get; internal set; }
    public float Baseline { get; internal set; }

    public readonly bool IsVisible => Picture is not null || Glyph is { IsBlank: false };

    internal readonly Quad ToQuad(Texture texture, Rect uv, Vector2 field = default) =>
        new() { Corners = Corners, Colors = Colors, Texture = texture, Uv = uv, Field = field };

    /// <summary>Pictures keep their own colours, and tags their hue, but both fade with the text.</summary>
    internal void Paint(Color text)
    {
        var own = Picture is null ? TagColor : Color.White;
        Colors[..].Fill(own is { } color ? color with { A = color.A * text.A } : text);
    }
}
