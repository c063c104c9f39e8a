/*
 * Reads typed values out of a message's JSON argument, which is parsed at the first read and then
 * kept. A handler that reads nothing never parses it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zorvane.ZRPlugins;

/// <summary>A message from the kit. A value that is missing or unreadable reads as false, 0 or empty.</summary>
internal sealed class KitReply(string method, string argument)
{
    private JObject? values;

    public string Method => method;

    public bool Flag(string key) => Value(key) is true;

    /// <summary>
    /// Json.NET holds a whole number as a long, so 50.0 or "50" reads as 0. A long beyond int is
    /// clamped: 3000000000 gives 2147483647.
    /// </summary>
    public int Number(string key) => Value(key) is long number ? int.CreateSaturating(number) : 0;

    public string Text(string key) => Value(key) as string ?? "";

    public override string ToString() => $"{method}: {argument}";

    private object? Value(string key) => ((values ??= Parse())[key] as JValue)?.Value;

    private JObject Parse()
    {
        try
        {
            return JObject.Parse(argument);
        }
        catch (JsonException)
        {
            Logger.Warning($"ZRPCore: unreadable reply {this}");
            // The empty object is kept like a parsed one, so a bad message is warned about once,
            // not at each read.
            return [];
        }
    }
}
