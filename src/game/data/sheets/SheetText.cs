namespace Vandrelle.Parser;

/// <summary>A sheet cut into its header cells and its rows.</summary>
internal sealed class SheetText
{
    private const int HeaderLine = 1;
    private const int FirstRow = 2;

    private readonly string[] lines;

    private SheetText(string[] lines)
    {
        this.lines = lines;
        Columns = lines[HeaderLine].Split('\t');
    }

    public string[] Columns { get; }

    /// <summary>The rows that are not empty, each with the index of its line in the text.</summary>
    public IEnumerable<(int Number, string[] Cells)> Rows =>
        lines.Index().Skip(FirstRow).Where(line => line.Item != "").Select(line => (line.Index, line.Item.Split('\t')));

    /// <summary>Null when the text ends before its first row.</summary>
    public static SheetText? Split(string? text) => Lines(text) is { Length: > FirstRow } lines ? new SheetText(lines) : null;

    /// <summary>The header cells, even of a sheet without rows; null when the text ends before them.</summary>
    public static string[]? ColumnsOf(string? text) => Lines(text).ElementAtOrDefault(HeaderLine)?.Split('\t');

    /// <summary>
    /// True when no line break ends the text and it stops before its first row, or inside a row that then has fewer
    /// cells than the header. A whole sheet ends in a line break, or in a row that has every cell, empty or not.
    /// </summary>
    public static bool IsCutShort(string? text)
    {
        if (string.IsNullOrEmpty(text) || text[^1] is '\n' or '\r') return false;
        var lines = Lines(text);
        return lines.Length <= FirstRow || lines[^1].Split('\t').Length < lines[HeaderLine].Split('\t').Length;
    }

    /// <summary>The last column of this name in any letter case, or -1.</summary>
    public int Find(string name) =>
        Array.FindLastIndex(Columns, column => column.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static string[] Lines(string? text) => text?.Split(["\r\n", "\r", "\n"], StringSplitOptions.None) ?? [];
}
