/*
 * Fills the debug panel with groups of texts, buttons and toggles. Init calls AddControls in
 * development builds, and each StartGroup closes the group before it, so the order of the calls
 * decides which header a widget folds under. Toggles take their first state from the settings
 * while the panel is built; the handlers run later, when the tester uses a control.
 */
namespace Vandrelle.Game.UI;

// What the panel offers.
public sealed partial class DebugManager
{
    /// <summary>
    /// Tags the level changes and the fortune cookie level that are started from this panel as
    /// DEBUG.
    /// </summary>
    private static readonly GameLevelData ByTester = new(GameLevelData.LevelChangeData.DEBUG);

    private static ControllerModel Player => Controller.Model;
    private static Settings Settings => Player.Settings;

    private static void ReloadLevel() => GameController.Model.ChangeLevel(0, animate: false, ByTester);

    private void AddControls()
    {
        StartGroup("Debug", isOn: false);
        // Read once, while the panel is built, as it is not a repeating text.
        AddText(() => Player.debugText);
        // Read again every half second. With no model or level yet, the title is null and the text
        // is just "Level: ".
        AddText(() => $"Level: {GameController.Model?.CurrentLevel?.Def.Title}", () => Wait.Seconds(0.5f), repeating: true);

        StartGroup("Level Change", isOn: true);
        // Each pass has its own offset, so each button's handler keeps the right one. The format's
        // two sections write the sign: 10 reads "+10" and -10 reads "-10".
        foreach (var offset in (int[])[10, 1, -1, -10])
            AddButton(FormattableString.Invariant($"{offset:+0;-0}"), () => GameController.Model.ChangeLevel(offset, animate: true, ByTester));

        AddActions();

        StartGroup("Data Source", isOn: true);
        AddToggle("Download Levels", Settings.UseDownload, isOn => Settings.UseDownload = isOn);
        AddToggle("ABTest Selector", Settings.ABTestSelector, isOn => Settings.ABTestSelector = isOn);

        AddFeatures();

        StartGroup("UI", isOn: false);
        AddToggle("Notifications", Settings.HasNotifications, isOn => Settings.HasNotifications = isOn);
        // The handlers combined in AddReloadingToggle run in order: the setting is stored first,
        // so the reloaded level already sees it.
        AddReloadingToggle("Tutorial", Settings.HasTutorial, isOn => Settings.HasTutorial = isOn);
    }

    private void AddActions()
    {
        StartGroup("Actions", isOn: true);
        AddButton("Win", () => GameController.Instance.EndGame(GameBase.GameEnd.WIN));
        AddButton("Lose", () => GameController.Instance.EndGame(GameBase.GameEnd.LOSE));
        AddButton("+1000 coins", () => Player.ResCoins.AddAmount(1000));
        // A method passed by name is bound to the model or UI that exists while the panel is
        // built, so both must be there by then. The lambdas look theirs up at the click.
        AddButton("Delete Save File", Player.DeleteSaveFile);
        AddButton("Open Fortune Cookie", () => GameController.Model.SetFortuneCookieLevel(animate: true, ByTester));
        AddButton("Unlock Mystery Objects", Player.UnlockMysteryObjects);
        AddButton("Unlock Blades", Player.UnlockBlades);
        AddButton("Schedule Fortune Level", Player.ScheduleFortuneLevel);
        AddButton("Sharpen Blade", GameController.UI.ShowSharpeningDialog);
        AddButton("FOMO Dialog", GameController.UI.DebugShowFomoDialog);
        // Does nothing while there is no game.
        AddButton("Add Key", () => GameController.Game?.AddKey());
        AddButton("Thanks Dialog", GameController.UI.ShowThanksDialog);
    }

    private void AddFeatures()
    {
        StartGroup("Features", isOn: false);
        AddButton("Notification 20s", Player.SetNotificationTest);
        AddButton("Wheel", GameController.UI.ShowWheelsDialog);
        AddButton("Language", () =>
        {
            // The language changes before the reload, so that the level is set up in the new one.
            Player.Translations.NextLanguage();
            ReloadLevel();
        });
        AddToggle("SimpleHaptic", Settings.SimpleHaptic, isOn => Settings.SimpleHaptic = isOn);
        AddToggle("Hold To Slice", Settings.HoldToSlice, isOn => Settings.HoldToSlice = isOn);
        AddToggle("Dynamic Tray Speed", Settings.HasDynamicTraySpeed, isOn => Settings.HasDynamicTraySpeed = isOn);
        AddReloadingToggle("Challenges", Settings.HasChallenge, isOn => Settings.HasChallenge = isOn);
        AddToggle("Knife Shadow", Settings.HasKnifeShadow, isOn => Settings.HasKnifeShadow = isOn);
        AddReloadingToggle("Hints", Settings.HasHints, isOn => Settings.HasHints = isOn);
        AddReloadingToggle("Hints Arrow", Settings.HasHintsArrow, isOn => Settings.HasHintsArrow = isOn);
        AddToggle("Interstitials", Settings.HasInterstitials, isOn => Settings.HasInterstitials = isOn);
    }

    /// <summary>For a setting that is read when a level is set up.</summary>
    private void AddReloadingToggle(string text, bool isOn, Action<bool> onChange) => AddToggle(text, isOn, onChange + (_ => ReloadLevel()));
}
