namespace Vandrelle.Engine;

/// <summary>Tells the layout group above what size to give this node. Without one, a node keeps its own size.</summary>
public sealed class LayoutItem : UiComponent
{
    /// <summary>Negative leaves the width as it is.</summary>
    public float PreferredWidth { get; set; } = -1;

    /// <summary>Negative leaves the height as it is.</summary>
    public float PreferredHeight { get; set; } = -1;

    /// <summary>The node's share of the room that is left over along a row or a column.</summary>
    public float Grow { get; set; }

    /// <summary>The group passes the node over, as it does a backdrop or a badge.</summary>
    public bool IsIgnored { get; set; }
}
