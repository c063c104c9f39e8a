namespace Vandrelle.Engine;

/// <summary>A component that sizes or places rectangles in the layout step of every frame.</summary>
public abstract class LayoutController : UiComponent
{
    /// <summary>Runs after the nodes below have been measured.</summary>
    protected internal virtual void Measure() { }

    /// <summary>Runs before the nodes below are arranged.</summary>
    protected internal virtual void Arrange() { }
}

/// <summary>
/// The layout step. It runs afresh every frame, so nothing has to be marked as changed: a rectangle given the place
/// that it already has does no work.
/// </summary>
public static class Layouts
{
    // A width decides how a text wraps, that decides its height, and that the size of the column around it.
    private const int MostPasses = 3;

    private static bool anyResized;

    /// <summary>Lays out a branch now, for code that cannot wait for the end of the frame.</summary>
    public static void Rebuild(SceneObject node)
    {
        for (var pass = 0; pass < MostPasses; pass++)
        {
            anyResized = false;
            Visit(node);
            if (!anyResized) return;
        }
    }

    internal static void NoteResize() => anyResized = true;

    private static void Visit(SceneObject node)
    {
        if (!node.Active) return;
        Call(node, static controller => controller.Arrange());
        for (var i = 0; i < node.Children.Count; i++) Visit(node.Children[i]);
        Call(node, static controller => controller.Measure());
    }

    private static void Call(SceneObject node, Action<LayoutController> step)
    {
        try
        {
            for (var i = 0; i < node.Components.Count; i++)
                if (node.Components[i] is LayoutController { Enabled: true } controller) step(controller);
        }
        catch (Exception error)
        {
            Logger.Exception(error);
        }
    }
}
