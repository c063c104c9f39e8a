using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vandrelle.Utils;

/// <summary>
/// Reads a value, or its nullable form, from the text it has in a sheet. A text that does not read changes
/// nothing.
/// </summary>
public abstract class TextJsonConverter<T>(TextJsonConverter<T>.TextParser parse) : JsonConverter where T : struct
{
    public delegate bool TextParser(string? text, out T value);

    public override bool CanConvert(Type objectType) => objectType == typeof(T) || objectType == typeof(T?);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;

        // Loading the whole token also steps over an array or object, which would otherwise derail the members after it.
        var text = Convert.ToString((JToken.Load(reader) as JValue)?.Value, CultureInfo.InvariantCulture);
        return parse(text, out var value) ? value : existingValue;
    }

    /// <summary>These values are only ever read.</summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) { }
}
