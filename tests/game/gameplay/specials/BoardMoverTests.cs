using static Vandrelle.Game.Gameplay.BoardMover;

namespace Vandrelle.Tests;

public sealed class BoardMoverTests
{
    /// <summary>The shipped boards, one for each way of moving along with the tray.</summary>
    [Theory]
    [InlineData("Trolley", BoardMoverType.TRANSFORM)]
    [InlineData("Belt", BoardMoverType.MATERIAL)]
    [InlineData("Rollers", BoardMoverType.ANIMATOR_SPEED)]
    public void WhatCarriesTheTrayTravelsAsFarAsItAndStandsWithIt(string board, BoardMoverType type)
    {
        using var game = Bench.Prepare([$"TRAY={board} MODE=SLICE_COUNT GOAL=20 THICKNESS=0.06,0.35,0.45"]).Start();
        var mover = game.Host.Board.SceneObject.Get<BoardMover>()!;
        Assert.Equal(type, mover.Type);
        var (tray, carried) = (game.Host.Tray.Position, Carried(mover));

        Assert.Equal(carried, Carried(game.Wait(1).Host.Board.SceneObject.Get<BoardMover>()!), 5);
        Assert.True(mover.animator is not { Speed: not 0 }, "The rollers turn under a tray that stands.");

        // Until the tray has come as far as the thickest slice lets it, and stands again.
        game.Tap(Bench.Grip);
        game.Wait(4);
        var travel = game.Host.Tray.Position - tray;

        Assert.True(travel > 0.1f, $"The tray went only {travel}.");
        Assert.Equal(travel, Carried(mover) - carried, 3);
    }

    /// <summary>How far the moving part has come, in the world's units along the tray's way.</summary>
    private static float Carried(BoardMover mover) => mover.Type switch
    {
        BoardMoverType.TRANSFORM => mover.target!.Position.X,
        BoardMoverType.MATERIAL => mover.renderer!.Materials[0].GetVector("_MainTex_ST", new(1, 1, 0, 0)) is var placement
            ? -placement.Z / placement.X * mover.renderer.WorldBounds.Size.X
            : 0,
        _ => mover.animator!.States[0].Time / mover.speedFactor,
    };
}
