using System.Reflection;

namespace Vandrelle.Parser;

/// <summary>
/// Reads the designers' tab-separated sheets. The first line is theirs to scribble on, the second names the columns,
/// and the rest are rows. There is no quoting: a cell is the exact text between two tabs.
/// </summary>
public static partial class TSVParser
{
    /// <summary>Turns one row into a record, or into null to reject it.</summary>
    public delegate T? ParseDelegate<out T>(Line line, object? payload);

    /// <summary>Reads a sheet of one record a row. What the row parser throws ends the read.</summary>
    /// <returns>False when the text is too short to be a sheet.</returns>
    public static bool Parse<T>(string? text, List<T>? records, ParseDelegate<T> parseRow, object? payload = null)
    {
        if (WarnIfEmpty(text) || SheetText.Split(text) is not { } sheet) return false;

        var header = new Header(sheet.Columns);
        foreach (var (_, cells) in sheet.Rows)
        {
            if (parseRow(new Line(cells, header), payload) is { } record) records?.Add(record);
        }
        return true;
    }

    /// <summary>The standard row parser: fills a new record from the columns that its fields are bound to.</summary>
    public static T? ParseAttributes<T>(Line line, object? payload = null) where T : class, new()
    {
        if (Bindings<T>.Filter is { } filter && !line.Get(filter.Id, false)) return null;

        var record = new T();
        foreach (var (field, entry) in Bindings<T>.Fields)
        {
            if (entry.Id is null) Logger.Info("No 'Id' defined on field " + field.Name);
            var column = entry.Id ?? field.Name;

            if (line.Get(column) is { } cell)
            {
                Store(record, field, cell, entry);
            }
            else if (entry.RequireValue)
            {
                Logger.Info("Value not defined on column: " + column);
                return null;
            }
        }
        return record;
    }

    private static void Store<T>(T target, FieldInfo field, string cell, Entry? entry) where T : class
    {
        if (TryGetValue(target, field, cell, entry, out var value)) field.SetValue(target, value);
    }

    private static bool WarnIfEmpty(string? text)
    {
        if (!string.IsNullOrEmpty(text)) return false;
        Logger.Warning("Cannot parse data. Text is empty or null: " + text);
        return true;
    }

    /// <summary>The column bindings of a record type, looked up once.</summary>
    private static class Bindings<T>
    {
        public static readonly Filter? Filter = typeof(T).GetCustomAttribute<Filter>();

        // Reflection promises no order of its own; the metadata token follows the declaration.
        public static readonly (FieldInfo Field, Entry Entry)[] Fields =
        [
            .. from field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
               let entry = field.GetCustomAttribute<Entry>()
               where entry is not null
               orderby field.MetadataToken
               select (field, entry),
        ];
    }
}
