namespace Vandrelle.Game.Gameplay;

/// <summary>The world heights between which the blade is inside an object, and whether it is over a marked column.</summary>
public struct SliceRange(bool empty, float top, float bottom, bool patternHit)
{
    public bool empty = empty;
    public float top = top;
    public float bottom = bottom;
    public bool patternHit = patternHit;

    public static SliceRange Empty => new(true, -1, -1, false);

    public readonly float height => MathF.Abs(top - bottom);

    /// <summary>Takes in another range. The pattern flag stays that of the first range that was not empty.</summary>
    public void Expand(SliceRange other)
    {
        if (other.empty) return;
        if (empty) this = other;
        else (top, bottom) = (float.MaxNumber(top, other.top), float.MinNumber(bottom, other.bottom));
    }

    public override readonly string ToString() =>
        FormattableString.Invariant($"[SliceRange top={top} bottom={bottom} empty={empty} patternHit={patternHit}]");
}

/// <summary>Tells of the start, a move or the end of a cut.</summary>
public sealed class CutEvent : Signal<SliceRange>;
