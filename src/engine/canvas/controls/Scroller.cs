namespace Vandrelle.Engine;

/// <summary>Slides its content along one axis under the finger, and lets it glide to rest afterwards, in real time.</summary>
/// <param name="forward">The way the content moves as the view advances.</param>
public abstract class Scroller(Vector2 forward) : LayoutController, IDragHandler
{
    /// <summary>The part of the finger's travel that the content follows past its ends.</summary>
    private const float Overscroll = 0.3f;

    /// <summary>The gap to the resting place shrinks by a factor of e this many times a second.</summary>
    protected const float GlideRate = 11;

    private float offsetAtPress;

    /// <summary>The child that slides.</summary>
    public required UiRect Content { get; init; }

    /// <summary>How far the view has advanced, in canvas units.</summary>
    public float Offset { get; protected set; }

    protected bool IsDragged { get; private set; }

    /// <summary>The finger's recent speed, in canvas units a second.</summary>
    protected float Velocity { get; private set; }

    protected abstract float MaxOffset { get; }

    /// <summary>The offset that the view glides to while no finger holds it.</summary>
    protected abstract float RestingOffset { get; }

    void IDragHandler.OnDragStart(PointerEvent pointer) => (IsDragged, offsetAtPress, Velocity) = (true, Offset, 0);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!IsDragged) return;
        var wanted = offsetAtPress + Travel(pointer.PressPosition, pointer.Position);
        Offset = float.Lerp(Maths.Clamp(wanted, 0, MaxOffset), wanted, Overscroll);
        var speed = Maths.Ratio(Travel(pointer.Position - pointer.Delta, pointer.Position), Clock.RealDelta);
        Velocity = float.Lerp(Velocity, speed, 0.4f);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        if (IsDragged) OnReleased(Offset - offsetAtPress);
        IsDragged = false;
    }

    /// <summary>The finger let go after advancing the view by that much: time to choose the resting place.</summary>
    protected abstract void OnReleased(float advance);

    protected override void OnFrame()
    {
        if (IsDragged) return;
        var gap = (Offset - RestingOffset) * MathF.Exp(-GlideRate * Clock.RealDelta);
        Offset = MathF.Abs(gap) < 0.5f ? RestingOffset : RestingOffset + gap;
    }

    protected override void OnDisable() => IsDragged = false;

    protected internal override void Arrange() => Content.AnchoredPosition = forward * Offset;

    private float Travel(Vector2 from, Vector2 to) => Vector2.Dot(UiRect.ScreenToLocal(to) - UiRect.ScreenToLocal(from), forward);
}
