namespace Vandrelle.Game.Gameplay;

// The cut camera: what it follows, how a level frames it, and how a drag swings it.
public sealed partial class GameController
{
    private const float SwingPerPixel = 0.01f;
    private const float SpringBackSeconds = 0.2f;

    private static readonly Plane touchPlane = new(Vector3.UnitZ, 0);
    private SceneObject? cameraTarget;

    public required Camera CameraWorld { get; init; }

    /// <summary>The view of the cut. It must have an orbit and a composer.</summary>
    public required VirtualCamera CameraCut { get; init; }

    /// <summary>The point that the cut camera follows, and that in turn chases the camera's target.</summary>
    public required SceneObject camCutFollow { private get; init; }
    public required SceneObject camCutFollowTargetDefault { private get; init; }
    public required NoiseProfile camCutNoiseProfile { private get; init; }

    private OrbitalFollow Orbit => CameraCut.Orbit!;
    private Composer Composer => CameraCut.Composer!;

    /// <summary>The level in play, if its camera swings with the finger.</summary>
    private LevelData? SwingingLevel => model.CurrentLevel is { Def.CameraOrbitEnabled: true } level ? level : null;

    /// <summary>Where a screen point lies on the upright plane through the tray; the origin when its ray misses that.</summary>
    public Vector2 GetWorldPoint(Vector2 screenPoint)
    {
        var ray = CameraWorld.RayThrough(screenPoint);
        return ray.Hits(touchPlane, out var distance) ? ray.At(distance).XY() : Vector2.Zero;
    }

    /// <summary>Without a node, the camera goes back to its default target.</summary>
    public void SetupCameraFollow(SceneObject? target) => cameraTarget = target;

    /// <summary>Frames the cut, gliding there when <paramref name="time"/> is above zero.</summary>
    public void SetupCameraCut(CameraFollowData followData, Vector3 posOffset, float rotation, Vector3 aimOffset, float time)
    {
        SetupCameraNoise();
        Tween.StopAll(CameraCut);
        Orbit.VerticalDamping = followData.Dampening;
        (Composer.DeadZoneHeight, Composer.SoftZoneHeight) = (followData.DeadZone, followData.SoftZone);

        TweenOrbitAngle(rotation, time);
        TweenOrbitOffset(posOffset, time);
        Tween.To(() => Composer.TrackedOffset, value => Composer.TrackedOffset = value, aimOffset, time, CameraCut);
        if (time <= 0) Tween.StopAll(CameraCut, complete: true);
    }

    private void SetupCameraNoise()
    {
        if (!Settings.CameraNoiseEnabled)
        {
            CameraCut.Noise = null;
            return;
        }

        var noise = CameraCut.Noise ??= new() { Profile = camCutNoiseProfile };
        (noise.Profile, noise.AmplitudeGain, noise.FrequencyGain) =
            (camCutNoiseProfile, Settings.CameraNoiseAmplitude, Settings.CameraNoiseFrequency);
    }

    private void FollowLevel() => SetupCameraFollow(model.CurrentLevel?.CameraFollowTransform);

    private void MoveFollowPoint()
    {
        var (from, to) = (camCutFollow.Position, (cameraTarget.Exists() ? cameraTarget : camCutFollowTargetDefault).Position);
        var step = to.Y < from.Y ? Settings.CameraFollowSpeedDown : Settings.CameraFollowSpeedUp;
        camCutFollow.Position = Maths.MoveTowards(from, to, step);
    }

    private void GrabCamera()
    {
        if (SwingingLevel is not null && (Settings.CameraOrbitSensitivity != 0 || Settings.CameraPitchSensitivity != 0))
            Tween.StopAll(CameraCut);
    }

    private void SwingCamera(Vector2 drag)
    {
        if (SwingingLevel is not { } level) return;

        var swing = drag * new Vector2(Settings.CameraOrbitSensitivity, Settings.CameraPitchSensitivity) * SwingPerPixel;
        if (Settings.CameraOrbitSensitivity > 0) Orbit.Angle = level.CameraRotation + swing.X;
        if (Settings.CameraPitchSensitivity != 0) Orbit.Offset = level.CameraPosition + Vector3.UnitY * swing.Y;
    }

    private void ReleaseCamera()
    {
        if (SwingingLevel is not { } level) return;

        if (Settings.CameraOrbitSensitivity != 0) TweenOrbitAngle(level.CameraRotation, SpringBackSeconds);
        if (Settings.CameraPitchSensitivity != 0) TweenOrbitOffset(level.CameraPosition, SpringBackSeconds);
    }

    private void TweenOrbitAngle(float angle, float seconds) =>
        Tween.To(() => Orbit.Angle, value => Orbit.Angle = value, angle, seconds, CameraCut);

    private void TweenOrbitOffset(Vector3 offset, float seconds) =>
        Tween.To(() => Orbit.Offset, value => Orbit.Offset = value, offset, seconds, CameraCut);
}
