namespace Vandrelle.Content.Objects;

/// <summary>What the special trays share: sweet colours, the placing of props, and the makings of little scenes.</summary>
internal static class Staging
{
    public static readonly Color[] Candy =
        [.. ((uint[])[0xFF5A6E, 0xFF9F2E, 0xFFDB3A, 0x62D45C, 0x3FB4FF, 0xB07CFF]).Select(rgb => Color.Hex(rgb))];

    /// <summary>One of the sweet colours for any value in 0..1.</summary>
    public static Color AnyCandy(float share) => Candy[(int)(share * Candy.Length) % Candy.Length];

    public static SceneObject Placed(this SceneObject node, float x, float y, float z, float heading = 0, float scale = 1)
    {
        (node.LocalPosition, node.LocalAngles, node.LocalScale) = (new(x, y, z), new(0, heading, 0), new(scale));
        return node;
    }

    /// <summary>Colours a prop's first piece.</summary>
    public static SceneObject Dyed(this SceneObject prop, Color color)
    {
        prop.Get<MeshRenderer>()?.Materials[0].Color = color;
        return prop;
    }

    /// <summary>Gives a prop a body that waits to be let go. It lands on the board, and passes through others of its kind.</summary>
    public static SceneObject Loose(this SceneObject prop, out RigidBody body, float mass = 1)
    {
        prop.Layer = Layer.Slices;
        body = new RigidBody { IsKinematic = true, Mass = mass, Drag = 0.8f, AngularDrag = 1 };
        return prop.With(body, new MeshCollider { Mesh = prop.GetBelow<MeshRenderer>()?.Mesh, Meets = Layer.Default });
    }

    /// <summary>Holds things that belong to a tray but stand still while it travels. They are placed in world space.</summary>
    public static SceneObject Scenery(params IEnumerable<SceneObject> things) =>
        new SceneObject("scenery").With(new StandingStill()).Holding(things);

    /// <summary>A node that a timeline's cue shows, to set its components off.</summary>
    public static SceneObject Hidden(params ReadOnlySpan<Component> components) => new SceneObject("cue").With(components).Inactive();

    public static SceneObject Sound(string name) =>
        Hidden(new AudioSource { Clip = AudioClip.Load(name), Group = SoundGroups.UI }, new AudioAwakePlay());

    /// <summary>A track that shows the nodes, in their order, at that second.</summary>
    public static ClipTrack Cue(float second, params SceneObject[] nodes) =>
        new(new Clip("Cue", 0.05f).Event(0, "Show", action: () => Array.ForEach(nodes, node => node.Active = true)), second);

    public static SceneObject Viewpoint(Vector3 from, Vector3 toward, out VirtualCamera camera) =>
        new SceneObject("shot") { LocalPosition = from, LocalRotation = Rotations.Look(toward - from, Vector3.UnitY) }
            .With(camera = new VirtualCamera { FieldOfView = 45 });

    /// <summary>Opens on a close view, and glides from there to the cut.</summary>
    public static CameraTrack Opening(VirtualCamera closeUp) =>
        new(new CameraShot("closeUp", 0, 2.1f) { Camera = closeUp }, new CameraShot(GameBase.CutShotName, 1.2f, 1));

    /// <summary>Glides from the cut to another view, and stays there that long.</summary>
    public static CameraTrack Closing(VirtualCamera view, float seconds) =>
        new(new CameraShot(GameBase.CutShotName, 0, 0.6f), new CameraShot("closing", 0.01f, seconds) { Camera = view });

    /// <summary>A burst of coloured paper, for a node to play when it is shown or asked to.</summary>
    public static ParticleEmitter Streamers(int count, float speed, float cone, float size = 0.08f, float delay = 0) => new()
    {
        Sprite = ParticleSprites.Paper,
        Palette = Candy,
        Burst = count,
        Delay = delay,
        Duration = 0.1f,
        Cone = cone,
        StartSpeed = (0.3f * speed, speed),
        StartSize = (0.7f * size, size),
        StartLifetime = (1, 1.6f),
        Aspect = 1.6f,
        Drag = 2.5f,
        Gravity = 0.25f,
        Spin = (60, 300),
        Tumble = (300, 700),
    };

    private sealed class StandingStill : Component
    {
        protected override void OnLateFrame() => SceneObject.Position = Vector3.Zero;
    }
}
