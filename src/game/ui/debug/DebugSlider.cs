namespace Vandrelle.Game.UI;

/// <summary>The parts of the debug panel's slider. It keeps the presses on it to itself.</summary>
public sealed class DebugSlider : Component, IPressHandler
{
    public required Label Text { get; init; }
    public required Image Bar { get; init; }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) { }
}
