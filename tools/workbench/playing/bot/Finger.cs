namespace Vandrelle.Workbench;

/// <summary>The bot's finger on the blade. What it does reaches the game in the next frame.</summary>
internal sealed class Finger
{
    /// <summary>The share of the screen's height that a drag covers in a frame: more than any blade can follow.</summary>
    private const float DragStep = 0.1f;

    private Vector2 point;

    /// <summary>Clear of the HUD, and high enough to drag the blade all the way down.</summary>
    public static Vector2 Grip => Screen.Size * new Vector2(0.4f, 0.62f);

    public void Press() => Input.Press(point = Grip);

    public void DragDown() => Input.Move(point = point with { Y = MathF.Max(point.Y - DragStep * Screen.Height, 0) });

    public void Lift() => Input.Release(point);
}
