
namespace Vandrelle.Content.Scenes;

// PENDING: hud (GameUI). Remove your line when you land; the last one removes the file.
internal static class StandIns
{
    public static IEnumerable<PoolDefinition> Pools =>
    [
        PoolDefinition.Of<GameUI>(Hud),
    ];
}
