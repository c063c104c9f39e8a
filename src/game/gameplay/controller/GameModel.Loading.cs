using System.Diagnostics.CodeAnalysis;

namespace Vandrelle.Game.Gameplay;

// Each loader answers whether it loaded a level; one that did not has changed nothing.
public sealed partial class GameModel
{
    private const int MostTries = 10;

    /// <summary>None until a level has loaded.</summary>
    public LevelData? CurrentLevel { get; private set; }

    internal static bool IsFortuneDue => Player is { popupFortune: true, Settings.FortuneEnabled: true }
        && Player.ResLevelsCompleted.amount >= Player.Settings.FortuneLevelUnlock;

    private static ControllerModel Player => Controller.Model;

    /// <summary>Moves on from the saved level, unless a fortune cookie is due: then that comes first.</summary>
    public void ChangeLevel(int offset, bool animate, GameLevelData changeData)
    {
        // A cookie that will not load gives way to the level asked for, so that the player is never left without one.
        var breaksCookie = IsFortuneDue && CurrentLevel?.Def.Type != LevelDef.LevelType.FORTUNE
            && SetFortuneCookieLevel(animate: true, new(GameLevelData.LevelChangeData.FORTUNE));
        if (!breaksCookie) SetNearestLevel(offset, animate, changeData);
    }

    public bool SetLevel(int level, bool animate, GameLevelData changeData) =>
        Load(Math.Max(level, 1), Player.Levels.GetLevel(level), animate, changeData);

    public bool SetLevelMystery(int id, bool animate, GameLevelData changeData, bool unlockedNow = false) =>
        Load(LevelData.Unnumbered, Player.Levels.GetMystery(id), animate, changeData, unlockedNow);

    public bool SetLevelReward(int id, bool animate, GameLevelData changeData) =>
        Load(LevelData.Unnumbered, Player.Levels.GetReward(id), animate, changeData);

    public bool SetFortuneCookieLevel(bool animate, GameLevelData changeData) =>
        Load(LevelData.Unnumbered, Player.Levels.GetFortune(), animate, changeData);

    public bool SetLevel(LevelData? level, bool animate, GameLevelData changeData)
    {
        if (level is null || !ValidateLevel(level.level, level.Def)) return false;

        CurrentLevel = level;
        if (level.level != LevelData.Unnumbered) Player.Level = level.level;
        (ObjectProgress, Score) = (0, 0);
        Cuts.Clear();
        Finds.Clear();
        OnLevelChanged.Raise(level, animate, changeData);
        OnScoreChange.Raise(true);
        return true;
    }

    /// <summary>Whether the level exists and its templates do; a warning says what is missing.</summary>
    public bool ValidateLevel(int level, [NotNullWhen(true)] LevelDef? levelDef)
    {
        if (levelDef is null) Logger.Warning($"Cannot find LevelDef: {level}");
        else if (!Pooler.Contains(levelDef.Object)) Logger.Warning($"Cannot find Object in Pool: {levelDef.Object}");
        else if (!Pooler.Contains(levelDef.Board?.Model)) Logger.Warning($"Cannot find Board in Pool: {levelDef.Board?.Model}");
        else return true;
        return false;
    }

    /// <summary>Loads the level at that distance from the saved one or, if it is broken, the first sound one beyond it.</summary>
    internal void SetNearestLevel(int offset, bool animate, GameLevelData changeData)
    {
        var (wanted, step) = (Player.Level + offset, offset < 0 ? -1 : 1);
        for (var tries = 0; tries < MostTries; tries++)
            if (SetLevel(wanted + tries * step, animate, changeData)) return;
    }

    private bool Load(int number, LevelDef? def, bool animate, GameLevelData changeData, bool unlockedNow = false) =>
        ValidateLevel(number, def) && SetLevel(new LevelData(number, def) { HasUnlockedNow = unlockedNow }, animate, changeData);
}
