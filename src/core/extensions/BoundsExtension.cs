/*
 * Shifts only the centre of a copy, so the caller's box stays put.
 */
namespace Vandrelle.Core;

public static class BoundsExtension
{
    /// <summary>The same box, moved.</summary>
    public static Bounds Offset(this Bounds bounds, Vector3 offset) => bounds with { Center = bounds.Center + offset };
}
