namespace Vandrelle.Game.UI;

/// <summary>Relays the presses on its node to listeners elsewhere.</summary>
public sealed class EventPasser : Component, IPressHandler
{
    public BaseDataEvent _OnPointerDown { get; } = new();
    public BaseDataEvent _OnPointerUp { get; } = new();

    public void OnPointerDown(PointerEvent pointer) => _OnPointerDown.Raise(pointer);

    public void OnPointerUp(PointerEvent pointer) => _OnPointerUp.Raise(pointer);
}
