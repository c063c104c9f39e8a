using Vandrelle.Parser;

namespace Vandrelle.Utils;

/// <summary>A colour and the glow that goes with it, written in a sheet as "colour" or "colour,emission".</summary>
public record struct MaterialProp(Color Color, Color Emission) : ITSVParsable
{
    public MaterialProp(Color color) : this(color, Color.Black) { }

    public bool Parse(string text)
    {
        if (!RangeColor.TryParse(text, out var pair)) return false;
        Color = pair.Min;
        if (text.Contains(',')) Emission = pair.Max;
        return true;
    }
}
