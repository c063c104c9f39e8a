/*
 * Converts a cell's text to the type of a record's field, for the row parser to store by
 * reflection. TryGetValue picks the conversion by type: text, then the table of converters, then
 * ITSVParsable, then enums. A null from any of these means that there is no value; TryGetValue
 * reports it as false, and Store leaves the field alone.
 */
using System.Globalization;
using System.Reflection;

namespace Vandrelle.Parser;

public static partial class TSVParser
{
    /// <summary>
    /// The weight of an item that gives none, or one for which Cell.PlainInt returns null.
    /// </summary>
    private const int DefaultWeight = 100;

    /// <summary>
    /// Looked up by exact type, so an int? field does not find the int entry and ends in
    /// Unsupported. A new field type needs its own entry here, returning null for a cell it cannot
    /// read.
    /// </summary>
    private static readonly Dictionary<Type, Func<string, object?>> Converters = new()
    {
        [typeof(float)] = cell => Cell.Float(cell),
        [typeof(int)] = cell => Cell.Int(cell),
        [typeof(bool)] = cell => Cell.Bool(cell),
        [typeof(double)] = cell => Cell.Double(cell),
        [typeof(Range)] = cell => Range.TryParse(cell, out var range) ? range : null,
        [typeof(WeightedList)] = ToWeightedList,
        [typeof(Vector2)] = cell => Cell.Components(cell, 2, Cell.Float) is { } v ? new Vector2(v) : null,
        [typeof(Vector3)] = cell => Cell.Components(cell, 3, Cell.Float) is { } v ? new Vector3(v) : null,
        [typeof(Vector4)] = cell => Cell.Components(cell, 4, Cell.Float) is { } v ? new Vector4(v) : null,
        [typeof(Int2)] = cell => Cell.Components(cell, 2, Cell.Int) is { } v ? new Int2(v[0], v[1]) : null,
        [typeof(Int3)] = cell => Cell.Components(cell, 3, Cell.Int) is { } v ? new Int3(v[0], v[1], v[2]) : null,
        [typeof(Color)] = cell => Cell.Colour(cell),
        [typeof(int[])] = cell => Cell.Array(cell, Cell.Int),
        [typeof(float[])] = cell => Cell.Array(cell, Cell.Float),
        [typeof(List<int>)] = cell => Cell.List(cell, Cell.Int),
        [typeof(List<float>)] = cell => Cell.List(cell, Cell.Float),
    };

    /// <summary>Converts a cell to the type of a field. On false the field should keep what it holds.</summary>
    public static bool TryGetValue<T>(T target, FieldInfo field, string cell, Entry? entry, out object? value) where T : class
    {
        // The order matters: a type listed in Converters is read by its entry even if it also
        // implements ITSVParsable.
        var type = field.FieldType;
        if (type == typeof(string)) value = ToText(cell, entry ?? field.GetCustomAttribute<Entry>());
        else if (Converters.TryGetValue(type, out var convert)) value = convert(cell);
        else if (type.IsImplementationOf(typeof(ITSVParsable))) value = ToParsable(field.GetValue(target), type, cell);
        else if (type.IsEnum) value = ToEnum(field, cell);
        else value = Unsupported(type);
        return value is not null;
    }

    /// <summary>
    /// With the format "icon_{0}" the cell "axe" becomes "icon_axe"; without a format the text is
    /// kept as it is.
    /// </summary>
    private static string ToText(string cell, Entry? entry) =>
        entry?.Format is { } format ? string.Format(CultureInfo.InvariantCulture, format, cell) : cell;

    // Reading into the current value lets a cell give some of its parts only, and a repeated key add to a list.
    private static ITSVParsable? ToParsable(object? current, Type type, string cell) =>
        (current ?? Activator.CreateInstance(type)) is ITSVParsable parsable && parsable.Parse(cell) ? parsable : null;

    /// <summary>
    /// Takes only a member's exact name, so a different letter case or a number is refused with a
    /// warning. Line.Get for enums is looser and accepts both.
    /// </summary>
    private static object? ToEnum(FieldInfo field, string cell)
    {
        if (Enum.IsDefined(field.FieldType, cell)) return Enum.Parse(field.FieldType, cell);
        Logger.Warning($"Illegal ENUM value '{cell}', field name {field.Name}");
        return null;
    }

    /// <summary>
    /// "a:30,b,:5" gives a with weight 30 and b with 100, and drops the last item because its name
    /// is empty. Names are not trimmed. The result is never null, so a cell without any names still
    /// replaces the field with an empty list.
    /// </summary>
    private static WeightedList ToWeightedList(string cell)
    {
        var list = new WeightedList();
        list.Items.AddRange(
            from entry in cell.Split(',')
            let pieces = entry.Split(':')
            where pieces[0] != ""
            select new WeightedList.Item(pieces[0], Cell.PlainInt(pieces.ElementAtOrDefault(1)) ?? DefaultWeight));
        return list;
    }

    private static object? Unsupported(Type type)
    {
        Logger.Error("Not supported on " + type.FullName);
        return null;
    }
}
