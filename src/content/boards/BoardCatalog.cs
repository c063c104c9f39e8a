using Vandrelle.Content.Objects;

namespace Vandrelle.Content.Boards;

/// <summary>Every board that a level can name in its TRAY column.</summary>
public static class BoardCatalog
{
    public static IReadOnlyList<ObjectEntry> Entries { get; } = [.. CuttingBoards.Entries, .. MovingBoards.Entries];

    /// <summary>Play moves a board's parts for good, so none is kept.</summary>
    public static IEnumerable<PoolDefinition> Pools =>
        Entries.Select(entry => new PoolDefinition(entry.Key, entry.Template) { MaxInstanceCount = 0 });
}
