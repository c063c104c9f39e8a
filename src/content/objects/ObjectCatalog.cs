namespace Vandrelle.Content.Objects;

/// <summary>Every tray that a level can name in its OBJECT column.</summary>
public static class ObjectCatalog
{
    public static IReadOnlyList<ObjectEntry> Entries { get; } =
    [
        .. Produce.Entries,
        .. Specials.Entries,
        .. Cakes.Entries,
        .. Sweets.Entries,
        .. Deli.Entries,
        .. Workshop.Entries,
        .. Treasures.Entries,
        .. Toys.Entries,
    ];

    /// <summary>Play changes a tray for good, so none is kept: every level gets a fresh one.</summary>
    public static IEnumerable<PoolDefinition> Pools =>
    [
        .. Entries.Select(entry => new PoolDefinition(entry.Key, entry.Template) { MaxInstanceCount = 0 }),
        .. ObjectEffects.Pools,
        .. Specials.Pools,
    ];
}

/// <summary>A tray's template, and the key by which the sheets know it.</summary>
public sealed record ObjectEntry(string Key, Func<SceneObject> Template);
