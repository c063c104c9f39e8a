namespace Vandrelle.Game.UI;

/// <summary>Scales a root canvas to the screen by a blend of what its width and its height would ask for.</summary>
public sealed class CanvasScale : UiComponent
{
    private RootCanvas? canvas;

    static CanvasScale() => App.OnShutdown(() => GlobalScale = 1);

    /// <summary>Enlarges every canvas that is scaled this way.</summary>
    public static float GlobalScale { get; set; } = 1;

    public Vector2 ReferenceResolution { get; init; } = RootCanvas.ReferenceSize;

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float MatchWidthOrHeight { get; init; } = 0.5f;

    public float Scale { get; init; } = 1;

    protected override void OnEnable()
    {
        canvas = SceneObject.Get<RootCanvas>();
        OnFrame();
    }

    protected override void OnFrame()
    {
        // Blended as logarithms, so that twice the width and half the height cancel out.
        var width = MathF.Log2(Maths.Ratio(Screen.Width, ReferenceResolution.X, 1));
        var height = MathF.Log2(Maths.Ratio(Screen.Height, ReferenceResolution.Y, 1));
        var factor = GlobalScale * Scale * MathF.Pow(2, Maths.Lerp(width, height, MatchWidthOrHeight));
        if (canvas?.ScaleFactor != factor) canvas?.ScaleFactor = factor;
    }

    protected override void OnDisable() => canvas?.ScaleFactor = 1;
}
