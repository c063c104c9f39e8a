using Newtonsoft.Json;

namespace Vandrelle.Workbench;

/// <summary>The workbench's results: one JSON object a line on standard output.</summary>
internal static class JsonLines
{
    // JSON has no NaN, so it is written as text and every line stays readable.
    private static readonly JsonSerializerSettings Settings = new() { FloatFormatHandling = FloatFormatHandling.String };

    public static void Write(object result) => Console.WriteLine(JsonConvert.SerializeObject(result, Settings));
}
