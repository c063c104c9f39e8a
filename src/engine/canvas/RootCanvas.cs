namespace Vandrelle.Engine;

/// <summary>
/// The top of an interface tree; it covers the screen. Below it one world unit is one canvas unit and the world's
/// origin is the screen's centre, whatever the window's size, so a resize does not throw a flying icon off its path.
/// </summary>
public sealed class RootCanvas : Canvas
{
    /// <summary>The size that screens are designed for.</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    public RootCanvas() => OverrideSorting = true;

    /// <summary>Screen pixels per canvas unit. Unless it is set, the largest at which the reference size fits.</summary>
    public float? ScaleFactor
    {
        get;
        set
        {
            field = value;
            if (IsRunning) CoverScreen();
        }
    }

    public float PixelsPerUnit =>
        ScaleFactor is > 0 and var factor ? factor : MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    protected override void OnCreate() => CoverScreen();

    protected override void OnEnable()
    {
        Canvases.Roots.Add(this);
        CoverScreen();
    }

    protected override void OnDisable() => Canvases.Roots.Remove(this);

    internal void CoverScreen()
    {
        UiRect.Size = Screen.Size / PixelsPerUnit;
        if (UiRect.Position != Vector3.Zero) UiRect.Position = Vector3.Zero;
    }
}
