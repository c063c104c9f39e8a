namespace Vandrelle.Tests;

public sealed class ShippedLevelTests
{
    /// <summary>A goal that no level plays is a goal that nobody sees break.</summary>
    [Fact]
    public void EveryGoalIsPlayedAndPlatesAreCountedOnlyWhereTheyPass()
    {
        var levels = Play.ShippedLevels();
        Assert.Empty(Enum.GetValues<GameDef.GameMode>().Except(levels.Select(level => level.Game.mode)));

        using var game = Play.NewPlayer();
        foreach (var level in levels.Where(level => level.Game is { mode: GameDef.GameMode.SUBMESH_CUT, goalInt: >= 1 }))
        {
            // Only a conveyor scores plates, and only slices that fall away can land on one.
            var board = Pooler.Spawn<Board>(level.Board?.Model);
            var isConveyor = board?.SceneObject.Get<Conveyor>() is not null;
            Pooler.DestroyPoolable(ref board);
            Assert.True(isConveyor && level.RemoveCuts, $"Level {level.Id} cannot score its plates.");
        }
    }
}
