namespace Vandrelle.Engine;

/// <summary>A number picked by pressing or dragging across the node's width.</summary>
public sealed class Slider : UiComponent, IPressHandler, IDragHandler
{
    private float value;

    public Signal<float> Changed { get; } = new();

    /// <summary>A child that is stretched from the left edge to the value.</summary>
    public UiRect? Bar { get; init; }

    /// <summary>A child that is anchored at the value.</summary>
    public UiRect? Handle { get; init; }

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>Setting another value raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before) Changed.Raise(Value);
        }
    }

    public void SetSilently(float amount)
    {
        value = Maths.Clamp(WholeNumbers ? MathF.Round(amount) : amount, Min, Max);
        var fraction = Maths.InverseLerp(Min, Max, value);
        Bar?.AnchorMax = new(fraction, 1);
        Handle?.AnchorAt(new(fraction, 0.5f));
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    void IDragHandler.OnDragStart(PointerEvent pointer) { }

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer) { }

    protected override void OnCreate() => SetSilently(value);

    private void Follow(PointerEvent pointer) =>
        Value = Maths.Lerp(Min, Max, Maths.Ratio((UiRect.ScreenToLocal(pointer.Position) - UiRect.Rect.Min).X, UiRect.Size.X));
}
