using static Vandrelle.Game.Gameplay.GameLevelData;
using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Game.Gameplay;

// From the moment a level ends until the next one is asked for.
public sealed partial class GameController
{
    /// <summary>The breath after a level's own end delay, before anything new appears.</summary>
    private const float PauseSeconds = 0.8f;
    private const float RestartDelay = 0.5f;

    private GameEnd gameEndType;
    private Routine? _coEndGame;

    /// <summary>Ends the level in play. An ending that is still under way is abandoned.</summary>
    public void EndGame(GameEnd endReason)
    {
        // The settings can switch the play mode while no level has loaded at all: there is nothing to end then, and no
        // end delay to read.
        if (model.CurrentLevel is not { } level) return;

        UI.SetLocked(true);
        _coEndGame?.Stop();
        _coEndGame = StartRoutine(CoEndGame(level, endReason));
    }

    /// <summary>The first level from that number on, round the list, that is not won yet; else the number after it.</summary>
    /// <param name="except">
    /// A level that will not do, whatever its number. A skip names the level skipped: when that is the only one not won yet,
    /// the search round the list would come back to it, and give the player the very level they chose to leave.
    /// </param>
    public int GetNextActiveLevel(int fromLevel, LevelDef? except = null)
    {
        var levels = Player.Levels;
        var tries = Enumerable.Range(0, levels.Defs.Count);
        return tries.Select(i => (fromLevel - 1 + i) % levels.Defs.Count + 1)
            .Where(number => levels.GetLevel(number) is { } def && !Player.LevelsCompleted.Contains(def.Id))
            .Concat(tries.Select(i => fromLevel + 1 + i))
            .FirstOrDefault(number => levels.GetLevel(number) != except, fromLevel + 1);
    }

    private IEnumerator<Wait> CoEndGame(LevelData level, GameEnd reason)
    {
        DialogView.Clear(immediate: true);
        gameEndType = reason;
        Logger.Info($"#GameEnd# END GAME: {reason}");

        var delay = level.Def.EndDelay;
        switch (reason)
        {
            case GameEnd.WIN when level.Def.Type == LevelDef.LevelType.FORTUNE:
                yield return Wait.For(WinFortune(level, delay));
                break;
            case GameEnd.WIN:
                yield return Wait.For(Win(level, delay));
                break;
            case GameEnd.LOSE:
                yield return Wait.For(Lose(level, delay));
                break;
            case GameEnd.RESTART:
                ZRWrapper.Analytics.OnMissionRestart.Raise();
                yield return Wait.For(Replay(RestartDelay));
                break;
            case GameEnd.ERROR:
                GameStop(delay, animate: true);
                model.ChangeLevel(1, animate: true, new(LevelChangeData.ERROR));
                break;
            case GameEnd.MODE_CHANGE:
                GameStop(0, animate: false);
                model.ChangeLevel(0, animate: false, new(LevelChangeData.MODE_CHANGE));
                break;
            default:
                yield return Wait.For(Replay(delay));
                break;
        }

        UI.SetLocked(false);
    }

    private IEnumerator<Wait> Replay(float delay)
    {
        GameStop(delay, animate: true);
        yield return Wait.Seconds(delay + PauseSeconds);
        LoadSavedLevel();
    }

    private IEnumerator<Wait> Lose(LevelData level, float delay)
    {
        ZRWrapper.Analytics.OnMissionFailed.Raise();
        model.LevelFailed();
        UI.HideTitle(delay);
        Controller.Audio.PlayOneShot(AudioLevelLose);
        yield return Wait.For(Close(GameEnd.LOSE, delay));

        DialogView.Clear(immediate: true);
        DialogView.AddDialog<DialogLevelFailed>(dialog =>
            dialog.Init(level, delay + PauseSeconds, skip => OnFailedAnswered(level, skip)));
    }

    /// <summary>Stops the level and plays its closing scene.</summary>
    private IEnumerator<Wait> Close(GameEnd result, float delay)
    {
        GameStop(delay, animate: true);
        if (game is not null) yield return Wait.For(game.DoCinematicsEnd(result));
    }

    private void OnFailedAnswered(LevelData level, bool skip)
    {
        Logger.Info($"LevelFailedCallback -> SkipLevel: {skip}");
        if (skip)
        {
            Player.Level = GetNextActiveLevel(Player.Level + 1, except: level.Def);
            model.ChangeLevel(0, animate: true, new(LevelChangeData.LEVEL_SKIP));
        }
        else if (level.Def.Type == LevelDef.LevelType.MYSTERY)
        {
            model.SetLevelMystery(level.Def.Id, animate: true, None, unlockedNow: false);
        }
        else
        {
            LoadSavedLevel();
        }
    }

    private void LoadSavedLevel() => model.ChangeLevel(0, animate: true, None);
}
