namespace Vandrelle.Engine;

/// <summary>A view that a <see cref="CameraRig"/> can take. What no stage decides comes from the pose of its node.</summary>
public sealed class VirtualCamera : Component
{
    private Viewpoint view;
    private long lookedInFrame = -1;

    /// <inheritdoc cref="Camera.FieldOfView"/>
    public float FieldOfView { get; set; } = 40;

    /// <summary>The stage that places the camera.</summary>
    public OrbitalFollow? Orbit { get; init; }

    /// <summary>The stage that aims it.</summary>
    public Composer? Composer { get; init; }

    /// <summary>The stage that shakes it.</summary>
    public CameraNoise? Noise { get; set; }

    /// <summary>This frame's view; the stages move on once a frame however often they are asked.</summary>
    internal Viewpoint Look()
    {
        if (lookedInFrame == Clock.Frame) return view;
        lookedInFrame = Clock.Frame;
        var position = Orbit?.Place(Clock.Delta) ?? SceneObject.Position;
        var rotation = Composer?.Aim(position, FieldOfView, Clock.Delta) ?? SceneObject.Rotation;
        return view = new(position, rotation * (Noise?.Shake(Clock.Delta) ?? Quaternion.Identity), FieldOfView);
    }
}
