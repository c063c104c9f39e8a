namespace Vandrelle.Engine;

/// <summary>What a node of the interface inherits from the canvases, fade groups and masks above it.</summary>
internal readonly record struct DrawState(
    float PixelsPerUnit, Rect Clip, int SortingOrder = 0, float Alpha = 1, int MaskDepth = 0, bool BlocksPointer = true)
{
    public Vector2 ToScreen(Vector2 world) => Screen.Size / 2 + world * PixelsPerUnit;

    public DrawState ClippedTo(UiRect node)
    {
        var world = node.WorldRect;
        return this with { Clip = Clip.Intersect(Rect.Between(ToScreen(world.Min), ToScreen(world.Max))) };
    }
}

/// <summary>One use of a graphic in a frame: drawn, or pushed or popped as a mask. They sort from back to front.</summary>
internal readonly record struct DrawItem(Graphic Graphic, DrawState State, StencilStep Stencil, int Sequence)
    : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) => (State.SortingOrder, Sequence).CompareTo((other.State.SortingOrder, other.Sequence));

    public bool IsHit(Vector2 point) =>
        Stencil == StencilStep.None && Graphic.TakesPointer && State.BlocksPointer && State.Clip.Contains(point)
        && Graphic.Covers(point);
}
