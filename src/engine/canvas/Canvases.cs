namespace Vandrelle.Engine;

/// <summary>All the interface that is on the screen: lays it out and turns it into triangles once a frame.</summary>
public static class Canvases
{
    private static readonly DrawOrder order = new();
    private static readonly CanvasBatcher batcher = new();

    static Canvases() => App.OnShutdown(() =>
    {
        order.Collect([]);
        DrawList.Clear();
    });

    /// <summary>What the host is to draw in this frame.</summary>
    public static CanvasDrawList DrawList => batcher.List;

    internal static List<RootCanvas> Roots { get; } = [];

    /// <summary>The topmost graphic that takes a touch at the screen point.</summary>
    public static Graphic? HitTest(Vector2 point)
    {
        var items = order.Collect(Roots);
        for (var i = items.Length - 1; i >= 0; i--)
            if (items[i].IsHit(point)) return items[i].Graphic;
        return null;
    }

    internal static void Update()
    {
        for (var i = 0; i < Roots.Count; i++)
        {
            var root = Roots[i];
            root.CoverScreen();
            Layouts.Rebuild(root.UiRect);
        }
        batcher.Build(order.Collect(Roots));
    }
}
