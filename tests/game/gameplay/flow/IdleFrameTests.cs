using static Vandrelle.Tests.Bench;

namespace Vandrelle.Tests;

/// <summary>A level that waits for its first touch makes no garbage, so that nothing stutters while the player looks.</summary>
public sealed class IdleFrameTests
{
    [Fact]
    public void AnObjectThatComesToLifeAgainAndAgainMakesNoGarbage()
    {
        var id = Play.ShippedLevels().First(level => level.IdleEffectEnabled).Id;
        // It first plays, and first bends the model, while the garbage is counted.
        using var game = new Play { LevelId = id, Settings = ["IDLE_EFFECT_ENABLED=TRUE", "IDLE_EFFECT_DELAY=3,3"] }.Start();

        Assert.Equal(0, GarbageWhileWaiting(game));
    }

    [Fact]
    public void ABeltThatBringsPlatesRoundMakesNoGarbage()
    {
        using var game = Prepare(["MODE=SUBMESH_CUT GOAL=3 CUT_LIMIT=3 TRAY=PlateLine"]).Start();

        Assert.Equal(0, GarbageWhileWaiting(game));
    }

    /// <summary>Over long enough for several plates to come round and several idle effects to play.</summary>
    private static long GarbageWhileWaiting(Play game)
    {
        new Bot(game).DismissDialogs();
        return game.Until(() => game.IsReady).Wait(2).GarbageOver(600);
    }
}
