using System.Globalization;

namespace Vandrelle.Parser;

/// <summary>Reads the text of a cell the same way on every device. Null means that the text does not fit.</summary>
internal static class Cell
{
    public static bool Bool(string text) => text.Equals("true", StringComparison.OrdinalIgnoreCase);

    public static float? Float(string? text) => Number<float>(text, NumberStyles.Float);

    public static double? Double(string? text) => Number<double>(text, NumberStyles.Float);

    /// <summary>A whole number in any notation: spreadsheets like to write 3 as 3.0.</summary>
    public static int? Int(string? text) => Number<int>(text, NumberStyles.Float);

    /// <summary>A sign and digits only.</summary>
    public static int? PlainInt(string? text) => Number<int>(text, NumberStyles.Integer);

    public static Color? Colour(string? text) => text is not null && Color.TryParse(text, out var colour) ? colour : null;

    /// <summary>One element for each comma-separated part, with zero for those that do not fit.</summary>
    public static T[] Array<T>(string text, Func<string, T?> read) where T : struct =>
        [.. text.Split(',').Select(part => read(part) ?? default)];

    /// <summary>The comma-separated parts that fit.</summary>
    public static List<T> List<T>(string text, Func<string, T?> read) where T : struct =>
        [.. text.Split(',').Select(read).OfType<T>()];

    /// <summary>The first parts of a cell, provided that there are enough and each of them fits.</summary>
    public static T[]? Components<T>(string text, int count, Func<string, T?> read) where T : struct =>
        text.Split(',').Take(count).Select(read).OfType<T>().ToArray() is var parts && parts.Length == count ? parts : null;

    private static T? Number<T>(string? text, NumberStyles style) where T : struct, INumber<T> =>
        T.TryParse(text, style, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number) ? number : null;
}
