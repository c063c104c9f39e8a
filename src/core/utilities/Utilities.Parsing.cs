using System.Globalization;

namespace Vandrelle.Utils;

// Conversions from text, all in the invariant culture: read by the machine's culture, the same sheet or save would
// give other numbers on a machine with a decimal comma, or fail to read there. An empty text always gives the fallback.
public static partial class Utilities
{
    public const string TRUE = "true";

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static int ToInt(this string? text, int fallback = 0) => ToNumber(text, NumberStyles.Integer, fallback);
    public static uint ToUInt(this string? text, uint fallback = 0) => ToNumber(text, NumberStyles.Integer, fallback);
    public static byte ToByte(this string? text, byte fallback = 0) => ToNumber(text, NumberStyles.Integer, fallback);
    public static float ToFloat(this string? text, float fallback = 0) => ToNumber(text, NumberStyles.Float, fallback);

    public static bool ToBool(this string? text, bool fallback = false) =>
        string.IsNullOrEmpty(text) ? fallback : text.Equals(TRUE, StringComparison.OrdinalIgnoreCase);

    public static string ToStringDefault(this string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    /// <summary>A part that does not read counts as 0.</summary>
    public static int[]? ToIntArray(this string? text) =>
        string.IsNullOrEmpty(text) ? null : [.. text.Split(',').Select(part => part.ToInt())];

    /// <exception cref="FormatException">A part is missing or is not a number.</exception>
    public static Vector2 ToVector2(this string? text, Vector2 fallback = default) =>
        string.IsNullOrEmpty(text) ? fallback : new(ToFloats(text, 2));

    /// <inheritdoc cref="ToVector2"/>
    public static Vector3 ToVector3(this string? text, Vector3 fallback = default) =>
        string.IsNullOrEmpty(text) ? fallback : new(ToFloats(text, 3));

    /// <inheritdoc cref="ToVector2"/>
    public static Vector4 ToVector4(this string? text, Vector4 fallback = default) =>
        string.IsNullOrEmpty(text) ? fallback : new(ToFloats(text, 4));

    /// <summary>From three angles in degrees.</summary>
    public static Quaternion ToQuaternion(this string? text, Quaternion fallback) =>
        string.IsNullOrEmpty(text) ? fallback : Rotations.Euler(text.ToVector3());

    public static Color ToColor(this string? text, Color fallback) => Color.TryParse(text, out var color) ? color : fallback;

    /// <summary>By name, in any letter case.</summary>
    public static T ToEnum<T>(this string? text, T fallback) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(text?.Trim(), StringComparer.OrdinalIgnoreCase) ? Enum.Parse<T>(text!, true) : fallback;

    public static string ToString(object? value) => Convert.ToString(value, Invariant) ?? "";

    /// <summary>The code in a status line such as "HTTP/1.1 200 OK"; 0, with an error in the log, when there is none.</summary>
    public static int ParseResponseCode(string statusLine)
    {
        if (statusLine.Split(' ') is not [_, var part, _, ..]) Logger.Error($"invalid response status: {statusLine}");
        else if (int.TryParse(part, Invariant, out var code)) return code;
        else Logger.Error($"invalid response code: {part}");
        return 0;
    }

    private static T ToNumber<T>(string? text, NumberStyles styles, T fallback) where T : INumber<T> =>
        T.TryParse(text, styles, Invariant, out var number) ? number : fallback;

    private static float[] ToFloats(string text, int count)
    {
        var parts = text.Split(',');
        if (parts.Length < count) throw new FormatException($"\"{text}\" has fewer than {count} numbers.");
        return [.. parts.Take(count).Select(part => float.Parse(part, Invariant))];
    }
}
