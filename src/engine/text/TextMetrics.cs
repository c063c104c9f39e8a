namespace Vandrelle.Engine;

/// <summary>How a text came out in its box.</summary>
/// <param name="Bounds">Around its lines, in the label's own space.</param>
/// <param name="Size">The size it is shown at, after shrinking.</param>
/// <param name="Overflows">It does not fit even at its least size, or only with a word cut in two.</param>
public readonly record struct TextMetrics(Rect Bounds, int LineCount, float Size, bool Overflows);
