namespace Vandrelle.Utils;

/// <summary>Reads the cells that hold one value, or two with a comma between.</summary>
internal static class CellPair
{
    public delegate bool PartParser<T>(ReadOnlySpan<char> text, out T value);

    /// <summary>A single value stands for both. Both are zero when either does not read.</summary>
    public static bool TryParse<T>(string? text, PartParser<T> parse, out T first, out T second) where T : struct
    {
        var parts = (text ?? "").Split(',', StringSplitOptions.TrimEntries);
        if (parse(parts[0], out first) && parse(parts[parts.Length > 1 ? 1 : 0], out second)) return true;
        (first, second) = (default, default);
        return false;
    }
}
