namespace Vandrelle.Slicing.Tessellation;

/// <summary>A point on the tessellator's grid, where every geometric test is exact.</summary>
internal readonly record struct GridPoint(int X, int Y)
{
    /// <summary>Coordinates run from 0 to this: finer than a float resolves, and small enough for exact products.</summary>
    public const int Extent = 1 << 26;

    /// <summary>Sorts points from the bottom up, and level ones from left to right.</summary>
    public long SweepKey => ((long)Y << 32) + X;

    /// <summary>Positive if c lies to the left of the line from a to b, negative if to the right, zero if on it.</summary>
    public static long Turn(GridPoint a, GridPoint b, GridPoint c) =>
        (long)(b.X - a.X) * (c.Y - a.Y) - (long)(b.Y - a.Y) * (c.X - a.X);
}
