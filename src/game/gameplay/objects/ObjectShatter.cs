namespace Vandrelle.Game.Gameplay;

/// <summary>An object that is not sliced but breaks into prepared pieces, a stage each time the blade passes a height.</summary>
public sealed class ObjectShatter : ObjectBase
{
    private const float BlastForce = 280;
    private const float BlastRadius = 8;
    private const float BlastLift = 0.05f;

    private List<DestructStrike> shatterHolders = [];

    /// <summary>The next stage to break.</summary>
    private int level;

    /// <summary>The broken model: a <see cref="DestructStrike"/> for each stage, holding the bodies of its pieces.</summary>
    public required SceneObject piecesHolder { get; init; }

    public ObjectShatterData Data { get; init; } = new();

    protected override bool IsCuttable => true;

    public override void Init(GameBase game)
    {
        ShowPieces(false);
        level = 0;
        shatterHolders = SceneObject.GetAllBelow<DestructStrike>(includeInactive: true);
        Init(game, Data);
    }

    public override void Destroy()
    {
        shatterHolders.Clear();
        base.Destroy();
    }

    public float GetShatterHeight(int level, float defaultValue) =>
        level >= 0 && level < shatterHolders.Count && shatterHolders[level].Exists() ? shatterHolders[level].height : defaultValue;

    public override bool IsCuttingObject(float x, float y, Bounds bounds, out SliceRange range)
    {
        var height = GetShatterHeight(level, 0);
        range = ShareOfWidth(x, bounds) is >= 0 and <= 1 ? new(false, height, height, false) : SliceRange.Empty;
        return !range.empty && y <= height;
    }

    protected override void LimitAdvance(ref float trayTarget) { }

    /// <summary>A break is a cut that ends as it starts.</summary>
    protected override void Enter(SliceRange range, float height)
    {
        CutStarted(range, height);
        CutEnded(range);
    }

    protected override void OnCutEnded(SliceRange range)
    {
        HintHide(false);
        ShowPieces(true);
        var blast = SceneObject.PointToWorld(new(-Game.Tray.Position, Game.Blade.Position.Y * 0.5f, 0));
        for (var stage = level; stage < shatterHolders.Count; stage++)
        {
            shatterHolders[stage].SceneObject.Active = true;
            foreach (var piece in shatterHolders[stage].SceneObject.GetAllBelow<RigidBody>())
            {
                piece.IsKinematic = stage > level;
                if (stage == level) piece.AddExplosionForce(BlastForce, blast, BlastRadius, BlastLift);
            }
        }

        if (++level < shatterHolders.Count) return;
        GameController.Instance.TryGameEnd(Data.ForceGameEndOnCutEnd);
        IsActive = false;
    }

    private void ShowPieces(bool isBroken) => (ObjectHolder.Active, piecesHolder.Active) = (!isBroken, isBroken);
}

/// <summary>Marks one stage of an <see cref="ObjectShatter"/>.</summary>
public sealed class DestructStrike : Component
{
    /// <summary>The world height of the blade at which the stage breaks.</summary>
    public required float height { get; init; }
}
