namespace Vandrelle.Slicer;

/// <summary>The levels whose key is placed by hand, written in a cell as <c>LEVEL:CHANCE:CUT</c> entries.</summary>
public sealed class KeyLocations : ITSVParsable
{
    /// <summary>A negative chance or cut leaves the random draw in force.</summary>
    public readonly record struct Location(int level, float chance, int cut);

    public List<Location> Locations { get; } = [];

    /// <summary>Appends the entries of a cell; numbers that do not read count as zero.</summary>
    public bool Parse(string text)
    {
        Locations.AddRange(text.Split(',').Select(entry => entry.Split(':')).Select(pieces => new Location(
            level: Cell.PlainInt(pieces[0]) ?? 0,
            chance: pieces.Length > 1 ? Cell.Float(pieces[1]) ?? 0 : 1,
            cut: pieces.Length > 2 ? Cell.PlainInt(pieces[2]) ?? 0 : -1)));
        return true;
    }

    public bool TryGetLocation(int level, out Location location)
    {
        var index = Locations.FindIndex(entry => entry.level == level);
        location = index >= 0 ? Locations[index] : default;
        return index >= 0;
    }
}
