using Vandrelle.Content.Objects;
using Vandrelle.Content.Shapes;

namespace Vandrelle.Tests;

public sealed class SliceableTests
{
    [Theory]
    // The object's factor and cap, and the speed of a blade that would cut at 5 units a second, halfway through it.
    [InlineData(1, -1, 5)]
    [InlineData(0.5f, -1, 2.5f)]
    [InlineData(1, 2, 2)]
    [InlineData(0.5f, 2, 2)]
    [InlineData(0.25f, 2, 1.25f)]
    [InlineData(1, 0, 5)]
    public void AnObjectSlowsTheBladeByItsFactorAndHoldsItToItsCap(float factor, float cap, float speed)
    {
        using var game = Tower.Prepare(speed: 5, data: Cutting.Settling with { cutSpeedFactor = factor, cutSpeedMax = cap }).Start();
        var blade = game.PullDown();

        game.Until(() => blade.Position.Y < Tower.Height / 2);

        Assert.Equal(-speed, blade.Speed.Y, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void TheBladeRestsOnAnUncuttableObjectAsOnTheBoard(float factor)
    {
        using var game = Tower.Prepare(data: Cutting.Settling with { cutSpeedFactor = factor }).Start();
        var blade = game.PullDown();
        game.Wait(1);
        var tray = game.Host.Tray.Position;

        game.Wait(1);

        Assert.InRange(blade.Position.Y, Tower.Height - 0.01f, Tower.Height);
        Assert.Equal((tray, 0, 1), (game.Host.Tray.Position, game.Round.TotalCuts, game.Patterns.Count(pattern => pattern == HapticPattern.HeavyImpact)));
    }

    [Fact]
    public void ACutEndsAtTheBoardThoughTheTraysTargetHasLeftTheObject()
    {
        using var game = Tower.Prepare().Start();
        game.PullDown();
        game.Until(() => game.Host.CutState == GameBase.CuttingState.CUTTING_MOVED);
        var item = game.Host.Tray.Objects.Single();

        // As when another object on the tray holds it back, or the target lies over a gap in this one.
        var (blade, tray) = (Vector2.Zero, game.Host.Tray.Position - 10);
        var state = item.OnUpdate(ref blade, ref tray, out _, out _);

        Assert.Equal(GameBase.CuttingState.CUTTING_ENDED, state);
    }

    [Fact]
    public void AOneTimeCutFaceGoesToTheFirstRemainderThatNeedsIt()
    {
        Color once = Color.Hex(0xFF0000), further = Color.Hex(0x00FF00), always = Color.Hex(0x0000FF);
        using var game = Tower.Prepare(cross: [new([Face(once)], oneTimeUse: true), new([Face(further)], from: 0.3f), new([Face(always)])]).Start();
        var remainder = game.Host.Tray.Objects.Single().ObjectHolder.GetBelow<MeshRenderer>()!;

        // A slice's materials are its own copies, so the colours tell the faces apart.
        List<(Color, Color)> faces = [];
        foreach (var position in new[] { 0.1f, 0.45f })
        {
            var before = Slices();
            game.CutAt(position).Wait(0.2f);
            faces.Add((Slices().Except(before).Single().Materials[^1].Color, remainder.Materials[^1].Color));
        }

        // The slice shows the one-time face without using it up; the remainder at the object's start (0) uses it.
        Assert.Equal([(once, once), (further, always)], faces);
    }

    private static Material Face(Color color) => Finish.Matte.In(color);

    private static List<MeshRenderer> Slices() =>
        [.. Scene.Roots.SelectMany(root => root.GetAllBelow<Bendable>()).Select(slice => slice.SceneObject.Get<MeshRenderer>()!)];
}
