/*
 * Finds a sheet's columns by name and reads a row's cells through them. TSVParser.Parse builds one
 * Header and shares it among the sheet's Lines, each of which holds its own cells. The string Get
 * turns a missing value into null, and the typed reads hand its result to the converters of Cell.
 * Scalars fall back when there is no value, whereas a vector cell that is filled but too short
 * throws.
 */
namespace Vandrelle.Parser;

public static partial class TSVParser
{
    /// <summary>The columns of a record sheet by their exact names.</summary>
    public sealed class Header
    {
        private readonly Dictionary<string, int> dict = [];

        /// <exception cref="FormatException">Two columns have the same name.</exception>
        public Header(string[] names)
        {
            Length = names.Length;
            foreach (var (index, name) in names.Index())
            {
                // An unnamed column gets no entry but still uses up its index: the names "ID", "",
                // "HP" give ID 0 and HP 2, in step with the cells of a row.
                if (name != "" && !dict.TryAdd(name, index)) throw new FormatException($"The column '{name}' occurs twice.");
            }
        }

        public int Length { get; }

        public bool GetIdx(string name, out int index) => dict.TryGetValue(name, out index);
    }

    /// <summary>One row, read by column name. An absent column, a short row and an empty cell all give the fallback.</summary>
    public sealed class Line(string[] line, Header header)
    {
        public string? Get(string column, string? fallback = null) =>
            header.GetIdx(column, out var index) && index < line.Length && line[index] != "" ? line[index] : fallback;

        /// <summary>
        /// The fallback serves only a missing cell; a filled one is decided by Cell.Bool, even
        /// where the fallback is true.
        /// </summary>
        public bool Get(string column, bool fallback) => Get(column) is { } cell ? Cell.Bool(cell) : fallback;

        public float Get(string column, float fallback) => Cell.Float(Get(column)) ?? fallback;

        public int Get(string column, int fallback) => Cell.PlainInt(Get(column)) ?? fallback;

        public Color Get(string column, Color fallback) => Cell.Colour(Get(column)) ?? fallback;

        public Vector2 Get(string column, Vector2 fallback) => Components(column, 2, Cell.Float) is { } v ? new(v) : fallback;

        public Vector3 Get(string column, Vector3 fallback) => Components(column, 3, Cell.Float) is { } v ? new(v) : fallback;

        public Int2 Get(string column, Int2 fallback) => Components(column, 2, Cell.Int) is { } v ? new(v[0], v[1]) : fallback;

        public Int3 Get(string column, Int3 fallback) =>
            Components(column, 3, Cell.Int) is { } v ? new(v[0], v[1], v[2]) : fallback;

        /// <summary>A rotation from three angles in degrees.</summary>
        public Quaternion Get(string column, Quaternion fallback)
        {
            // Fewer than two commas cannot give three angles, so "10,20" yields the fallback
            // instead of the exception that a short vector raises. A cell with enough commas that
            // Cell.Components turns down does throw.
            if (Get(column) is not { } cell || cell.Count(',') < 2) return fallback;
            var angles = Cell.Components(cell, 3, Cell.Float)
                ?? throw new FormatException($"'{cell}' in {column} is no rotation.");
            return Rotations.Euler(angles[0], angles[1], angles[2]);
        }

        /// <summary>A member by its name in any letter case, or by its number.</summary>
        public T Get<T>(string column, T fallback) where T : struct, Enum =>
            Enum.TryParse<T>(Get(column), ignoreCase: true, out var member) ? member : fallback;

        public int[]? GetIntArray(string column) => Get(column) is { } cell ? Cell.Array(cell, Cell.Int) : null;

        public float[]? GetFloatArray(string column) => Get(column) is { } cell ? Cell.Array(cell, Cell.Float) : null;

        public override string ToString() => $"[Line '{string.Join(", ", line)}']";

        /// <summary>
        /// Null means no cell, which the callers turn into their fallback. The count is a minimum:
        /// a longer array comes back whole, and Int2 and Int3 take its leading values.
        /// </summary>
        private T[]? Components<T>(string column, int count, Func<string, T?> read) where T : struct
        {
            if (Get(column) is not { } cell) return null;
            var parts = Cell.Array(cell, read);
            return parts.Length >= count ? parts : throw new FormatException($"'{cell}' in {column} needs {count} numbers.");
        }
    }
}
