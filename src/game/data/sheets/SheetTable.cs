namespace Vandrelle.Game.Data;

/// <summary>A component of the player model that holds the records of one sheet.</summary>
public abstract class SheetTable<T> : Component
{
    public List<T> Defs { get; } = [];

    public virtual void Destroy() => Defs.Clear();

    /// <summary>Replaces the records with those of a sheet; false, with nothing changed, when there is no text.</summary>
    protected bool Read(string? text, TSVParser.ParseDelegate<T> parseRow, string noun)
    {
        if (!HasData(text)) return false;
        Refill(Defs, text, parseRow);
        LogParsed(Defs, noun);
        return true;
    }

    protected bool HasData(string? text)
    {
        if (string.IsNullOrEmpty(text)) Logger.Warning($"#{GetType().Name}# No data");
        return !string.IsNullOrEmpty(text);
    }

    protected static void Refill(List<T> records, string? text, TSVParser.ParseDelegate<T> parseRow, object? payload = null)
    {
        records.Clear();
        TSVParser.Parse(text, records, parseRow, payload);
    }

    protected void LogParsed(List<T> records, string noun) => Logger.Info($"#{GetType().Name}# Parsed {records.Count} {noun}");
}
