namespace Vandrelle.SlicerNew;

/// <summary>
/// Carries a level's objects along x under the blade. Play changes its objects for good, so its pool must keep no
/// instances: every tray comes fresh from its template.
/// </summary>
public sealed class TrayNew : Poolable
{
    private const float ExitDistance = 5;

    /// <summary>Collectables that have left the tray and may still be in the air when the level is cleared.</summary>
    private readonly List<TrayObject> collected = [];

    private float position;
    private float traySpeed;
    private float trayAcceleration = 2;
    private float traySpeedMax = 0.3f;
    private long movedInFrame = -1;

    public TimelinePlayer? director { get; init; }
    public Timeline? intro { get; init; }
    public Timeline? win { get; init; }
    public Timeline? lose { get; init; }

    /// <summary>The outcome asked for once the objects have been carried past the blade.</summary>
    public GameBase.ForceGameEnd ForceGameEndOnCompletion { get; init; }

    public LevelData? Level { get; private set; }
    public List<ObjectBase> Objects { get; } = [];

    /// <summary>The hidden collectables that have not been found yet.</summary>
    public List<TrayObject> TrayObjects { get; } = [];

    /// <summary>The box round the objects, with the tray at position 0.</summary>
    public Bounds Bounds { get; private set; }

    public float Volume { get; private set; }

    /// <summary>The offset along x. The speed follows from the move, so a tray that was held sets off from rest.</summary>
    public float Position
    {
        get => position;
        set
        {
            (PositionLast, position, movedInFrame) = (position, value, Clock.Frame);

            // A frame that takes no time, as while the clock is stopped, gives a speed of 0, not an endless one.
            traySpeed = Maths.Ratio(position - PositionLast, Clock.Delta);
        }
    }

    public float PositionLast { get; private set; }

    /// <summary>How far the tray has been moved in this frame.</summary>
    public float Travel => movedInFrame == Clock.Frame ? Position - PositionLast : 0;

    public bool HasEntryEffect => Objects.Exists(item => item.HasEntryEffect);

    private static Settings Settings => Controller.Model.Settings;

    public TrayNew Init(GameBase game, LevelData level)
    {
        Level = level;
        Position = level.Def.BoardStart;
        PositionLast = Position;
        if (level.Def.Board is { } board) (trayAcceleration, traySpeedMax) = (board.Acceleration, board.Speed);

        SceneObject.GetAllBelow(includeInactive: true, TrayObjects);
        SceneObject.GetAllBelow(includeInactive: false, Objects);
        LeaveOutRemovedObjects();
        foreach (var item in Objects) item.Init(game);
        foreach (var collectable in TrayObjects) collectable.Init(this);

        Bounds = Objects.Select(item => item.WorldBounds).DefaultIfEmpty().Aggregate((all, next) => all.Union(next));
        Volume = Objects.Sum(item => item.Volume);
        return this;
    }

    /// <summary>The position that the tray would like to take in this frame.</summary>
    public float OnUpdate()
    {
        var speed = MathF.Min(traySpeed + trayAcceleration * Clock.Delta, traySpeedMax);
        return Position + Clock.Delta * MathF.Max(speed, 0);
    }

    /// <summary>Brings all objects in at once, with the collectables out of sight meanwhile.</summary>
    public IEnumerator<Wait> EntryEffectPlay()
    {
        foreach (var collectable in TrayObjects) collectable.Hide();
        var entries = Objects.Where(item => item.HasEntryEffect).Select(item => StartRoutine(item.EntryEffectPlay())).ToList();
        foreach (var entry in entries) yield return Wait.For(entry);
        foreach (var collectable in TrayObjects) collectable.Show();
    }

    public void OnLevelInited()
    {
        if (Level is null) return;
        Logger.Info($"Tray Inited {Settings.IdleEffectEnabled},{Level.Def.IdleEffectEnabled}");
        if (!Settings.IdleEffectEnabled || !Level.Def.IdleEffectEnabled) return;
        Logger.Info("Idle affect add");
        foreach (var item in Objects) item.IdleEffectAdd();
    }

    public void OnGameStart()
    {
        SceneObject.StopTweens();
        foreach (var item in Objects) item.OnGameStart();
    }

    public void OnGameStop()
    {
        (PositionLast, traySpeed) = (Position, 0);
        if (Settings.ExitEffectEnabled && Level is { Def.ExitEffectEnabled: true })
            Tween.To(() => Position, value => Position = value, Position + ExitDistance, 1, SceneObject);
        foreach (var item in Objects) item.OnGameStop();
    }

    public void OnSliceStart() { }

    public void OnSliceEnd()
    {
        // Backward, since a collectable that is found takes itself off the list.
        for (var i = TrayObjects.Count - 1; i >= 0; i--) TrayObjects[i].OnSliceEnd();
        foreach (var item in Objects) item.OnGlobalSliceEnded();
    }

    public void RemoveTrayObject(TrayObject trayObject)
    {
        if (TrayObjects.Remove(trayObject)) collected.Add(trayObject);
    }

    public override void Destroy()
    {
        Level = null;
        SceneObject.StopTweens();
        foreach (var collectable in TrayObjects.Concat(collected)) collectable.Destroy();
        TrayObjects.Clear();
        collected.Clear();
        foreach (var item in Objects) item.Destroy();
        Objects.Clear();
        base.Destroy();
    }

    protected override void OnLateFrame() => SceneObject.LocalPosition = new(Position, 0, 0);

    private static bool WasRemoved(ObjectBase item) =>
        !string.IsNullOrEmpty(item.linkId) && GameController.Instance.ObjectModifiers.Any(
            modifier => modifier.LinkId == item.linkId && modifier.Action == ObjectModifier.ObjectAction.REMOVE);

    /// <summary>An object that was cut away for good in an earlier try stays away.</summary>
    private void LeaveOutRemovedObjects()
    {
        foreach (var item in Objects.FindAll(WasRemoved))
        {
            item.SceneObject.Active = false;
            Objects.Remove(item);
        }
    }
}
