namespace Vandrelle.Engine;

/// <summary>Makes the node the largest rectangle of one shape that fits in the middle of its parent.</summary>
public sealed class AspectFitter : LayoutController
{
    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 1;

    protected internal override void Arrange()
    {
        if (SceneObject.Parent is not UiRect { Size: var room } || Aspect is not > 0) return;
        UiRect.AnchorAt(new(0.5f)).SizeDelta = Vector2.Min(room, new(room.Y * Aspect, room.X / Aspect));
    }
}
