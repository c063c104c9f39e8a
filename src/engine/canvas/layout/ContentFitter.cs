namespace Vandrelle.Engine;

/// <summary>Gives the node the size that its text, picture or layout group would like.</summary>
public sealed class ContentFitter : LayoutController
{
    public bool FitsWidth { get; init; }
    public bool FitsHeight { get; init; }

    protected internal override void Measure()
    {
        // A layout group speaks for the node even when there is a backdrop beside it.
        if ((SceneObject.Get<LayoutGroup>() ?? SceneObject.Get<ILayoutSize>()) is not { } content) return;
        if (FitsWidth) UiRect.Size = UiRect.Size with { X = content.PreferredWidth };
        if (FitsHeight) UiRect.Size = UiRect.Size with { Y = content.PreferredHeight };
    }
}
