namespace Vandrelle.Engine;

/// <summary>Turns a tap on a graphic at or below its node into an event. It has no look of its own.</summary>
public sealed class Button : UiComponent, IClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>When false the button swallows taps.</summary>
    public bool Interactable { get; set; } = true;

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable) Clicked.Raise();
    }
}
