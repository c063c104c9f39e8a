namespace Vandrelle.SlicerNew;

/// <summary>The host of one level: it builds the tray, the board and the blade, runs the cut, and judges it.</summary>
public abstract partial class GameBase : Poolable
{
    /// <summary>The name of the shots in a tray's timelines that look through the game's own camera.</summary>
    public const string CutShotName = "camCut";

    /// <summary>Raised once a new blade stands in the level.</summary>
    public readonly Signal OnBladeChanged = new();

    private TrayNew? tray;
    private Board? board;
    private Blade? blade;

    /// <summary>In rising order: of several objects, the highest state counts.</summary>
    public enum CuttingState { NONE, BLOCKED, CUTTING_ENDED, CUTTING, CUTTING_MOVED }

    public enum GameEnd { NONE, WIN, LOSE, RESTART, ERROR, MODE_CHANGE }

    /// <summary>With <see cref="NONE"/>, the level's goal decides.</summary>
    public enum ForceGameEnd { NONE, WIN, LOSE }

    /// <summary>Scales the finger's travel by where the touch began, from 0 at the top edge to 1 at the bottom.</summary>
    public required Curve TouchFactorCurve { get; init; }

    // Null while the host is in its pool. Their callers are parts of the level, so these spare them the check.
    public LevelData LevelData { get => field!; private set; }
    public TrayNew Tray => tray!;
    public Board Board => board!;

    /// <summary>
    /// Null only while the host is in its pool: before the first level the controller makes sure that the current blade
    /// can be spawned, so a level that stands has one.
    /// </summary>
    public virtual Blade Blade => blade!;

    /// <summary>The finds in flight and the slices that a conveyor has yet to judge: each may still win the level.</summary>
    public int PendingVerdicts { get; set => field = Math.Max(value, 0); }

    /// <summary>Whether a cut that ends now is recorded, scored and judged. A slice that does not count still falls.</summary>
    public virtual bool CountsCut => true;

    /// <summary>Whether a dialog may interrupt the level now.</summary>
    public abstract bool IsBladeAtTop { get; }

    /// <summary>Whether letting go is enough for <see cref="IsBladeAtTop"/> to come true.</summary>
    public abstract bool CanBladeReachTop { get; }

    protected static GameController Conductor => GameController.Instance;
    protected static GameModel Model => GameController.Model;
    protected static bool IsLevelRunning => Conductor.State == GameController.GameState.RUNNING;

    /// <summary>Builds the model's current level, and calls back once its intro has played.</summary>
    public void Init(GameController controller, bool animate, Action OnInited)
    {
        // Nothing to turn off for multi-touch: the desktop's input hands the game one pointer, one touch a frame.
        Controller.Model.OnBladeChange.Add(OnBladeChange);
        if (Model.CurrentLevel is { } level) SetLevel(level, OnInited);
    }

    public override void Destroy()
    {
        ClearLevel();
        Controller.Model.OnBladeChange.Remove(OnBladeChange);
        base.Destroy();
    }

    public virtual void GameStart()
    {
        blade?.OnGameStart();
        tray?.OnGameStart();
    }

    public IEnumerator<Wait> GameStop(float delay, bool animate)
    {
        OnGameStop();
        yield return Wait.Frame;
    }

    /// <summary>True when it has ended the level.</summary>
    public abstract bool TryGameEnd(ForceGameEnd forceEnd);

    /// <summary>Hands the player the key that this level hid.</summary>
    public abstract void AddKey();

    public void TouchStart(Vector2 pos) => blade?.TouchStart(pos);

    public void TouchMove(Vector2 pos) => blade?.TouchMove(pos);

    public void TouchEnd(Vector2 pos) => blade?.TouchEnd(pos);

    /// <summary>Plays the tray's closing scene for a win or a loss, if it has one.</summary>
    public IEnumerator<Wait> DoCinematicsEnd(GameEnd gameEnd) => PlayTimeline(gameEnd == GameEnd.WIN ? tray?.win : tray?.lose);

    /// <summary>The volume that goals measure slices against.</summary>
    protected abstract float ObjectVolume { get; }

    /// <summary>Everything between the set-up and the player's first touch.</summary>
    protected virtual IEnumerator<Wait> DoSetLevel(Action onInited)
    {
        yield return Wait.For(PlayTimeline(Tray.intro));
        onInited();
    }

    protected virtual void OnBladeSpawned() { }

    protected virtual void OnGameStop()
    {
        blade?.OnGameStop();
        tray?.OnGameStop();
    }

    protected static bool End(GameEnd result)
    {
        var pattern = result == GameEnd.WIN ? HapticPattern.Success : HapticPattern.Failure;
        Conductor.HapticManager.PlayEvent(pattern, defauiltToRegularVibrate: true);
        Conductor.EndGame(result);
        return true;
    }

    private void SetLevel(LevelData level, Action onInited)
    {
        ClearLevel();
        LevelData = level;
        ResetCut();

        // Each is stored before its set-up, which reaches the ones before it through this host.
        tray = Pooler.Spawn<TrayNew>(level.Def.Object, SceneObject);
        Tray.Init(this, level);
        board = Pooler.Spawn<Board>(level.Def.Board?.Model, SceneObject);
        Board.Init(level.Def.Board!);
        OnBladeChange();

        Model.ObjectSize = new(Tray.Bounds.Size.X, ObjectVolume);
        GameController.UI.SetLevel(level);
        StartRoutine(DoSetLevel(onInited));
    }

    private void ClearLevel()
    {
        StopRoutines();
        Pooler.DestroyPoolable(ref tray);
        Pooler.DestroyPoolable(ref blade);
        Pooler.DestroyPoolable(ref board);
        PendingVerdicts = 0;
    }

    private void OnBladeChange()
    {
        if (tray is null) return;

        Pooler.DestroyPoolable(ref blade);
        foreach (var candidate in BladeCandidates())
        {
            // The pools warn of a model that they lack.
            blade = Pooler.Spawn<Blade>(candidate.Def.Model, SceneObject);
            if (blade is null) continue;

            blade.Init(this, candidate);
            OnBladeSpawned();
            OnBladeChanged.Raise();
            return;
        }
    }

    private IEnumerable<BladeData> BladeCandidates()
    {
        if (LevelData.Def is { BladeOverride: true, Blade: { } imposed })
            yield return new() { Def = imposed, State = BladeData.BladeState.UNLOCKED };

        yield return Controller.Model.CurrentBlade;

        // A level with no blade cannot be played, so a blade whose model is missing gives way to any other one owned.
        foreach (var owned in Controller.Model.BladesOwned.Where(owned => owned.State == BladeData.BladeState.UNLOCKED))
            yield return owned;
    }

    private IEnumerator<Wait> PlayTimeline(Timeline? timeline)
    {
        if (timeline is not null && tray?.director is { } director && TryStart(director, timeline))
            yield return Wait.Seconds(timeline.Duration);
    }

    private static bool TryStart(TimelinePlayer director, Timeline timeline)
    {
        try
        {
            director.Timeline = timeline;
            if (PlayableUtils.GetTrackByName<CameraTrack>(director, CameraTrack.TrackName) is { } track
                && Conductor.CameraWorld.SceneObject.Get<CameraRig>() is { } rig)
            {
                director.Bind(track, rig);
                PlayableUtils.BindShotsByName(director, track, CutShotName, Conductor.CameraCut);
            }

            director.Play();
            return true;
        }
        catch (Exception error)
        {
            // A broken scene must not keep the level from starting or ending.
            Logger.Exception(error);
            return false;
        }
    }
}
