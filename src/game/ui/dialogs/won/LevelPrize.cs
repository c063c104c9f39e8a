using static Vandrelle.Game.Data.BladeData;
using static Vandrelle.Game.Data.MysteryData;
using static Vandrelle.Game.Gameplay.GameLevelData;

namespace Vandrelle.Game.UI;

/// <summary>
/// What a won level's points went toward: a mystery object, a prize blade, or an object with a blade on the way to it.
/// The points have been added already.
/// </summary>
public sealed class LevelPrize
{
    public LevelPrize(LevelData level, MysteryData? mystery, BladeData? blade, bool repeated)
    {
        (Level, Mystery, Blade, Repeated) = (level, mystery, blade, repeated);
        if (mystery?.pointsCollected >= mystery?.Def.MysteryUnlock) CompletedMystery = mystery;
        else if (blade is { State: BladeState.HIDDEN } && HasPointsFor(blade)) CompletedBlade = blade;
    }

    public LevelData Level { get; }
    public MysteryData? Mystery { get; }
    public BladeData? Blade { get; }

    /// <summary>The level had been won before, so it brought no points.</summary>
    public bool Repeated { get; }

    /// <summary>The object, if it has all its points.</summary>
    public MysteryData? CompletedMystery { get; }

    /// <summary>The blade, if it has all its points and the object has not.</summary>
    public BladeData? CompletedBlade { get; }

    public bool IsComplete => CompletedMystery is not null || CompletedBlade is not null;
    public int? CompletedId => CompletedMystery?.Def.Id ?? CompletedBlade?.Def.Id;
    public string? IconPath => Mystery is null ? Blade?.Def.Icon : Mystery.Def.MysteryIcon;
    public string TitleKey => Mystery is null ? "unlock_blade" : "mystery_object";

    /// <summary>The text key of the buttons that take the object.</summary>
    public string CutKey => Mystery?.Def.Game.mode == GameDef.GameMode.SHATTER ? "smashit" : "cutit";

    /// <summary>How full the goal was before this level, and how full it is now, from 0 to 1.</summary>
    public Range Progress => new(ProgressWithout(Repeated ? 0 : Level.Def.MysteryPoints), ProgressWithout(0));

    /// <summary>Where the bar starts: an object that is won by a single level fills from empty.</summary>
    public float Start => Mystery is not null && Player.Settings.MysteryUnlockByLevel ? 0 : Progress.Min;

    private static ControllerModel Player => Controller.Model;

    /// <summary>Takes a completed object out of hiding: it is the player's now, or waits for a video.</summary>
    public void RevealMystery(bool needsVideo)
    {
        if (CompletedMystery is null) return;
        CompletedMystery.State = needsVideo ? MysteryState.LOCKED : MysteryState.UNLOCKED;
        Player.DispatchMysteryChange();
    }

    /// <summary>Takes a completed blade out of hiding: it is the player's now, or once it has had its videos.</summary>
    public void RevealBlade()
    {
        CompletedBlade?.State = BladeState.LOCKED_RV;
        CompletedBlade?.TryToUnlock();
    }

    public void ReportEligible()
    {
        if (CompletedMystery is { Def: var def }) ZRWrapper.Analytics.OnMysteryObjectEligible.Raise(def.SortId, def.Id);
    }

    /// <summary>Unlocks the completed object and starts its level. False when the level is refused.</summary>
    public bool TakeMystery(bool byVideo)
    {
        if (CompletedMystery is not { Def: var def } mystery) return false;
        ZRWrapper.Analytics.OnMysteryObjectChosen.Raise(def.SortId, def.Id, byVideo ? "unlock" : "cut");
        mystery.State = MysteryState.UNLOCKED;
        mystery.DispatchChangedEvent();
        Player.DispatchMysteryChange();
        Player.Save();
        return GameController.Model.SetLevelMystery(def.Id, animate: true, new(LevelChangeData.MYSTERY_COMPLETED), byVideo);
    }

    /// <summary>Unlocks the completed blade, puts it in the player's hand, and saves.</summary>
    public void TakeBlade()
    {
        if (CompletedBlade is not { Def: var def } blade) return;
        blade.State = BladeState.UNLOCKED;
        ZRWrapper.Analytics.OnKnifeChosen.Raise(def.SortId, def.Id, def.Price);
        Player.CurrentBlade = blade;

        // The player watched a video for it, and a game killed before the next level is set up must not take it back.
        Player.Save();
    }

    private bool HasPointsFor(BladeData blade) =>
        Mystery is null ? Player.ResPoints.amount >= blade.pointsToUnlock : Mystery.pointsCollected >= Mystery.Def.BladeUnlock;

    private float ProgressWithout(int points) => Maths.Clamp01((Mystery, Blade) switch
    {
        ({ } mystery, _) => Maths.Ratio(mystery.pointsCollected - points, mystery.Def.MysteryUnlock, fallback: 1),
        (_, { pointsRequired: > 0 and var stretch } blade) =>
            (float)(Player.ResPoints.amount - points + stretch - blade.pointsToUnlock) / stretch,
        _ => 0,
    });
}
