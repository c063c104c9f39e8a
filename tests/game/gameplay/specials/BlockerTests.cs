using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Tests;

/// <summary>On the birch log: iron clamps at 0.6 and 1.8 along it, and snails at 1.2 and 2.4 that fall with their slice.</summary>
public sealed class BlockerTests
{
    private const int Log = 113;

    /// <summary>The clamp's top, as high as the log and the strap over it.</summary>
    private const float ClampTop = 1.19f;

    [Fact]
    public void AClampHoldsTheTrayAndTheBladeAboveItUntilTheBladeRises()
    {
        using var game = Play.AtLevel(Log).DismissDialogs().CutAt(0.45f);
        var (tray, log) = (game.Host.Tray, game.Host.Tray.Objects.OfType<ObjectSlice>().Single());
        var clamp = tray.Objects.OfType<ObjectBlocker>().MinBy(blocker => -blocker.SceneObject.LocalPosition.X)!;
        game.Until(() => log.CutPosition >= 0.58f);

        var (held, lowest) = (new HashSet<float>(), float.MaxValue);
        Input.Press(Bench.Grip);
        for (var frame = 1; frame < 90; frame++)
        {
            Input.Move(Bench.Grip with { Y = MathF.Max(Bench.Grip.Y - frame * 0.1f * Screen.Height, 0) });
            game.Step();
            if (clamp.CutState == CuttingState.BLOCKED) held.Add(tray.Position);
            lowest = MathF.Min(lowest, game.Host.Blade.Position.Y);
        }

        Assert.Single(held);
        Assert.InRange(lowest, ClampTop - 0.005f, ClampTop + 0.02f);

        Input.Release(Bench.Grip);
        game.Wait(1.5f);
        Assert.Equal(CuttingState.NONE, clamp.CutState);
        Assert.True(tray.Position > held.Single() + 0.1f, "The tray stood on after the blade had risen.");
    }

    [Fact]
    public void ASnailWaitsForTheFirstSlicePastItAndGoesWithThatSlice()
    {
        using var game = Play.AtLevel(Log).DismissDialogs();
        var blockers = game.Host.Tray.Objects.OfType<ObjectBlocker>().OrderBy(blocker => -blocker.SceneObject.LocalPosition.X).ToList();
        var (snail, clamps) = (blockers[1], new[] { blockers[0], blockers[2] });

        game.CutAt(0.45f, 0.95f);
        Assert.True(snail.SceneObject.Get<RigidBody>()!.IsKinematic);

        game.CutAt(1.45f);
        Assert.False(snail.SceneObject.Get<RigidBody>()!.IsKinematic);

        // Removed with its slice, it is out of the cut loop, while the cuts go on past it.
        game.Until(() => !snail.SceneObject.Active, seconds: 10).CutAt(1.95f);
        Assert.Equal((false, CuttingState.NONE), (snail.IsActive, snail.CutState));
        Assert.All(clamps, clamp => Assert.True(clamp.SceneObject.Get<RigidBody>()!.IsKinematic));
        Assert.True(blockers[3].SceneObject.Get<RigidBody>()!.IsKinematic);
    }
}
