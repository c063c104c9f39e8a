namespace Vandrelle.Engine;

/// <summary>Scrolls a tall child up and down. The child hangs from the view's top edge and sets its own height.</summary>
public sealed class ScrollView() : Scroller(Vector2.UnitY)
{
    /// <summary>How many seconds' worth of the finger's speed a fling carries on for.</summary>
    private const float FlingSeconds = 2 / GlideRate;

    private float target;

    protected override float MaxOffset => MathF.Max(0, Content.Size.Y - UiRect.Size.Y);
    protected override float RestingOffset => Maths.Clamp(target, 0, MaxOffset);

    protected override void OnCreate() =>
        (Content.AnchorMin, Content.AnchorMax, Content.Pivot) = (Vector2.UnitY, Vector2.One, new(0.5f, 1));

    protected override void OnReleased(float advance) => target = Maths.Clamp(Offset + Velocity * FlingSeconds, 0, MaxOffset);
}
