namespace Vandrelle.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>The finger in one frame: its screen point, and how far it came since the frame before.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta = default);

/// <summary>
/// The one finger and the back key. The host reports events as they come; the game sees at most one change of phase
/// in a frame, so that even the quickest click is a press and then a release.
/// </summary>
public static class Input
{
    private static readonly List<Touch> pending = [];
    private static bool isHeld;
    private static bool backIsPending;

    /// <summary>This frame's touch, if a finger is down or has just been lifted.</summary>
    public static Touch? Touch { get; private set; }

    /// <summary>The back key went down in this frame.</summary>
    public static bool BackPressed { get; private set; }

    public static void Press(Vector2 point)
    {
        if (!isHeld) pending.Add(new(TouchPhase.Began, point));
        isHeld = true;
    }

    public static void Move(Vector2 point)
    {
        if (!isHeld) return;
        if (pending is [.., { Phase: TouchPhase.Moved }]) pending.RemoveAt(pending.Count - 1);
        pending.Add(new(TouchPhase.Moved, point));
    }

    public static void Release(Vector2 point) => Lift(new(TouchPhase.Ended, point));

    public static void Cancel() => Lift(new(TouchPhase.Cancelled, pending.Count > 0 ? pending[^1].Position : Touch?.Position ?? default));

    public static void PressBack() => backIsPending = true;

    internal static void BeginFrame()
    {
        (BackPressed, backIsPending) = (backIsPending, false);
        Vector2? held = Touch is { Phase: < TouchPhase.Ended } last ? last.Position : null;
        if (pending.Count == 0)
        {
            Touch = held is { } position ? new Touch(TouchPhase.Stationary, position) : null;
            return;
        }

        var next = pending[0];
        pending.RemoveAt(0);
        Touch = next with { Delta = next.Position - (held ?? next.Position) };
    }

    internal static void Reset()
    {
        pending.Clear();
        (Touch, BackPressed, isHeld, backIsPending) = (null, false, false, false);
    }

    private static void Lift(Touch touch)
    {
        if (isHeld) pending.Add(touch);
        isHeld = false;
    }
}
