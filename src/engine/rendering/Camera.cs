namespace Vandrelle.Engine;

/// <summary>Looks along its node's +z and draws what it sees onto the screen, or into <see cref="Target"/>.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> enabled = [];

    /// <summary>The enabled cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => enabled;

    /// <summary>The first enabled camera that draws onto the screen.</summary>
    public static Camera? Main => enabled.Find(static camera => camera.Target is null);

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>When set, the camera has no perspective and sees this far above and below its axis.</summary>
    public float? OrthographicHalfHeight { get; set; }

    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 100;
    public Layer Sees { get; set; } = ~(Layer.Showcase | Layer.Snapshot);

    /// <summary>Drawn behind everything; without one, <see cref="Background"/> is.</summary>
    public Material? Sky { get; set; }

    public Color Background { get; set; }
    public RenderTexture? Target { get; set; }
    public Vector2 PixelSize => Target is null ? Screen.Size : new(Target.Width, Target.Height);
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Half the width and height of what the camera sees at a distance along its axis.</summary>
    public Vector2 HalfViewAt(float depth) =>
        new Vector2(Aspect, 1) * (OrthographicHalfHeight ?? depth * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2));

    /// <summary>Viewport points run from (0, 0) at the lower left to (1, 1); their z is the distance along the axis.</summary>
    public Vector3 ViewportToWorld(Vector3 point) =>
        SceneObject.Position + SceneObject.DirectionToWorld(new((point.XY() * 2 - Vector2.One) * HalfViewAt(point.Z), point.Z));

    /// <inheritdoc cref="ViewportToWorld"/>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = SceneObject.DirectionToLocal(point - SceneObject.Position);
        var half = HalfViewAt(local.Z);
        return new(0.5f + Maths.Ratio(local.X, half.X) / 2, 0.5f + Maths.Ratio(local.Y, half.Y) / 2, local.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Ray RayThrough(Vector2 screenPoint)
    {
        var origin = ScreenToWorld(new(screenPoint, Near));
        return new(origin, (ScreenToWorld(new(screenPoint, Near + 1)) - origin).Normalized());
    }

    /// <summary>Draws into <see cref="Target"/> now, enabled or not; a replacement shader stands in for all others.</summary>
    public void Render(Shader? replacement = null) => RenderDevice.Current?.Render(this, replacement);

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);
}
