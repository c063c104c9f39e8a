namespace Vandrelle.Utils;

/// <summary>The blends between two colours, written in a sheet as one HTML colour code or two with a comma between.</summary>
public readonly record struct RangeColor(Color Min, Color Max)
{
    public RangeColor(Color value) : this(value, value) { }

    /// <summary>Parts after the second are ignored. A text that does not read gives all zeros.</summary>
    public static bool TryParse(string? text, out RangeColor range)
    {
        var read = CellPair.TryParse(text, Color.TryParse, out Color min, out var max);
        range = new(min, max);
        return read;
    }

    public Color GetValue(float percent) => Color.Lerp(Min, Max, percent);
    public Color GetRandom() => GetValue(Chance.Value);

    public override string ToString() => $"[RangeColor {Min} -> {Max}]";

    public sealed class Converter() : TextJsonConverter<RangeColor>(TryParse);
}
