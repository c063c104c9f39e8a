namespace Vandrelle.Game.Gameplay;

/// <summary>Moves a piece of the board along with the tray.</summary>
public sealed class BoardMover : Component
{
    private const string Placement = "_MainTex_ST";

    /// <summary>What moves: the target node, the renderer's texture or the animator's clip.</summary>
    public enum BoardMoverType { NONE, TRANSFORM, MATERIAL, ANIMATOR_SPEED }

    public BoardMoverType Type { get; init; }
    public Vector3 direction { get; init; } = Vector3.UnitX;
    public MeshRenderer? renderer { get; init; }
    public SceneObject? target { get; init; }
    public ClipPlayer? animator { get; init; }

    /// <summary>Seconds of the animator's clip for each unit that the tray travels.</summary>
    public float speedFactor { get; init; } = 1;

    protected override void OnCreate()
    {
        if (Type == BoardMoverType.TRANSFORM) target?.LocalPosition = Vector3.Zero;
    }

    // Late, because the tray's exit slide moves it after the components have had their frame.
    protected override void OnLateFrame()
    {
        if (GameController.Game?.Tray is not { Travel: var travel }) return;
        switch (Type)
        {
            case BoardMoverType.TRANSFORM when travel != 0 && target is not null:
                target.Position += target.DirectionToWorld(travel * direction);
                break;
            case BoardMoverType.MATERIAL when travel != 0 && renderer is { Materials: [var material, ..] }:
                Scroll(material, travel * direction, renderer.WorldBounds.Size);
                break;
            case BoardMoverType.ANIMATOR_SPEED:
                animator?.Speed = Maths.Ratio(travel * speedFactor, Clock.Delta);
                break;
        }
    }

    private static void Scroll(Material material, Vector3 distance, Vector3 size)
    {
        var placement = material.GetVector(Placement, new(1, 1, 0, 0));
        placement.Z -= placement.X * Maths.Ratio(distance.X, size.X);
        placement.W -= placement.Y * Maths.Ratio(distance.Y, size.Y);
        material.Set(Placement, placement);
    }
}
