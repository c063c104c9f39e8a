using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Tests;

/// <summary>
/// On the birch log: snails at 0.3 and 0.9 along it that fall with their slice, and iron clamps at 1.5 and 2.1. The level
/// allows slices up to 0.6 thick.
/// </summary>
public sealed class BlockerTests
{
    private const int Log = 113;
    private const float ThickestSlice = 0.6f;

    /// <summary>The clamp's top, as high as the log and the strap over it.</summary>
    private const float ClampTop = 1.19f;

    [Fact]
    public void AClampHoldsTheTrayAndTheBladeAboveItUntilTheBladeRises()
    {
        using var game = Play.AtLevel(Log).DismissDialogs().CutAt(0.6f, 1.2f);
        var (tray, log) = (game.Host.Tray, game.Host.Tray.Objects.OfType<ObjectSlice>().Single());
        var clamp = tray.Objects.OfType<ObjectBlocker>().Where(blocker => blocker.linkedObjectSlice is null)
            .MinBy(blocker => -blocker.SceneObject.LocalPosition.X)!;
        game.Until(() => log.CutPosition >= 1.48f);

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
        var (snail, clamps) = (blockers[1], new[] { blockers[2], blockers[3] });

        game.CutAt(0.1f, 0.6f);
        Assert.True(snail.SceneObject.Get<RigidBody>()!.IsKinematic);

        game.CutAt(1.2f);
        Assert.False(snail.SceneObject.Get<RigidBody>()!.IsKinematic);

        // Removed with its slice, it is out of the cut loop, while the cuts go on past it.
        game.Until(() => !snail.SceneObject.Active, seconds: 10).CutAt(1.8f);
        Assert.Equal((false, CuttingState.NONE), (snail.IsActive, snail.CutState));
        Assert.All(clamps, clamp => Assert.True(clamp.SceneObject.Get<RigidBody>()!.IsKinematic));
    }

    /// <summary>
    /// The tray waits one thickest slice past the last cut. A player who lets it go that far, before the first cut or
    /// after a cut anywhere, must find no blocker under the blade there, or the level could never go on.
    /// </summary>
    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 0.1f })]
    [InlineData(new[] { 0.55f })]
    [InlineData(new[] { 0.6f, 1.15f })]
    [InlineData(new[] { 0.6f, 1.2f, 1.65f })]
    public void A_player_who_lets_the_tray_wait_before_each_cut_still_gets_through(float[] cuts)
    {
        using var game = Play.AtLevel(Log).DismissDialogs();
        if (game.IsReady) game.Tap(Screen.Size / 2);
        game.CutAt(cuts);
        var (bot, log) = (new Bot(game), game.Host.Tray.Objects.OfType<ObjectSlice>().Single());
        for (var strokes = 0; strokes < 12 && game.Results.Count == 0; strokes++)
        {
            var waited = log.CutPositionLast + ThickestSlice;
            game.Until(() => game.Results.Count > 0 || game.Host.Tray.Travel == 0 && log.CutPosition >= waited - 0.05f);
            if (game.Results.Count == 0) Assert.True(bot.CutAt(log.CutPosition), $"No stroke at {log.CutPosition}.");
        }

        Assert.Single(game.Results);
    }
}
