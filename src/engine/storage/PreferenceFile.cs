/*
 * Stores the preferences so that a complete copy stays on disk while a new one is written. Save
 * writes to a third file and only then swaps it in, which turns the last state into the previous
 * one. Load tries the two in that order, and a file that fails to parse is renamed out of the way.
 * If even that rename fails, this object refuses to save from then on.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vandrelle.Engine;

/// <summary>
/// The preferences as one JSON object in "prefs.json". However the program ends, the next start finds the last state
/// that was saved or the one before it.
/// </summary>
public sealed class PreferenceFile(string folder) : IPreferenceStore
{
    private readonly string current = Path.Combine(folder, "prefs.json");
    private readonly string previous = Path.Combine(folder, "prefs.previous.json");
    private readonly string incoming = Path.Combine(folder, "prefs.new.json");
    private bool hasWarned;

    /// <summary>A file is there that could be neither read nor set aside; saving would destroy it.</summary>
    private bool mustNotOverwrite;

    /// <summary>
    /// Read gives null for a missing file as well as a damaged one, so either leads on to the
    /// previous state and then to an empty set.
    /// </summary>
    public Dictionary<string, object> Load() => Read(current) ?? Read(previous) ?? [];

    public void Save(IReadOnlyDictionary<string, object> values)
    {
        try
        {
            // Thrown to the catch below, so that the refusal is reported like any failed write.
            if (mustNotOverwrite) throw new IOException("The file that is there could not be read.");
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(incoming, FileMode.Create, FileAccess.Write))
            {
                file.Write(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(values, Formatting.Indented)));
                // The bytes must be on the disk before the swap, or a power cut could leave a
                // renamed but incomplete file.
                file.Flush(flushToDisk: true);
            }
            // Replace needs an existing target, so the first save, or one after the current file
            // was set aside, is a plain move that leaves the previous file alone.
            if (File.Exists(current)) File.Replace(incoming, current, previous);
            else File.Move(incoming, current);
            hasWarned = false;
        }
        catch (Exception error) when (IsFileError(error))
        {
            // Warns once per run of failures; a save that succeeds arms the warning again.
            if (!hasWarned) Logger.Warning($"Progress cannot be saved to {current}: {error.Message}");
            hasWarned = true;
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static Dictionary<string, object> Parse(string text)
    {
        // Otherwise a text that looks like a date would be parsed into one and no longer match as
        // a string below.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var entries = JObject.Load(reader).Properties();
        // Load stops at the object's closing brace, so anything after it has to be looked for.
        if (reader.Read()) throw new JsonReaderException("There is text after the object.");
        return entries.ToDictionary(entry => entry.Name, entry => entry.Value switch
        {
            JValue { Value: string or long } plain => plain.Value,

            // Kept as text, so that whoever asks for it can still rescue it.
            var other => other.ToString(Formatting.None),
        });
    }

    private Dictionary<string, object>? Read(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : null;
        }
        catch (Exception error) when (error is JsonException || IsFileError(error))
        {
            Logger.Warning($"{path} is damaged and is set aside: {error.Message}");
            SetAside(path);
            return null;
        }
    }

    private void SetAside(string path)
    {
        try
        {
            // Takes the lowest free number, so earlier damaged files are kept: with 1 and 2
            // present, this becomes 3.
            var names = Enumerable.Range(1, int.MaxValue).Select(number => Path.Combine(folder, $"prefs.damaged-{number}.json"));
            File.Move(path, names.First(name => !File.Exists(name)));
        }
        catch (Exception error) when (IsFileError(error))
        {
            mustNotOverwrite = true;
        }
    }
}
