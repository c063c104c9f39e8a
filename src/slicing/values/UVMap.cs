namespace Vandrelle.Slicing;

/// <summary>The bounds, in the cutting plane, that a cap's texture is stretched over.</summary>
public struct UVMap
{
    private const float SmallestExtent = 0.001f;

    /// <summary>Maps by the caller's bounds, so that successive cuts line up, instead of by each cap's own extent.</summary>
    public bool useGlobal;

    public Vector2 minGlobal, maxGlobal;

    /// <summary>The extent of the cap being built.</summary>
    public Vector2 minLocal, maxLocal;

    public readonly Vector2 Min => useGlobal ? minGlobal : minLocal;

    public readonly Vector2 Max => useGlobal ? maxGlobal : maxLocal;

    /// <summary>The size of the bounds, always safe to divide by.</summary>
    public readonly Vector2 Diff => Vector2.MaxNumber(Max - Min, new Vector2(SmallestExtent));
}
