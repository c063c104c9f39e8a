/*
 * Loads the blades through the TSV parser and sorts them in place by SortId, so each lookup scans
 * in that order and returns the first match, or null.
 */
namespace Vandrelle.Game.Data;

/// <summary>Every blade of the game, in ascending sort order.</summary>
public sealed class Blades : SheetTable<BladeDef>
{
    public bool Parse(string? text)
    {
        if (!Read(text, TSVParser.ParseAttributes<BladeDef>, "blades")) return false;
        Defs.Sort((a, b) => a.SortId.CompareTo(b.SortId));
        return true;
    }

    public BladeDef? GetDef(int id) => Defs.Find(blade => blade.Id == id);

    public BladeDef? GetDefByModel(string? model) => Defs.Find(blade => blade.Model == model);
}
