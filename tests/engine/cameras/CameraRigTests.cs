/*
 * Checks where a rig places and aims the real camera while it follows a virtual one. The
 * constructor builds one small scene with the target, the home camera and the rig, and steps once
 * so that the rig has taken up its pose. Tests then move the target or change the home camera,
 * step on, and read the eye position or the target's height on the screen.
 */
namespace Vandrelle.Engine.Tests;

public sealed class CameraRigTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly SceneObject target = new("target");
    private readonly Camera camera = new();
    private readonly VirtualCamera home;
    private readonly CameraRig rig;

    public CameraRigTests()
    {
        // Turning the offset (0, 0, -5) by -90 degrees puts the eye at (5, 0, 0). The heavy
        // vertical damping keeps the eye from rising with the target, so a raised target really
        // moves on the screen.
        home = new()
        {
            Orbit = new() { Target = target, Offset = new(0, 0, -5), Angle = -90, VerticalDamping = 1000 },
            Composer = new() { Target = target, DeadZoneHeight = 0.2f, SoftZoneHeight = 0.4f },
        };
        rig = new() { Home = home };
        Scene.Add(new SceneObject().Holding(target, new SceneObject().With(home), new SceneObject().With(camera, rig)));
        host.Step();
    }

    private Vector3 Eye => camera.SceneObject.Position;
    private float TargetOnScreen => camera.WorldToViewport(target.Position).Y;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_camera_orbits_its_target_and_centres_the_tracked_point()
    {
        home.Composer!.TrackedOffset = new(0, 0.1f, 0.5f);
        host.Step();

        Assert.Equal(0, Vector3.Distance(new(5, 0, 0), Eye), 1e-4f);
        Assert.Equal(0, Vector2.Distance(new(0.5f), camera.WorldToViewport(new(0, 0.1f, 0.5f)).XY()), 1e-4f);
    }

    [Fact]
    public void The_target_moves_freely_in_the_dead_zone_and_never_leaves_the_soft_zone()
    {
        var aim = camera.SceneObject.Forward;
        target.Position = new(0, 0.3f, 0);
        host.Run(1);
        Assert.Equal(0, Vector3.Distance(aim, camera.SceneObject.Forward), 1e-3f);

        target.Position = new(0, 1.5f, 0);
        host.Step();
        // The soft zone ends at 0.5 + 0.4 / 2 = 0.7 and holds within a single frame; damping then
        // brings the target down to the dead zone's edge at 0.5 + 0.2 / 2 = 0.6.
        Assert.InRange(TargetOnScreen, 0.68f, 0.701f);
        host.Run(1);
        Assert.Equal(0.6f, TargetOnScreen, 0.01f);
    }

    [Fact]
    public void Noise_sways_the_view_within_its_amplitude()
    {
        home.Noise = new() { Profile = new(new(1, 0, 0), new(2)), AmplitudeGain = 2 };
        // The query is lazy: the host steps while Max reads it, and reading it twice would run
        // another 120 frames.
        var pitches = Enumerable.Range(0, 120).Select(_ =>
        {
            host.Step();
            return MathF.Abs(MathF.Asin(camera.SceneObject.Forward.Y)) * Maths.RadiansToDegrees;
        });
        Assert.InRange(pitches.Max(), 1.2f, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_timeline_shows_its_shot_and_glides_home_with_a_level_horizon(bool endsOnBoundShot)
    {
        var wide = Scene.Add(new SceneObject { Position = new(0, 6, -6), LocalAngles = new(45, 0, 0) }).Add(new VirtualCamera());
        CameraShot first = new("wide", 0, 1.5f) { Camera = wide }, cut = new("camCut", 0.5f, 1.5f);
        var track = endsOnBoundShot ? new CameraTrack(first, cut) : new CameraTrack(first);
        var player = target.Add(new TimelinePlayer { Timeline = new(track) });
        player.Bind(track, rig);
        player.Bind(cut, home);
        player.Play();
        host.Step();
        Assert.Equal(wide.SceneObject.Position, Eye);

        for (var frame = 0; frame < 150; frame++)
        {
            var before = Eye;
            host.Step();
            // A hard cut from the wide shot to home would jump by about 9.8 units in one frame.
            Assert.InRange(Vector3.Distance(before, Eye), 0, 0.5f);
            Assert.Equal(0, camera.SceneObject.Right.Y, 1e-3f);
        }
        Assert.Equal(0, Vector3.Distance(new(5, 0, 0), Eye), 1e-4f);
    }
}
