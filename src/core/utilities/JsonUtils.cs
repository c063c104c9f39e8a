using Newtonsoft.Json;

namespace Vandrelle.Core;

/// <summary>Writes a dictionary as one line of JSON, in which every value but a nested dictionary is a text.</summary>
public static class JsonUtils
{
    public static string ToJsonString(Dictionary<string, object> dictionary) =>
        $"{{ {string.Join(", ", dictionary.Select(entry => $"{Quote(entry.Key)}: {Write(entry.Value)}"))} }}";

    private static string Write(object value) => value is Dictionary<string, object> nested ? ToJsonString(nested) : Quote(value);

    // Escaped, as JSON must be: a quote or a line break in a key or a value would otherwise break the line for whoever
    // reads it, or let the text pose as further entries.
    private static string Quote(object value) => JsonConvert.ToString(Utilities.ToString(value));
}
