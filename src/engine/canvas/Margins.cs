namespace Vandrelle.Engine;

/// <summary>Distances inward from the four sides of a rectangle.</summary>
public record struct Margins(float Left, float Right, float Top, float Bottom)
{
    public Margins(float all) : this(all, all, all, all) { }

    public Margins(float sides, float ends) : this(sides, sides, ends, ends) { }

    /// <summary>The width and the height that the margins take away.</summary>
    public readonly Vector2 Total => new(Left + Right, Top + Bottom);
}
