namespace Vandrelle.Engine;

/// <summary>
/// Cuts the node's children to the shape of its graphic or, if it draws none, to its rectangle, which is cheaper.
/// Touches are cut to the rectangle in both cases.
/// </summary>
public sealed class Mask : UiComponent
{
    /// <summary>Whether the graphic that gives the shape is drawn too.</summary>
    public bool ShowsGraphic { get; init; } = true;
}
