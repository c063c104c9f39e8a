namespace Vandrelle.Engine;

/// <summary>Takes one value from what it is when the delay ends to a given end.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private T? start;
    private T end;

    public ValueTween(Func<T> get, Action<T> set, T end, float seconds, object? target, Func<T, T, float, T> blend) : base(target) =>
        (this.get, this.set, this.end, this.blend, Duration) = (get, set, end, blend, seconds);

    /// <summary>Starts from the given value, which is set at once.</summary>
    public Tween From(T value)
    {
        start = value;
        set(value);
        return this;
    }

    /// <summary>Turns the tween round: it jumps to its end value at once and comes back to the present one.</summary>
    public Tween From()
    {
        (var value, end) = (end, get());
        return From(value);
    }

    protected override void Begin() => start ??= get();

    protected override void Apply(float progress) => set(blend(start.GetValueOrDefault(), end, Easing(progress)));
}
