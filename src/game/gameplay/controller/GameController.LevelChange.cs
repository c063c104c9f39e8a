using System.Diagnostics;
using System.Reflection;
using Zorvane.ZRPlugins;
using static Vandrelle.Game.Gameplay.GameLevelData;
using static Vandrelle.SlicerNew.GameBase;
using static ZRW.Services.IZRWAnalyticsServices;

namespace Vandrelle.Game.Gameplay;

// From the model's change of level to the new level's set-up: the ad, the thanks, the rating and the popups.
public sealed partial class GameController
{
    private const string GateCrumb = "GameController:AttemptShowInterstitial:";
    private const string SequenceCrumb = "GameController:OnInterstitalWatched:";

    static GameController() => App.OnShutdown(() => RatingFacade = typeof(ZRPRateUs));

    private GameLevelData levelChangeData = None;
    private bool animateLevelChange;
    private MissionStartedData missionData;

    /// <summary>The kit's class that is asked whether to suggest a rating now. A test may put another in its place.</summary>
    internal static Type RatingFacade { get; set; } = typeof(ZRPRateUs);

    /// <summary>The analytics record of the level in play.</summary>
    public static MissionStartedData LastMissionData => instance?.missionData ?? default;

    /// <summary>The analytics record of a level that starts after the one before ended in that way.</summary>
    public MissionStartedData GetMissionData(LevelData level, GameEnd gameEnd)
    {
        var isMystery = level.Def.Type == LevelDef.LevelType.MYSTERY;
        var wasWon = isMystery
            ? MysteryOf(level.Def)?.State == MysteryData.MysteryState.COMPLETED
            : Player.LevelsCompleted.Contains(level.Def.Id);
        var type = gameEnd switch
        {
            GameEnd.RESTART => MissionStartedData.TYPE_MID_LEVEL_RETRY,
            _ when wasWon => MissionStartedData.TYPE_REPLAY,
            _ when isMystery => MissionStartedData.TYPE_NEW,
            GameEnd.LOSE when levelChangeData.ChangeType == LevelChangeData.LEVEL_SKIP => MissionStartedData.SKIP,
            GameEnd.LOSE => MissionStartedData.TYPE_RETRY,
            _ => MissionStartedData.TYPE_NEW,
        };
        return new(isMystery, Player.ResLevelsCompleted.amount + 1, level.Def.levelIndex + 1, Player.ResUserLevel.amount, type);
    }

    /// <summary>For stepping through the sequence after a level in a debugger. No flow uses it.</summary>
    internal IEnumerator<Wait> DoBreak()
    {
        if (Debugger.IsAttached) Debugger.Break();
        yield return Wait.Frame;
        StartRoutine(DoLevelEnded());
    }

    /// <summary>Calls a method, public or not, of a type or of one of its bases; false when none of them has it.</summary>
    internal static bool TryInvokeMethod<T>(
        Type? type, object? source, string name, BindingFlags flags, out T? result, params object?[] args)
    {
        while (type is not null && type.GetMethod(name, flags) is null) type = type.BaseType;
        result = type?.GetMethod(name, flags) is { } method ? (T?)method.Invoke(source, args) : default;
        return type is not null;
    }

    private void OnLevelChanged(LevelData level, bool animate, GameLevelData changeData)
    {
        levelChangeData = changeData;
        ZRWrapper.AddBreadCrumb("GameController::OnLevelChanged:: Enter");
        ZRWrapper.AddBreadCrumb($"GameController::OnLevelChanged:: Level {level.Def.Id}");

        if (changeData.ChangeType == LevelChangeData.MODE_CHANGE)
        {
            SetLevel(animate);
            PrepareDialogs();
        }
        else if (level.Def.Type == LevelDef.LevelType.FORTUNE)
        {
            ZRWrapper.Analytics.OnFortuneStarted.Raise(Player.ResFortune.amount);
            SetLevel(animate);
            PrepareDialogs();
        }
        else
        {
            animateLevelChange = animate;
            DialogView.Clear(immediate: false);
            AttemptShowInterstitial();
            ZRWrapper.AddBreadCrumb("GameController::OnLevelChanged:: Exit");
        }
    }

    private void AttemptShowInterstitial()
    {
        using var trace = ZRWrapper.Trace(GateCrumb);
        if (ChooseInterstitial() is not { } location)
        {
            StartRoutine(DoLevelEnded());
            return;
        }

        Logger.Info("SHOW INTERSTITIALS");
        if (location == ZRWInterLocations.Fail) ZRWrapper.AddBreadCrumb($"{GateCrumb} SoundFixerIOS.SetAdPlaying = TRUE");
        SoundFixerIOS.SetAdPlaying = true;
        ZRWrapper.AddBreadCrumb($"{GateCrumb} Before ZRWrapper.Interstitials.Show");
        ZRWrapper.AddBreadCrumb(location == ZRWInterLocations.Fail ? "InterLocation: FAIL" : "InterLocation: PRE_LEVEL");
        ZRWrapper.Interstitials.Show(location, 0, OnInterstitalWatched, 0);
        ZRWrapper.AddBreadCrumb($"{GateCrumb} After ZRWrapper.Interstitials.Show");
    }

    private ZRWInterLocations? ChooseInterstitial()
    {
        if (!Settings.HasInterstitials) return null;
        if (ZRWrapper.RewardedAds.IsRvWatched)
        {
            ZRWrapper.AddBreadCrumb($"{GateCrumb} RV Watched: TRUE");
            return null;
        }

        if (gameEndType is GameEnd.WIN or GameEnd.RESTART) return ZRWInterLocations.PreLevel;
        if (gameEndType == GameEnd.LOSE)
        {
            ZRWrapper.AddBreadCrumb($"{GateCrumb} GameEndType: LOSE");
            if (model.LevelFailedCount >= ControllerModel.SHOW_RETRY_AFTER_FAILS) return ZRWInterLocations.Fail;
        }

        ZRWrapper.AddBreadCrumb($"{GateCrumb} Inter not shown");
        Logger.Info("NOT SHOW INTERSTITIALS");
        return null;
    }

    private void OnInterstitalWatched()
    {
        Logger.Info("On Interstitial Watched");
        StartRoutine(DoLevelEnded());
    }

    private IEnumerator<Wait> DoLevelEnded()
    {
        ZRWrapper.AddBreadCrumb($"{SequenceCrumb} Enter");
        if (gameEndType is GameEnd.WIN or GameEnd.LOSE) yield return Wait.For(AskForRating(Player.ResLevelsCompleted.amount));
        if (model.CurrentLevel is not { } level) yield break;

        if (gameEndType == GameEnd.WIN && DialogBeat.GetPercentBeat(Player.LevelsCompleted.Count) is > 0 and var percent)
            DialogView.AddDialog<DialogBeat>(dialog => dialog.Init(level, percent));

        ZRWrapper.AddBreadCrumb("GameController: SoundFixerIOS.SetAdPlaying = FALSE");
        SoundFixerIOS.SetAdPlaying = false;
        missionData = GetMissionData(level, gameEndType);
        ZRWrapper.Analytics.OnMissionStarted.Raise(missionData);
        SetLevel(animateLevelChange);
        PrepareDialogs();

        if (level.HasUnlockedNow)
        {
            level.HasUnlockedNow = false;
            DialogView.AddDialog<DialogMysteryUnlocked>(banner => banner.Init(level));
            yield return DialogsClosed;
        }

        ShowWheelIfDue();
    }

    private static IEnumerator<Wait> AskForRating(int completedLevels)
    {
        // The probe marks this count as prompted. The mark stays until the thanks have closed, so that they are paid only once.
        if (Settings.ThanksEnabled && ZRWrapper.RateUs is ZRWRateUsService service && service.IsRateUsAvailable(completedLevels)
            && KitSuggestsRating())
        {
            DialogView.AddDialog<DialogThanks>(thanks => thanks.Init());
            yield return DialogsClosed;
            Preferences.Delete(ZRWRateUsService.RATE_US_LEVEL_KEY + completedLevels);
        }

        ZRWrapper.AddBreadCrumb($"{SequenceCrumb} Before RateUs.Show");
        ZRWrapper.RateUs.Show(completedLevels);
        ZRWrapper.AddBreadCrumb($"{SequenceCrumb} After RateUs.Show");
    }

    private static bool KitSuggestsRating()
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        try
        {
            return TryInvokeMethod(RatingFacade, null, nameof(ZRPRateUs.ShouldSuggestRateUs), flags, out bool yes) && yes;
        }
        catch (Exception error)
        {
            // Not only the kit's own errors: a look-up or an answer of another kind would otherwise end the sequence here,
            // and the next level would never be set up.
            Logger.Warning("ERROR CALLING RATEUS METHOD: " + error.StackTrace);
            return false;
        }
    }

    /// <summary>
    /// Does in the frame that builds the level what the shop, the level list, the bench and the other screens over the level
    /// would otherwise do as they open: the pictures go up to the graphics card, the lists are built into their pools, and
    /// the blade is drawn as the bench shows it.
    /// </summary>
    private static void PrepareDialogs()
    {
        // The last level's meshes and pictures have grown old by now, and the card keeps its copies of them until a full
        // collection finds them gone, which may otherwise not come for many levels. The collection also closes the holes
        // that a level's cut results leave in the heap, which collections beside the frames never move, and gives back
        // what is then empty: from the tenth level on that was 25 to 30 MB. It adds 5 to 10 ms to a frame that builds a
        // level anyway.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        DialogBlades.PreparePictures(Player);
        DialogBlades.PrepareTiles(DialogView.DialogHolder);
        LevelSelect.PreparePictures(Player);
        LevelSelect.PrepareTiles(DialogView.DialogHolder, Player);
        ScreensAhead.Prepare(Player);
        if (Settings.SharpeningEnabled && Player.CurrentBlade.Def.EdgeSharpness is not null)
            DialogSharpening.PrepareBlade(DialogView.DialogHolder, Player.CurrentBlade);
    }

    private static void ShowWheelIfDue()
    {
        if (!Settings.WheelEnabled || !Player.popupWheel) return;
        if (!Player.IsLevelAboveThreshold(Settings.WheelLevelUnlock, Settings.WheelLevelUnlockAtLevel)) return;

        Player.popupWheel = false;
        UI.ShowWheelsDialog();
    }
}
