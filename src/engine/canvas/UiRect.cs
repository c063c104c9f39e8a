namespace Vandrelle.Engine;

/// <summary>
/// A node with a rectangle that hangs on two anchors in its parent's rectangle. Its size is right the moment anything
/// it depends on is set; it never waits for a frame.
/// </summary>
public class UiRect(string name = "rect") : SceneObject(name)
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchoredPosition;

    /// <summary>The point of the parent's space from which <see cref="AnchoredPosition"/> is measured.</summary>
    private Vector2 anchorPoint;

    /// <summary>The lower left anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    /// <summary>The upper right anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>Where the node's origin lies, in fractions of its own rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            base.LocalPosition = value;
            anchoredPosition = value.XY() - anchorPoint;
        }
    }

    /// <summary>The upright rectangle around the four corners in the world.</summary>
    public Rect WorldRect
    {
        get
        {
            var (a, b, c, d) = (Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
            return Rect.Between(
                Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>The screen point of the rectangle's middle.</summary>
    public Vector2 ScreenCenter => WorldToScreen(WorldRect.Center);

    /// <summary>The screen point of the pivot.</summary>
    public Vector2 ScreenPosition => WorldToScreen(Position.XY());

    private Rect ParentRect => (Parent as UiRect)?.Rect ?? default;
    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * ParentRect.Size;
    private float PixelsPerUnit => GetAbove<RootCanvas>()?.PixelsPerUnit ?? 1;

    /// <summary>The point of this node's space that lies under a screen point.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => PointToLocal(new((point - Screen.Size / 2) / PixelsPerUnit, Position.Z)).XY();

    /// <summary>Covers the parent, less the margins.</summary>
    public UiRect Stretch(Margins margins = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(margins.Left, margins.Bottom), new(-margins.Right, -margins.Top));
        return this;
    }

    /// <summary>Puts both anchors on one point of the parent, so that the size no longer follows the parent's.</summary>
    public UiRect AnchorAt(Vector2 anchor)
    {
        (AnchorMin, AnchorMax) = (anchor, anchor);
        return this;
    }

    protected override void OnParentChanged() => Refresh();

    private Vector2 Corner(float x, float y) => PointToWorld(new(Rect.At(new(x, y)), 0)).XY();

    private Vector2 WorldToScreen(Vector2 point) => Screen.Size / 2 + point * PixelsPerUnit;

    private void SetOffsets(Vector2 min, Vector2 max) => (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        Refresh();
    }

    private void Refresh()
    {
        anchorPoint = ParentRect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        base.LocalPosition = new(anchorPoint + anchoredPosition, LocalPosition.Z);

        var size = AnchorSpan + SizeDelta;
        var rect = new Rect(-Pivot * size, size);
        if (rect == Rect) return;
        Rect = rect;
        Layouts.NoteResize();
        for (var i = 0; i < Children.Count; i++) (Children[i] as UiRect)?.Refresh();
        for (var i = 0; i < Components.Count; i++) (Components[i] as UiComponent)?.NotifyResized();
    }
}
