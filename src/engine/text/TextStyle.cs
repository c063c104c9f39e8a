namespace Vandrelle.Engine;

/// <summary>How a text is set. Styles are shared between labels and varied with <c>with</c>.</summary>
public sealed record TextStyle
{
    public required Font Font { get; init; }

    /// <summary>The height of an em, in the label's own units. Capitals stand 0.7 of it high.</summary>
    public float Size { get; init; } = 48;

    /// <summary>How far the text may shrink to fit its box; null keeps it at <see cref="Size"/>.</summary>
    public float? MinSize { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlign { get; init; } = TextVerticalAlign.Middle;
    public bool Wraps { get; init; } = true;

    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineHeight { get; init; } = 1.2f;

    public TextOutline? Outline { get; init; }
    public TextShadow? Shadow { get; init; }
}

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>A border around the letters, up to 0.18 em wide.</summary>
public readonly record struct TextOutline(Color Color, float Width = 0.08f);

/// <summary>A copy of the letters and their outline behind them. Offset and blur are in ems.</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset, float Blur = 0);
