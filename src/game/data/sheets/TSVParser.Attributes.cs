namespace Vandrelle.Parser;

public static partial class TSVParser
{
    /// <summary>Binds a public field to a column of a record sheet, or to a key of a key/value sheet.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class Entry(string? id = null, bool requireValue = false) : Attribute
    {
        public Entry(bool requireValue) : this(null, requireValue) { }

        /// <summary>The column or key; the field's own name when null.</summary>
        public string? Id => id;

        /// <summary>Whether a row that leaves this cell empty is rejected.</summary>
        public bool RequireValue => requireValue;

        /// <summary>For text fields: a pattern whose {0} the cell fills.</summary>
        public string? Format { get; init; }
    }

    /// <summary>Names the column that must read true for a row to become a record of this type.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class Filter(string id) : Attribute
    {
        public string Id => id;
    }
}
