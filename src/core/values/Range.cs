using System.Globalization;

namespace Vandrelle.Utils;

/// <summary>An interval, written in a sheet as "a" or "a,b". Its ends may be in either order.</summary>
public readonly record struct Range(float Min, float Max)
{
    public Range(float value) : this(value, value) { }

    public float Average => (Min + Max) * 0.5f;

    /// <summary>Parts after the second are ignored. A text that does not read gives (0, 0).</summary>
    public static bool TryParse(string? text, out Range range)
    {
        var read = CellPair.TryParse(text, TryParseEnd, out float min, out var max);
        range = new(min, max);
        return read;
    }

    public float GetValue(float percent) => percent >= 1 ? Max : Maths.Lerp(Min, Max, percent);
    public float GetPercent(float value) => Maths.InverseLerp(Min, Max, value);
    public float Clamp(float value) => Maths.Clamp(value, Min, Max);
    public float GetRandom() => Chance.Between(Min, Max);
    public int GetRandomInt() => Maths.RoundToInt(GetRandom());

    public override string ToString() => FormattableString.Invariant($"[Range {Min} -> {Max}]");

    private static bool TryParseEnd(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public sealed class Converter() : TextJsonConverter<Range>(TryParse);
}
