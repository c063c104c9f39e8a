namespace Vandrelle.Engine;

/// <summary>Keeps at most one of its toggles on. A tap cannot switch that one off.</summary>
public sealed class ToggleGroup : UiComponent
{
    private Toggle? selected;

    internal void Select(Toggle toggle)
    {
        (var before, selected) = (selected, toggle);
        if (before != toggle && before?.Group == this) before.IsOn = false;
    }
}
