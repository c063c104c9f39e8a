namespace Vandrelle.Engine;

/// <summary>A value over time, through keys in order of time. Outside them it keeps the nearest key's value.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool isSmooth;

    private Curve((float, float)[] keys, bool isSmooth) =>
        (this.keys, this.isSmooth) = (keys.Length > 0 ? keys : throw new ArgumentException("A curve needs a key."), isSmooth);

    /// <summary>The time of the first key.</summary>
    public float Start => keys[0].Time;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    public static Curve Constant(float value) => Linear((0, value));

    /// <summary>Straight lines from key to key.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, isSmooth: false);

    /// <summary>A rounded line that is level at both ends and never overshoots a key.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, isSmooth: true);

    public float Evaluate(float time)
    {
        if (!(time > keys[0].Time)) return keys[0].Value;
        if (time >= Duration) return keys[^1].Value;

        var i = 0;
        while (keys[i + 1].Time <= time) i++;
        var (span, rise) = (keys[i + 1].Time - keys[i].Time, keys[i + 1].Value - keys[i].Value);
        var t = (time - keys[i].Time) / span;
        if (!isSmooth) return keys[i].Value + rise * t;
        return keys[i].Value + rise * t * t * (3 - 2 * t) + span * t * (1 - t) * (Slope(i) * (1 - t) - Slope(i + 1) * t);
    }

    // The harmonic mean of the neighbouring slopes keeps each stretch monotonic.
    private float Slope(int key)
    {
        if (key == 0 || key == keys.Length - 1) return 0;
        var (before, after) = (Secant(key - 1), Secant(key));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float Secant(int key) => Maths.Ratio(keys[key + 1].Value - keys[key].Value, keys[key + 1].Time - keys[key].Time);
}
