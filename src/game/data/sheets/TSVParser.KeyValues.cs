namespace Vandrelle.Parser;

// The settings sheet: one key a row, one column of base values, and a column of overrides for each A/B group.
public static partial class TSVParser
{
    /// <summary>The header of the column that names each row of a key/value sheet.</summary>
    public const string KeyColumn = "KEY";

    /// <summary>
    /// Fills the bound fields of an object. The rightmost override column with a value wins, else the base column, even when
    /// its cell is empty. The names in <paramref name="overrides"/> are upper-cased in place.
    /// </summary>
    public static bool ParseSettings<T>(string? text, T target, string? baseColumn, List<string>? overrides) where T : class
    {
        if (WarnIfEmpty(text)) return false;
        if (string.IsNullOrEmpty(baseColumn))
        {
            Logger.Warning("Cannot parse data. No column specified");
            return false;
        }
        if (SheetText.Split(text) is not { } sheet) return false;

        var overriding = FindOverrides(sheet, overrides ?? []);
        int keys = sheet.Find(KeyColumn), values = sheet.Find(baseColumn);
        if (keys < 0 || values < 0) return false;

        var fields = Bindings<T>.Fields.ToDictionary(bound => bound.Entry.Id ?? bound.Field.Name, bound => bound.Field);
        ReadRows(sheet, keys, (key, cells) =>
        {
            if (values >= cells.Length || !fields.TryGetValue(key, out var field)) return;
            var cell = overriding.Select(cells.ElementAtOrDefault).LastOrDefault(cell => !string.IsNullOrEmpty(cell));
            Store(target, field, cell ?? cells[values], null);
        });
        return true;
    }

    /// <summary>The column that each remote switch turns on, in sheet order; null when the sheet names no switches.</summary>
    public static OrderedDictionary<string, string>? GetABTests(string? text)
    {
        if (SheetText.Split(text) is not { } sheet || sheet.Find(KeyColumn) is not (>= 0 and var keys)) return null;

        OrderedDictionary<string, string>? tests = null;
        ReadRows(sheet, keys, (key, cells) =>
        {
            if (key.Equals("REMOTE_TEST_GROUP", StringComparison.OrdinalIgnoreCase)) tests ??= new(Filled(sheet, keys, cells));
        });
        return tests;
    }

    /// <summary>The name of every sheet that any group of the settings sheet asks for.</summary>
    public static HashSet<string>? GetSheets(string? text)
    {
        if (WarnIfEmpty(text) || SheetText.Split(text) is not { } sheet) return null;
        if (sheet.Find(KeyColumn) is not (>= 0 and var keys)) return null;

        HashSet<string> names = [];
        ReadRows(sheet, keys, (key, cells) =>
        {
            if (!key.StartsWith("SHEET_", StringComparison.OrdinalIgnoreCase)) return;
            names.UnionWith(Filled(sheet, keys, cells).Select(cell => cell.Key));
        });
        return names;
    }

    private static int[] FindOverrides(SheetText sheet, List<string> names)
    {
        for (var i = 0; i < names.Count; i++) names[i] = names[i].ToUpperInvariant();
        return [.. Enumerable.Range(0, sheet.Columns.Length).Where(i => names.Contains(sheet.Columns[i].ToUpperInvariant()))];
    }

    /// <summary>The filled cells of a row beside its key, each paired with the name of its column.</summary>
    private static IEnumerable<KeyValuePair<string, string>> Filled(SheetText sheet, int keys, string[] cells) =>
        cells.Zip(sheet.Columns, KeyValuePair.Create).Where((cell, i) => i != keys && cell.Key != "" && cell.Value != "");

    // One bad row must not cost the designers the rest of their settings.
    private static void ReadRows(SheetText sheet, int keys, Action<string, string[]> read)
    {
        foreach (var (number, cells) in sheet.Rows)
        {
            try
            {
                if (keys < cells.Length) read(cells[keys], cells);
            }
            catch (Exception error)
            {
                Logger.Warning($"Error parsing data @id={number}: {error.Message}");
            }
        }
    }
}
