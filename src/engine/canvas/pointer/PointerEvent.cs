namespace Vandrelle.Engine;

/// <summary>The finger as a control hears of it, in screen points.</summary>
/// <param name="Delta">How far it came since the frame before.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta = default);

/// <summary>Hears a press on a graphic at or below its node, and always the end of that press.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The finger was lifted anywhere, the touch was cancelled, or a drag took it over.</summary>
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press that ends on the node where it began.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears a press that travels, even one that began on a button below its node.</summary>
public interface IDragHandler
{
    void OnDragStart(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}
