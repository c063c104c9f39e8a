namespace Vandrelle.Engine;

/// <summary>
/// The part of the window that the game plays in: centred, and between 9:21 and 3:4. Screen points are its pixels,
/// counted from its lower left corner.
/// </summary>
public static class Screen
{
    private const float Narrowest = 9f / 21;
    private const float Widest = 3f / 4;

    /// <summary>The whole window, in pixels.</summary>
    public static Vector2 WindowSize { get; private set; }

    /// <summary>Where the screen lies in the window, in pixels from the window's lower left corner.</summary>
    public static Rect Area { get; private set; }

    /// <summary>The part of the screen that no notch or system bar covers.</summary>
    public static Rect SafeArea { get; private set; }

    public static Vector2 Size => Area.Size;
    public static float Width => Size.X;
    public static float Height => Size.Y;

    /// <summary>For the host. <paramref name="safeArea"/> is in window pixels, like <see cref="Area"/>.</summary>
    public static void Resize(Vector2 window, Rect? safeArea = null)
    {
        // A minimised window reports no size, which would poison every projection and layout.
        if (window.X < 1 || window.Y < 1) return;
        var size = Vector2.Max(Vector2.One, Vector2.Round(Vector2.Min(window, new(window.Y * Widest, window.X / Narrowest))));
        WindowSize = window;
        Area = new(Vector2.Truncate((window - size) / 2), size);
        var safe = Area.Intersect(safeArea ?? Area);
        SafeArea = safe with { Min = safe.Min - Area.Min };
    }

    /// <summary>The screen point of a window pixel counted from the upper left corner, as window systems do.</summary>
    public static Vector2 FromWindow(Vector2 pixel) => new Vector2(pixel.X, WindowSize.Y - pixel.Y) - Area.Min;
}
