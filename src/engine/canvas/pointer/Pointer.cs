namespace Vandrelle.Engine;

/// <summary>Hands the finger to the interface: to the nearest handlers at or above the graphic that it came down on.</summary>
public static class Pointer
{
    /// <summary>How far a press may wander and still be a click, as a part of the screen's width.</summary>
    private const float DragThreshold = 0.02f;

    private static SceneObject? pressed;
    private static SceneObject? clickable;
    private static SceneObject? draggable;
    private static Vector2 pressPosition;
    private static bool isDragging;

    static Pointer() => App.OnShutdown(Forget);

    /// <summary>Whether a touch at the screen point belongs to the interface rather than to the game behind it.</summary>
    public static bool IsOverInterface(Vector2 point) => Canvases.HitTest(point) is not null;

    /// <summary>Whether a tap at the screen point would reach a handler on the node or below it.</summary>
    public static bool Reaches(SceneObject node, Vector2 point) => ClickableAt(point)?.IsWithin(node) ?? false;

    internal static void Update()
    {
        if (Input.Touch is not { } touch) return;
        if (touch.Phase == TouchPhase.Began) pressPosition = touch.Position;
        var pointer = new PointerEvent(touch.Position, pressPosition, touch.Delta);

        if (touch.Phase == TouchPhase.Began) Press(pointer);
        else if (touch.Phase != TouchPhase.Cancelled) Drag(pointer);
        if (touch.Phase >= TouchPhase.Ended) Release(pointer, mayClick: touch.Phase == TouchPhase.Ended);
    }

    private static void Press(PointerEvent pointer)
    {
        var hit = Canvases.HitTest(pointer.Position)?.SceneObject;
        (pressed, clickable, draggable) = (Find<IPressHandler>(hit), Find<IClickHandler>(hit), Find<IDragHandler>(hit));
        Send<IPressHandler>(pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Drag(PointerEvent pointer)
    {
        if (draggable is null) return;
        if (!isDragging && Vector2.Distance(pointer.Position, pressPosition) > DragThreshold * Screen.Width) StartDrag(pointer);
        if (isDragging) Send<IDragHandler>(draggable, pointer, static (handler, e) => handler.OnDrag(e));
    }

    private static void StartDrag(PointerEvent pointer)
    {
        (isDragging, clickable) = (true, null);
        if (pressed != draggable) EndPress(pointer);
        Send<IDragHandler>(draggable, pointer, static (handler, e) => handler.OnDragStart(e));
    }

    private static void Release(PointerEvent pointer, bool mayClick)
    {
        var clicked = mayClick && clickable is not null && ClickableAt(pointer.Position) == clickable ? clickable : null;
        EndPress(pointer);
        Send<IClickHandler>(clicked, pointer, static (handler, e) => handler.OnPointerClick(e));
        if (isDragging) Send<IDragHandler>(draggable, pointer, static (handler, e) => handler.OnDragEnd(e));
        Forget();
    }

    private static void EndPress(PointerEvent pointer)
    {
        // Also for a button that was hidden under the finger, which would otherwise come back still pressed.
        Send<IPressHandler>(pressed, pointer, static (handler, e) => handler.OnPointerUp(e), evenIfStopped: true);
        pressed = null;
    }

    private static void Forget() => (pressed, clickable, draggable, isDragging) = (null, null, null, false);

    private static SceneObject? ClickableAt(Vector2 point) => Find<IClickHandler>(Canvases.HitTest(point)?.SceneObject);

    private static SceneObject? Find<THandler>(SceneObject? hit)
    {
        if (!IsInteractable(hit)) return null;
        for (var node = hit; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
                if (node.Components[i] is { IsRunning: true } and THandler) return node;
        }
        return null;
    }

    private static bool IsInteractable(SceneObject? node) =>
        node is null || (node.Get<FadeGroup>() is not { Enabled: true, Interactable: false } && IsInteractable(node.Parent));

    private static void Send<THandler>(
        SceneObject? node, PointerEvent pointer, Action<THandler, PointerEvent> message, bool evenIfStopped = false)
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            try
            {
                if (node.Components[i] is THandler handler && (evenIfStopped || node.Components[i].IsRunning))
                    message(handler, pointer);
            }
            catch (Exception error)
            {
                Logger.Exception(error);
            }
        }
    }
}
