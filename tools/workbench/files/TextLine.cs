using System.Globalization;

namespace Vandrelle.Workbench;

/// <summary>The words on one line of an input file. It knows where it came from, for the sake of error messages.</summary>
internal readonly record struct TextLine(string Path, int Number, string[] Words)
{
    /// <summary>The lines that hold more than blanks and a # comment.</summary>
    public static IEnumerable<TextLine> ReadAll(string path) => File.ReadLines(path)
        .Select((text, i) => new TextLine(path, i + 1, WordsOf(text)))
        .Where(line => line.Words.Length > 0);

    public Vector3 VectorAt(int word) => new(NumberAt(word), NumberAt(word + 1), NumberAt(word + 2));

    public InvalidDataException Error(string problem) => new($"{Path}, line {Number}: {problem}");

    private static string[] WordsOf(string text) => text.Split('#')[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    private float NumberAt(int word)
    {
        if (word >= Words.Length) throw Error("a number is missing");
        return float.TryParse(Words[word], NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw Error($"'{Words[word]}' is not a number");
    }
}
