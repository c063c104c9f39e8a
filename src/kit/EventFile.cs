/*
 * Appends events through PlayerFile to a current file, keeping one older file beside it; Delete
 * removes both.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vandrelle.Kit;

/// <summary>The analytics events, one JSON object a line. A full file replaces the older one and starts afresh.</summary>
public sealed class EventFile(string folder)
{
    public const int MostBytes = 256 * 1024;

    private readonly PlayerFile file = new(folder, "analytics.jsonl");

    public string Path => file.FullPath;

    private string OlderPath => System.IO.Path.ChangeExtension(Path, ".old.jsonl");

    internal void Append(long targets, string name, string parametersJson) => file.Use(path =>
    {
        // JRaw writes the parameters verbatim and unchecked, so they must be valid JSON without
        // line breaks.
        var entry = new { time = Clock.UtcNow, name, targets, parameters = new JRaw(parametersJson) };
        var line = System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(entry) + '\n');
        // Counts the new line before writing: 262,000 bytes plus 200 exceeds 262,144, so the file
        // moves and the line opens a new one.
        if (new FileInfo(path) is { Exists: true } info && info.Length + line.Length > MostBytes)
            File.Move(path, OlderPath, overwrite: true);
        File.AppendAllBytes(path, line);
    });

    internal void Delete() => file.Use(path =>
    {
        File.Delete(path);
        File.Delete(OlderPath);
    });
}
