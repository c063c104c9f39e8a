using static Vandrelle.Game.Data.BladeDef;
using static Vandrelle.Game.Data.LevelDef;
using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Game.Gameplay;

// What a won level pays, and the screens that say so.
public sealed partial class GameController
{
    private const float CoinCountSeconds = 0.5f;

    private IEnumerator<Wait> Win(LevelData level, float delay)
    {
        model.LevelWon();
        UI.HideTitle(delay);
        ZRWrapper.Analytics.OnMissionComplete.Raise();
        yield return Wait.For(Close(GameBase.GameEnd.WIN, delay));

        var (mystery, blade) = AimPoints(level);
        Logger.Info($"CURRENT MYSTERY: {mystery}");
        PlayConfetti();
        Controller.Audio.PlayOneShot(AudioLevelWin);
        DialogView.AddDialog<LevelCompleted>(banner => banner.Init(level));

        var isSideLevel = level.Def.Type is LevelType.MYSTERY or LevelType.REWARD;
        var earnsPoints = !isSideLevel && level.Def.MysteryPoints > 0 && (mystery is not null || blade is not null);
        var newlyCompleted = RecordWin(level, mystery, earnsPoints);
        if (earnsPoints)
        {
            yield return Wait.For(ShowProgress(level, mystery, blade, newlyCompleted));
            yield break;
        }

        // A mystery object is complete before its coins are granted, so that the save they make holds both: a game killed
        // while the counter catches up neither loses the object nor pays its coins again.
        if (level.Def.Type == LevelType.MYSTERY) CompleteMystery(level.Def);
        yield return GrantCoins(level, delay);
        model.ChangeLevel(isSideLevel ? 0 : 1, animate: true, GameLevelData.None);
    }

    private IEnumerator<Wait> WinFortune(LevelData level, float delay)
    {
        const float readingSeconds = 3;
        model.LevelWon();
        UI.HideTitle(delay);
        ZRWrapper.Analytics.OnFortuneComplete.Raise();
        GameStop(delay + 7, animate: true);
        yield return Wait.Seconds(delay + readingSeconds);

        var showsNotice = Settings.FortuneNotificationsEnabled && !Player.HasNotifications;
        if (showsNotice)
        {
            DialogView.AddDialog<DialogNotifications>(notice => notice.Init(level, readingSeconds));
            yield return Wait.Seconds(2);
        }

        // The cookie's coins go into the same save as the cookie itself, so that a game killed while the notice is open
        // neither loses them nor hands out the cookie again. The counter shows them only once the notice has gone.
        CoinCounter.GrantUnseen(level.Def.Reward);
        Player.FortuneShown();
        if (showsNotice) yield return DialogsClosed;
        else yield return Wait.Seconds(2);
        CoinCounter.CatchUp(chime: null, CoinCountSeconds);
        yield return Wait.Seconds(PauseSeconds);
        LoadSavedLevel();
    }

    /// <summary>The mystery object, or else the prize blade, that this level's points go toward.</summary>
    private static (MysteryData? Mystery, BladeData? Blade) AimPoints(LevelData level)
    {
        var current = Player.CurrentMystery;
        if (!Settings.MysteryUnlockByLevel)
            return (current, current is null ? null : Player.BladesOwned.Find(blade => blade.Def.Model == current.Def.BladeId));

        if (Player.GetMysteryUnlockByLevel(level) is not { State: MysteryState.HIDDEN or MysteryState.DISCOVER } reached)
            return (null, Player.GetBladeToUnlock());

        reached.pointsCollected = reached.Def.MysteryUnlock;
        return (reached, null);
    }

    /// <summary>Marks the level won, with its points and the counts of levels won; true the first time.</summary>
    /// <remarks>
    /// All of it goes into one save, once the closing scene is over: a game killed during that scene has won nothing yet and
    /// plays the level anew, and one killed later has won it all. Counted before the scene, a win cut short there would be
    /// counted again when the level was played again.
    /// </remarks>
    private static bool RecordWin(LevelData level, MysteryData? mystery, bool earnsPoints)
    {
        var newlyCompleted = Player.LevelsCompleted.Add(level.Def.Id);
        if (newlyCompleted && earnsPoints)
        {
            if (mystery is not null) Player.CurrentMystery?.pointsCollected += level.Def.MysteryPoints;
            if (mystery is null || !Settings.MysteryUnlockByLevel) Player.ResPoints.AddAmount(level.Def.MysteryPoints);
        }

        // The first of these saves.
        Player.ResUserLevel.AddAmount(1);
        Player.ResLevelsCompleted.AddAmount(1);
        Player.ResLevelsCompletedSession.AddAmount(1);
        return newlyCompleted;
    }

    /// <summary>The win dialog that this ends in pays the coins and moves on.</summary>
    private IEnumerator<Wait> ShowProgress(LevelData level, MysteryData? mystery, BladeData? blade, bool newlyCompleted)
    {
        yield return DialogsClosed;
        yield return Wait.For(DoShowOffer());
        yield return Wait.For(DoShowFomoPrize());
        if (mystery is not null)
            DialogView.AddDialog<DialogLevelWinMystery>(dialog => dialog.Init(level, mystery, !newlyCompleted));
        else if (blade is not null)
            DialogView.AddDialog<DialogLevelWinBlade>(dialog => dialog.Init(level, blade, !newlyCompleted));
        Player.Level = GetNextActiveLevel(Player.Level);
    }

    private IEnumerator<Wait> DoShowOffer()
    {
        var isEligible = Settings.HasSpecialOffer && Player.ResLevelsCompleted.amount >= Settings.SpecialOfferUnlock
            && !string.IsNullOrEmpty(Settings.SpecialOfferItems) && Player.HiddenBlades(BladeSource.WHEEL).Any();
        if (!isEligible || --Player.levelsToSpecialOffer > 0) yield break;

        Player.levelsToSpecialOffer = Settings.SpecialOfferOpen.GetRandomInt();
        DialogView.AddDialog<DialogOffer>(offer => offer.Init(missionData));
        yield return DialogsClosed;
    }

    private static IEnumerator<Wait> DoShowFomoPrize()
    {
        if (Settings.GetFomoLevelsLeft(Player.ResLevelsCompletedSession.amount) != 0) yield break;
        if (Player.HiddenBlades(BladeSource.FOMO).ToList().GetRandom() is not { } prize) yield break;

        DialogView.AddDialog<DialogFomoPrize>(dialog => dialog.Init(prize));
        yield return DialogsClosed;
    }

    /// <summary>Pays at once; the wait it returns lasts until the counter has caught up.</summary>
    private static Wait GrantCoins(LevelData level, float delay)
    {
        var before = Player.ResCoins.amount;
        Player.ResCoins.AddAmount(level.Def.Reward);
        UI.Coins.AnimateFrom(before, delay, CoinCountSeconds);
        return Wait.Seconds(delay + PauseSeconds);
    }

    private static MysteryData? MysteryOf(LevelDef level) => Player.MysteryObjects.Find(mystery => mystery.Def == level);

    private static void CompleteMystery(LevelDef level)
    {
        if (MysteryOf(level) is not { } mystery) return;

        Logger.Info($"#GameEnd# COMPLETED MYSTERY OBJECT: {level.Id}");
        mystery.State = MysteryState.COMPLETED;
        mystery.DispatchChangedEvent();
        Player.DispatchMysteryChange();
    }

    /// <summary>Passes the level as if it were won, by way of the older pair of level-end dialogs. No flow uses it.</summary>
    internal IEnumerator<Wait> DoSkipLevel(int fromLevel)
    {
        if (model.CurrentLevel is not { } level) yield break;

        var mystery = Player.CurrentMystery;
        var newlyCompleted = level.Def.Type == LevelType.DEFAULT && Player.LevelsCompleted.Add(level.Def.Id);
        if (newlyCompleted && mystery is not null)
        {
            Logger.Info("SKIP LEVEL ADD POINTS");
            mystery.pointsCollected += level.Def.MysteryPoints;
        }

        yield return Wait.Seconds(1.8f);
        if (mystery is not null && (!Settings.MysteryUnlockByLevel || level.level % 3 == 0))
        {
            var blade = Player.BladesOwned.Find(owned => owned.Def.Model == mystery.Def.BladeId);
            DialogView.AddDialog<DialogLevelCompleted>(dialog =>
                dialog.Init(level, mystery, blade, !newlyCompleted, true, missionData, true));
        }
        else if (Player.GetBladeToUnlock() is { } prize)
        {
            DialogView.AddDialog<DialogLevelSuccess>(dialog =>
                dialog.Init(level, prize, !newlyCompleted, true, missionData, true));
        }

        Player.Level = GetNextActiveLevel(fromLevel);
    }
}
