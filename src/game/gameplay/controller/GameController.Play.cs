/*
 * Carries a level through its states, which the rest of the controller reads to decide what may
 * happen. SetLevel replaces the host and enters INTRO; the host's callback then starts
 * DoGameReady, which may open the shop first and ends in READY_TO_START. From there a touch or the
 * countdown calls GameStart, which unpauses the model and enters RUNNING. Halt returns to STOPPED
 * from any state, and both GameStop and SetLevel go through it.
 */
namespace Vandrelle.Game.Gameplay;

// Setting a level up, starting it and stopping it.
public sealed partial class GameController
{
    private const string TimedEventId = "timed_0";
    private const float FramingSeconds = 0.5f;
    private const float ReadingSeconds = 2;
    /// <summary>
    /// Negative, so that CountDownToAutoStart passes over it.
    /// </summary>
    private const float Off = -1;

    private float levelAutoStartTimer = Off;
    private Routine? coGameReady;

    public enum GameState { STOPPED, INTRO, READY_TO_START, RUNNING }

    public GameState State { get; set; }

    public HashSet<ObjectModifier> ObjectModifiers { get; } = [];

    /// <summary>Does nothing unless the level is waiting for it.</summary>
    public void GameStart()
    {
        if (State != GameState.READY_TO_START) return;

        GameShaderManager?.GameStart();
        levelAutoStartTimer = Off;
        model.SetPaused(false);
        State = GameState.RUNNING;
        game?.GameStart();
    }

    public void GameStop(float delay, bool animate)
    {
        SetupCameraFollow(null);
        GameShaderManager?.GameStop();
        // Comes before the host's closing routine, so that OnFrame has already stopped passing
        // touches and updates to the host while that routine plays.
        Halt();
        if (game is not null) StartRoutine(game.GameStop(delay, animate));
    }

    /// <summary>Has the host judge a running level; true when that ended it.</summary>
    public bool TryGameEnd(GameBase.ForceGameEnd forceEnd) => State == GameState.RUNNING && game?.TryGameEnd(forceEnd) == true;

    private void Halt()
    {
        (State, levelAutoStartTimer) = (GameState.STOPPED, Off);
        HapticManager.Stop();

        // An ending stops the idle hint's wait as well: the hint would fade in over a level that is over.
        ClearTutorial();
        // Without this, a level ended while the shop is open would still become READY_TO_START
        // once the dialog closed.
        coGameReady?.Stop();
    }

    /// <summary>Replaces the host with one for the model's current level.</summary>
    private void SetLevel(bool animate)
    {
        if (model.CurrentLevel is not { } level) return;

        gameEndType = GameBase.GameEnd.NONE;
        ObjectModifiers.RemoveWhere(modifier => modifier.LevelId != level.level);
        Logger.Info($"SET LEVEL: {level}");
        StartTimedEvent(level);

        using var trace = ZRWrapper.Trace("Game::SetLevel::");
        DestroyHost();
        // Stops the previous level's ready routine, which could otherwise mark the new level ready
        // during its intro. It must precede the next line, because it sets STOPPED.
        Halt();
        // Set before Init, since OnGameInited ignores the host's callback in any other state.
        State = GameState.INTRO;
        model.SetPaused(true);
        game = level.Def.Game.mode == GameDef.GameMode.SHATTER
            ? Pooler.Spawn<GameFortune>(SceneObject)
            : Pooler.Spawn<GameScene>(SceneObject);
        game?.Init(this, animate, () => OnGameInited(level));
        game?.OnBladeChanged.Add(FollowLevel);

        GameShaderManager?.SetLevel();
        FollowLevel();
        SetupCameraCut(level.Def.CameraFollowData, level.CameraPosition, level.CameraRotation, level.CameraAim, FramingSeconds);
    }

    private void DestroyHost()
    {
        // Undoes the subscription made in SetLevel, while the field still refers to the host.
        game?.OnBladeChanged.Remove(FollowLevel);
        Pooler.DestroyPoolable(ref game);
    }

    private static void StartTimedEvent(LevelData level)
    {
        var timed = Player.TimedEventManager;
        if (level.Def.Type == LevelDef.LevelType.DEFAULT && Settings.TimedEnabled && timed.Events.Count == 0)
            timed.AddEvent(TimedEventId, Settings.TimedDuration, timed.GetNextReward());
    }

    private void OnGameInited(LevelData level)
    {
        // A level that was ended during its intro stays ended.
        if (State == GameState.INTRO) coGameReady = StartRoutine(DoGameReady(level));
    }

    private IEnumerator<Wait> DoGameReady(LevelData level)
    {
        if (IsShopDue(level))
        {
            // Saved before the dialog opens, so that a game killed with the shop open does not
            // open it by itself again.
            Player.hasBladeWindowPopuped = true;
            Player.Save();
            DialogView.AddDialog<DialogBlades>(shop => shop.Init());
            yield return DialogsClosed;
        }

        yield return Wait.Frame;
        State = GameState.READY_TO_START;
        UI.Tutorials.UpdateTutorial();
        // A negative setting leaves the timer off, and only a touch starts the level. With a
        // setting of 3, the wait is 3 seconds, or 5 when there are instructions to read.
        if (Settings.LevelAutoStartTime >= 0)
            levelAutoStartTimer = Settings.LevelAutoStartTime + (ShowsInstructions(level) ? ReadingSeconds : 0);
    }

    /// <summary>The shop opens by itself once: the first time that the player can afford a blade.</summary>
    private static bool IsShopDue(LevelData level) =>
        Settings.bladesAutoOpen && !Player.hasBladeWindowPopuped && level.Def.Type == LevelDef.LevelType.DEFAULT
        && Player.BladesOwned.Exists(blade =>
            blade is { State: BladeData.BladeState.LOCKED, Def.Price: > 0 } && blade.Def.Price <= Player.ResCoins.amount);

    private static bool ShowsInstructions(LevelData level) =>
        Player.ResLevelsCompleted.amount >= Settings.UIProgressLevel && !Settings.ZenMode
        && !string.IsNullOrEmpty(level.Def.Instructions);

    private void CountDownToAutoStart()
    {
        // An open dialog holds the countdown where it is; the remaining time resumes when the
        // dialog closes.
        if (State != GameState.READY_TO_START || levelAutoStartTimer <= 0 || DialogView.HasDialogs) return;

        levelAutoStartTimer -= Clock.Delta;
        if (levelAutoStartTimer <= 0) GameStart();
    }
}
