namespace Vandrelle.Game.Gameplay;

/// <summary>Puts its node, in its first frame, at a corner or the middle of an edge of what a camera sees.</summary>
public sealed class CameraFrustumPosition : Component
{
    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    public enum Anchor { BOTTOM_LEFT, LEFT, TOP_LEFT, TOP, TOP_RIGHT, RIGHT, BOTTOM_RIGHT, BOTTOM }

    public Camera? camera { get; init; }
    public Anchor anchor { get; init; }
    public float distance { get; init; } = 1;

    public void UpdatePosition()
    {
        if (camera is null) return;
        var (corner, next) = ((int)anchor / 2, ((int)anchor + 1) / 2 % Corners.Length);
        SceneObject.Position = camera.ViewportToWorld(new((Corners[corner] + Corners[next]) / 2, distance));
    }

    protected override void OnFirstFrame() => UpdatePosition();
}
