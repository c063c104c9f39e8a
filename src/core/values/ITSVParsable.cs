namespace Vandrelle.Parser;

/// <summary>A value that reads itself from one sheet cell.</summary>
public interface ITSVParsable
{
    /// <summary>False when the text does not fit; the value is then not to be relied on.</summary>
    bool Parse(string text);
}
