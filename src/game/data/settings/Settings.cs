namespace Vandrelle.Slicer;

/// <summary>The values of the settings sheet, and the switches that the player or a tester sets.</summary>
public sealed partial class Settings
{
    /// <summary>The column of base values, and the group of a player who is in no test.</summary>
    public const string ControlGroup = "CONTROL";

    private const string UseDevLevelsKey = "_useDevLevels";
    private const string UseDownloadKey = "_useDownload";
    private const string ABTestSelectorKey = "_abTestSelector";

    public readonly Signal OnSettingsChanged = new();

    /// <summary>Raised when a switch that is saved with the player changes.</summary>
    public readonly Signal OnSaveRequest = new();

    // What the player chose, as it is saved. The properties of the same names announce their changes.
    public bool zenMode;
    public bool hasSound = true;
    public bool hasHaptic = true;

    /// <summary>Whether the level-end screens offer unlocks for a rewarded video.</summary>
    public bool hasAds = true;

    private bool useDevLevels = true;
    private bool useDownload;
    private bool abTestSelector = true;

    /// <summary>True in a development build.</summary>
    public static bool IsDebug => App.IsDevelopment;

    /// <summary>Whether levels are played without their goals, by the player's choice or for lack of one.</summary>
    public bool ZenMode { get => !HasChallenge || zenMode; set => SetForPlayer(out zenMode, value); }
    public bool HasSound { get => hasSound; set => SetForPlayer(out hasSound, value); }
    public bool HasHaptic { get => hasHaptic; set => SetForPlayer(out hasHaptic, value); }

    public bool UseDownload { get => useDownload; set => SetForTester(out useDownload, value); }
    public bool ABTestSelector { get => abTestSelector; set => SetForTester(out abTestSelector, value); }
    public bool HasDynamicTraySpeed { get => hasDynamicTraySpeed; set => SetForTester(out hasDynamicTraySpeed, value); }

    public bool HasWheel { get => WheelEnabled; set => Set(out WheelEnabled, value); }
    public bool HasHintsArrow { get => hasHintsArrow; set => Set(out hasHintsArrow, value); }
    public bool HoldToSlice { get => holdToSlice; set => Set(out holdToSlice, value); }
    public bool HasChallenge { get; set => Set(out field, value); } = true;
    public bool HasTutorial { get; set => Set(out field, value); } = true;
    public bool HasKnifeShadow { get; set => Set(out field, value); } = true;
    public bool HasHints { get; set => Set(out field, value); } = true;
    public bool HasNotifications { get; set => Set(out field, value); } = true;
    public bool HasInterstitials { get; set => Set(out field, value); } = true;

    /// <summary>How many neighbouring levels stay together when they are shuffled; at least 1.</summary>
    public int LevelGrouping { get; set => Set(out field, value); } = 1;

    /// <summary>The factor on the rows in a bending slice's mesh.</summary>
    public float CutResolution { get; set => Set(out field, value); } = 1;

    /// <summary>Always true, whatever is set: the game plays one-shot vibrations only.</summary>
    public bool SimpleHaptic { get => true; set => OnSettingsChanged.Raise(); }

    /// <inheritdoc cref="TSVParser.ParseSettings"/>
    public bool Parse(string? text, string baseColumn, List<string>? overrides) =>
        TSVParser.ParseSettings(text, this, baseColumn, overrides);

    /// <summary>Reads the development flags from the preferences.</summary>
    public void Load()
    {
        useDownload = Preferences.GetInt(UseDownloadKey, 1) > 0;
        useDevLevels = Preferences.GetInt(UseDevLevelsKey, 0) > 0;
        abTestSelector = Preferences.GetInt(ABTestSelectorKey, 1) > 0;
    }

    /// <summary>Writes the development flags to the preferences.</summary>
    public void Save()
    {
        Preferences.SetInt(UseDevLevelsKey, useDevLevels ? 1 : 0);
        Preferences.SetInt(UseDownloadKey, useDownload ? 1 : 0);
        Preferences.SetInt(ABTestSelectorKey, abTestSelector ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>The levels until the prize that is counting down is given, or -1 when none is.</summary>
    public int GetFomoLevelsLeft(int completedLevels) => (FomoLevels ?? [])
        .Select(start => start + FomoInterval - completedLevels)
        .FirstOrDefault(left => left >= 0 && left <= FomoInterval, -1);

    public void Destroy()
    {
        OnSettingsChanged.Clear();
        OnSaveRequest.Clear();
    }

    private void Set<T>(out T setting, T value)
    {
        setting = value;
        OnSettingsChanged.Raise();
    }

    private void SetForPlayer(out bool setting, bool value)
    {
        Set(out setting, value);
        OnSaveRequest.Raise();
    }

    private void SetForTester(out bool setting, bool value)
    {
        Set(out setting, value);
        Save();
    }
}
