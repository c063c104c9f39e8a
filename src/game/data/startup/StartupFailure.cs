namespace Vandrelle.Game.Data;

/// <summary>Says at which step the start-up failed, in words fit for the loading screen.</summary>
public sealed class StartupFailure(string step, Exception? cause = null) : Exception($"The game failed while {step}.", cause)
{
    internal static void Run(string step, Action action)
    {
        try
        {
            action();
        }
        catch (AssetException damaged)
        {
            // A font that a language needs fails while its sheet is read, and it is the font that must be named.
            throw new StartupFailure($"reading {damaged.File}", damaged);
        }
        catch (Exception error) when (error is not StartupFailure)
        {
            throw new StartupFailure(step, error);
        }
    }

    /// <summary>Reads a sheet that may be missing or empty.</summary>
    internal static void ReadSheet(string? sheet, Action read) => Run(Reading(sheet), read);

    /// <summary>Reads a sheet that the game can do without, and says so when it has to.</summary>
    internal static void ReadOptionalSheet(string? sheet, string? text, Func<bool> read) => ReadSheet(sheet, () =>
    {
        if (!read() || SheetText.IsCutShort(text))
            Logger.Warning($"{FileOf(sheet)} is missing or damaged; the game goes on with what it could read of it.");
    });

    /// <summary>Reads a sheet that the game cannot do without.</summary>
    /// <remarks>
    /// One cut short would read as a sheet with fewer rows, and the first save would drop the player's progress in the
    /// rows that were lost.
    /// </remarks>
    internal static void RequireSheet(string? sheet, string? text, Func<bool> read) => ReadSheet(sheet, () =>
    {
        if (SheetText.IsCutShort(text) || !read()) throw new StartupFailure(Reading(sheet));
    });

    private static string FileOf(string? sheet) => $"sheets/{sheet}.tsv";

    private static string Reading(string? sheet) =>
        string.IsNullOrEmpty(sheet) ? $"reading a sheet that {FileOf(ControllerModel.SettingsSheet)} does not name" : $"reading {FileOf(sheet)}";
}
