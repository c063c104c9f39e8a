using static Vandrelle.Game.Data.StartupFailure;

namespace Vandrelle.Game.Data;

public sealed partial class ControllerModel
{
    internal const string SettingsSheet = "SETTINGS";

    /// <summary>The group and the sheets in use, for the debug panel.</summary>
    public string debugText = "";

    private Resource[] SavingCounters => [ResCoins, ResFreeWheelSpins, ResUserLevel, ResLevelsCompleted];

    public static Task<string?> GetSettingsAsync(TSVSettings? source) => (source ?? TSVSettings.Load()).FetchAsync(SettingsSheet);

    /// <summary>Reads the sheets for an A/B group, and then the saved player.</summary>
    /// <param name="settingsText">The settings sheet, if the caller has fetched it already.</param>
    /// <exception cref="StartupFailure">A step failed. When that was a sheet, the save has not been touched.</exception>
    public async Task Init(string group, string? settingsText, TSVSettings source)
    {
        Settings.OnSaveRequest.Add(Save);
        if (string.IsNullOrEmpty(settingsText)) settingsText = await GetSettingsAsync(source);
        RequireSheet(SettingsSheet, settingsText,
            () => Settings.Parse(settingsText, Settings.ControlGroup, OverrideColumns(group, settingsText)));
        DescribeSheets(group);
        await ReadSheets(source);

        Run("loading the saved game", () => Load());
        if (Settings.FortuneNotificationsEnabled) SetUpNotifications();
        foreach (var counter in SavingCounters) counter.OnChanged.Add(DoSave);
        OnInited.Raise();
    }

    public void Destroy()
    {
        // Half taken down, the model must not be mistaken for the player.
        canSave = false;
        TimedEventManager.Destroy();
        TimedEventManager.Detach();
        foreach (var signal in (Signal[])[OnInited, OnBladesUpdate, OnBladeChange, OnMysteryChange]) signal.Clear();
        Translations.Destroy();
        Styles.Destroy();
        Levels.Destroy();
        Blades.Destroy();
        Settings.OnSaveRequest.Remove(Save);
        foreach (var counter in SavingCounters) counter.OnChanged.Remove(DoSave);
        Settings.Destroy();
    }

    // Each of these attaches itself when it is first asked for.
    protected override void OnCreate() => _ = (TimedEventManager, Styles, Levels, Blades, Wheels, Translations);

    // Closing the window passes through here too, from any scene. In a level the level saves as well; the second save
    // writes the same text again, so the player keeps the same progress either way.
    protected override void OnBackgroundChanged(bool isInBackground)
    {
        if (isInBackground) Save();
    }

    // Notifications only tell the player when the next cookie is due: a service that fails here costs them, not the game.
    private void SetUpNotifications()
    {
        try
        {
            RegisterFortuneChannel();
        }
        catch (Exception error)
        {
            LogWarning("Error setting up notifications: " + error.Message);
        }
    }

    private static List<string> OverrideColumns(string group, string? settingsText)
    {
        List<string> columns = group == Settings.ControlGroup ? [] : [group];
        if (!Settings.IsDebug && TSVParser.GetABTests(settingsText) is { } tests)
            columns.AddRange(tests.Where(test => RemoteConfigHelper.GetBool(test.Key, false)).Select(test => test.Value));
        return columns;
    }

    private void DescribeSheets(string group)
    {
        debugText = $"<align=left><nobr>Group: {group}\nLevels: {Settings.sheetLevels}\nMysteries: {Settings.sheetMystery}"
            + $"\nBlades: {Settings.sheetBlades}\nWheels: {Settings.sheetWheel}";
        Log($"Download Sheets Levels:{Settings.sheetLevels}, Blades:{Settings.sheetBlades}");
    }

    // Loading drops whatever the sheets do not define, so a broken sheet must stop the game before it costs any progress.
    private async Task ReadSheets(TSVSettings source)
    {
        var fetches = (
            Levels: source.FetchAsync(Settings.sheetLevels),
            Mystery: source.FetchAsync(Settings.sheetMystery),
            Blades: source.FetchAsync(Settings.sheetBlades),
            Wheel: source.FetchAsync(Settings.sheetWheel),
            Styles: source.FetchAsync(Settings.sheetStyles),
            Translations: source.FetchAsync(Settings.sheetTranslations));
        var (levels, mystery, blades) = (await fetches.Levels, await fetches.Mystery, await fetches.Blades);
        var (wheel, styles, translations) = (await fetches.Wheel, await fetches.Styles, await fetches.Translations);

        ReadSheet(Settings.sheetTranslations, () => Translations.Parse(translations));
        RequireSheet(Settings.sheetStyles, styles, () => Styles.Parse(styles) && Styles.Defs.Count > 0);
        RequireSheet(Settings.sheetBlades, blades, () => Blades.Parse(blades) && Blades.Defs.Count > 0);
        ReadOptionalSheet(Settings.sheetWheel, wheel, () => Wheels.Parse(wheel) && Wheels.Defs.Count > 0);
        RequireSheet(Settings.sheetMystery, mystery, () => Levels.HasLevelColumns(mystery));
        RequireSheet(Settings.sheetLevels, levels, () => Levels.Parse(levels, mystery) && Levels.Defs.Count > 0);
        ReadOptionalSheet(Settings.sheetTranslations, translations, () =>
        {
            Translations.SetLanguage(Translations.GetSystemLanguage());

            // The loading screen's own text, which every sheet of texts holds.
            return Translations.Has("loading");
        });
    }
}
