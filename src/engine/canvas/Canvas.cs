namespace Vandrelle.Engine;

/// <summary>A branch of the interface that can be drawn out of turn. Disabled, it is neither drawn nor touched.</summary>
public class Canvas : UiComponent
{
    /// <summary>Draws the branch at <see cref="SortingOrder"/> instead of at its place in the tree.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Higher orders are drawn later, and so on top.</summary>
    public int SortingOrder { get; set; }
}
