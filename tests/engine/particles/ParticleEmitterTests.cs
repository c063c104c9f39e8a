/*
 * Runs particle emitters on a started test host and reads the outcome from their particle counts
 * or from the quads in their meshes. InScene puts an emitter in the world, where WorldCorners can
 * read its MeshRenderer; OnCanvas puts one below a root canvas, where the mesh belongs to a
 * Graphic. The host field starts before a test body touches the scene, and Dispose closes it
 * afterwards.
 */
namespace Vandrelle.Engine.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void It_emits_for_its_duration_and_plays_until_the_last_particle_is_gone()
    {
        var emitter = InScene(new() { Delay = 0.5f, Duration = 1, Burst = 5, Rate = 20.5f, StartLifetime = 2 });
        host.Run(0.45f);
        Assert.Equal((0, true), (emitter.ParticleCount, emitter.IsPlaying));
        host.Run(1.5f);
        // At 1.95 s the emission from 0.5 to 1.5 s is over: the burst of 5 plus 20 whole particles
        // out of 20.5. The oldest die at 2.5 s and the last by about 3.5 s, just before the next
        // check at 3.55 s.
        Assert.Equal((25, true), (emitter.ParticleCount, emitter.IsPlaying));
        host.Run(1.6f);
        Assert.False(emitter.IsPlaying);
        Assert.Empty(MeshRenderer.Visible);
    }

    [Fact]
    public void Stopping_lets_particles_live_clearing_and_hiding_do_not_and_children_follow()
    {
        var parent = new SceneObject().Add(new ParticleEmitter { PlayOnEnable = false });
        var child = parent.SceneObject.AddChild(new SceneObject())
            .Add(new ParticleEmitter { PlayOnEnable = false, Loops = true, Duration = 0.2f, Burst = 2, StartLifetime = 9 });
        Scene.Add(parent.SceneObject);

        parent.Play();
        host.Run(0.5f);
        parent.Stop();
        host.Run(1);
        // Loops of 0.2 s begin at 0, 0.2 and 0.4 s, so three bursts of 2 were made before the
        // stop, and a lifetime of 9 s keeps all six.
        Assert.Equal((6, true), (child.ParticleCount, parent.IsPlaying));
        parent.Clear();
        Assert.False(parent.IsPlaying);

        parent.Play();
        host.Step();
        parent.SceneObject.Active = false;
        parent.Play();
        Assert.False(parent.IsPlaying);
    }

    [Fact]
    public void A_trail_is_laid_evenly_along_the_way_and_stays_behind()
    {
        // Size 0 folds each quad into a point, so its first corner is the particle's own place.
        // Two particles per unit over a move of 2 units gives one at each half unit.
        var emitter = InScene(new() { Loops = true, RateOverDistance = 2, StartSize = 0 });
        host.Step();
        emitter.SceneObject.Position = new(2, 0, 0);
        host.Step();
        emitter.EmissionEnabled = false;
        emitter.SceneObject.Position = new(9, 9, 9);
        host.Step();
        Assert.Equal([0.5f, 1, 1.5f, 2], WorldCorners(emitter).Chunk(4).Select(quad => quad[0].X));
    }

    [Fact]
    public void Crumbs_fall_freely_face_the_camera_and_rest_on_the_floor()
    {
        var eye = Scene.Add(new SceneObject { LocalAngles = new(30, 70, 0) }).Add(new Camera()).SceneObject;
        var emitter = InScene(new() { Burst = 1, Gravity = 1, Floor = -6, StartLifetime = 9 });
        host.Run(1);
        var corners = WorldCorners(emitter);
        // Corners 0 and 2 lie opposite each other, so their mean is the quad's centre, which has
        // fallen 9.81 / 2 in one second.
        Assert.Equal(-9.81f / 2, (corners[0].Y + corners[2].Y) / 2, 0.1f);
        Assert.All(corners, corner => Assert.Equal(0, Vector3.Dot(corner - corners[0], eye.Forward), 1e-4f));

        host.Run(3);
        Assert.Equal(-5.95f, WorldCorners(emitter).Average(corner => corner.Y), 0.01f);
    }

    [Fact]
    public void Sparks_on_the_canvas_fly_with_the_velocity_given()
    {
        // The limit of 3 cuts the 5 particles asked for, and a speed of 600 for half a second
        // carries them 300 along x.
        var sparks = OnCanvas(new() { PlayOnEnable = false, MaxParticles = 3, StartSize = 0 });
        sparks.Emit(5, new(600, 0, 0));
        host.Run(0.5f);
        var mesh = sparks.SceneObject.Get<Graphic>()!.Mesh;
        Assert.Equal(3, mesh.QuadCount);
        Assert.Equal(300, mesh.Vertices[0].Position.X, 0.1f);
    }

    [Fact]
    public void Steady_emitters_make_no_garbage()
    {
        InScene(new() { Loops = true, Rate = 100, StartSpeed = (1, 2), Tumble = 200 });
        OnCanvas(new() { Loops = true, Rate = 100, StartSpeed = 300, Streak = 0.1f, Sprite = ParticleSprites.Glow });
        // Two seconds of warming up keep what the emitters allocate at their start out of the
        // measurement.
        host.Run(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static ParticleEmitter InScene(ParticleEmitter emitter) => Scene.Add(new SceneObject()).Add(emitter);

    private static ParticleEmitter OnCanvas(ParticleEmitter emitter) =>
        Scene.Add(new UiRect()).Add(new RootCanvas()).SceneObject.AddChild(new UiRect()).Add(emitter);

    private static Vector3[] WorldCorners(ParticleEmitter emitter) =>
        [.. emitter.SceneObject.Get<MeshRenderer>()!.Mesh!.Positions.ToArray().Select(emitter.SceneObject.PointToWorld)];
}
