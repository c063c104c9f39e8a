namespace Vandrelle.Content.Blades;

/// <summary>Every blade that the blades sheet can name in its KNIFE_MODEL column.</summary>
public static class BladeCatalog
{
    public static IReadOnlyList<BladeEntry> Entries { get; } =
        [.. KitchenKnives.Entries, .. Swords.Entries, .. Tools.Entries, .. Novelties.Entries];

    public static IEnumerable<PoolDefinition> Pools =>
        [.. Entries.Select(entry => new PoolDefinition(entry.Key, entry.Template)), .. Debris.Pools];
}
