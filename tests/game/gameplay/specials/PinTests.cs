/*
 * Checks the bending that keeps a pin on a curling slice, first as plain geometry through
 * ObjectPin.Bend and then in a played cut. The geometry cases compare a bent point and its turned
 * up direction with values worked out from the arc's radius. The played case compares the pin's
 * rotation relative to its slice before and after the fall.
 */
using static Vandrelle.Tests.Trays;

namespace Vandrelle.Tests;

public sealed class PinTests
{
    // An arc of length 1 that turns by 90 degrees has a radius of 2 / pi; one that turns by 180, of 1 / pi. Its tangent at
    // the top is the slice's up, turned by as much.
    private const float Quarter = 2 / MathF.PI, Half = 1 / MathF.PI;

    /// <summary>
    /// For a quarter turn the centre lies at x = 2 / pi, so a point at x = 0.1 on the top ends 0.1
    /// lower, at Quarter - 0.1. At y = 1.5 the extra 0.5 runs on sideways, and an offset of 0.2
    /// lifts the whole arc by 0.2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.7f, 0, 0, 0.7f, 0)]
    [InlineData(0.1f, 90, -0.2f, 0, 0.1f, -0.2f, 0)]
    [InlineData(0, 90, 1, 0, Quarter, Quarter, 90)]
    [InlineData(0.1f, 90, 1, 0, Quarter, Quarter - 0.1f, 90)]
    [InlineData(0, 90, 1.5f, 0, Quarter + 0.5f, Quarter, 90)]
    [InlineData(0, 180, 1, 0, 2 * Half, 0, 180)]
    [InlineData(0, 90, 1.2f, 0.2f, Quarter, Quarter + 0.2f, 90)]
    public void APointFollowsAnArcOfTheSlicesHeightAndThenItsTangent(
        float x, float angle, float y, float offset, float bentX, float bentY, float turn)
    {
        var (position, rotation) = ObjectPin.Bend(new(x, y, 0.3f), angle, offset, height: 1);

        Assert.Equal(bentX, position.X, 3);
        Assert.Equal(bentY, position.Y, 3);
        Assert.Equal(0.3f, position.Z);
        var along = Vector3.Transform(Vector3.UnitY, rotation);
        var (sin, cos) = MathF.SinCos(turn * Maths.DegreesToRadians);
        Assert.Equal((sin, cos, 0), (along.X, along.Y, along.Z), Near);
    }

    [Fact]
    public void APinStaysAsItStoodOnItsSliceWhenThatFalls()
    {
        using var game = Prepare("OBJECT=Pinned");
        var pin = game.Node("pin");
        var stood = pin.LocalRotation;

        game.CutAt(0.1f).Wait(1.5f);
        var slice = Scene.Roots.SelectMany(root => root.GetAllBelow<Bendable>()).Single().SceneObject;

        // Without a real turn the next check would pass even for a pin that ignored its slice.
        Assert.True(Angle(slice.Rotation, Quaternion.Identity) > 20, "The slice did not turn over.");
        Assert.True(Angle(Quaternion.Inverse(slice.Rotation) * pin.Rotation, stood) < 1);
    }

    private static readonly IEqualityComparer<(float, float, float)> Near = EqualityComparer<(float, float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f && MathF.Abs(a.Item3 - b.Item3) < 1e-3f);

    /// <summary>
    /// The absolute value is needed because a quaternion and its negative are the same rotation,
    /// and the clamp because rounding just above 1 would make Acos return NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)) / Maths.DegreesToRadians;
}
