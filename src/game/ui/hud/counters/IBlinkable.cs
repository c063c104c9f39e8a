namespace Vandrelle.Game.UI;

/// <summary>Something that can acknowledge an arriving reward.</summary>
public interface IBlinkable
{
    UiRect BlinkTarget { get; }

    void Blink();
}
