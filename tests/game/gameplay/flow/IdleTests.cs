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
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Wait(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(game.IsReady && game.Hud.Tutorials.IsShown && Bends() > bends + 60);

        static int Bends() => MeshRenderer.Visible.Sum(renderer => renderer.Mesh?.Version ?? 0);
    }
}
