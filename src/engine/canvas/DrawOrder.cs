using System.Runtime.InteropServices;

namespace Vandrelle.Engine;

/// <summary>Flattens interface trees into the order in which they are drawn, which touches follow backwards.</summary>
internal sealed class DrawOrder
{
    private readonly List<DrawItem> items = [];

    /// <summary>The answer holds until the next call.</summary>
    public ReadOnlySpan<DrawItem> Collect(List<RootCanvas> roots)
    {
        items.Clear();
        foreach (var root in roots) Visit(root.UiRect, new(root.PixelsPerUnit, new(Vector2.Zero, Screen.Size)));
        var collected = CollectionsMarshal.AsSpan(items);
        collected.Sort();
        return collected;
    }

    private void Visit(SceneObject node, DrawState state)
    {
        if (!node.Active || !Inherit(node, ref state)) return;
        var graphic = node.Get<Graphic>() is { IsRunning: true } running ? running : null;
        var mask = node.Get<Mask>() is { IsRunning: true } active ? active : null;
        if (graphic is not null && mask is not { ShowsGraphic: false }) Add(graphic, state);

        if (mask is null) VisitChildren(node, state);
        else if (graphic is null or TouchArea) VisitChildren(node, state.ClippedTo(mask.UiRect));
        else VisitStencilled(graphic, state.ClippedTo(mask.UiRect));
    }

    private void VisitStencilled(Graphic shape, DrawState state)
    {
        var inside = state with { MaskDepth = state.MaskDepth + 1 };
        Add(shape, state, StencilStep.Push);
        VisitChildren(shape.SceneObject, inside);
        Add(shape, inside, StencilStep.Pop);
    }

    private void VisitChildren(SceneObject node, DrawState state)
    {
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i].Get<RootCanvas>() is null) Visit(node.Children[i], state);
    }

    /// <summary>Applies the node's canvas and fade group; false when the canvas is switched off.</summary>
    private static bool Inherit(SceneObject node, ref DrawState state)
    {
        if (node.Get<Canvas>() is { } canvas)
        {
            if (!canvas.Enabled) return false;
            // Drawn out of turn, a branch cannot count on the stencil; the masks' rectangles still hold it.
            if (canvas.OverrideSorting && canvas.SortingOrder != state.SortingOrder)
                state = state with { SortingOrder = canvas.SortingOrder, MaskDepth = 0 };
        }
        if (node.Get<FadeGroup>() is { Enabled: true } group)
            state = state with { Alpha = state.Alpha * group.Alpha, BlocksPointer = state.BlocksPointer && group.BlocksPointer };
        return true;
    }

    private void Add(Graphic graphic, DrawState state, StencilStep stencil = StencilStep.None) =>
        items.Add(new(graphic, state, stencil, items.Count));
}
