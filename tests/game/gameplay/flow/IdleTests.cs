namespace Vandrelle.Tests;

public sealed class IdleTests
{
    /// <summary>The first level left alone, while the hint moves and the object stretches now and then.</summary>
    [Fact]
    public void AGameWaitingForItsFirstTouchMakesNoGarbage()
    {
        using var game = Play.NewPlayer();
        game.Wait(1);
        var bends = Bends();
        Assert.Equal(0, game.GarbageOver(frames: 1800));
        Assert.True(game.IsReady && game.Hud.Tutorials.tutorialToShow && Bends() > bends + 60);

        static int Bends() => MeshRenderer.Visible.Sum(renderer => renderer.Mesh?.Version ?? 0);
    }
}
