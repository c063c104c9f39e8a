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
        catch (Exception error) when (error is not StartupFailure)
        {
            throw new StartupFailure(step, error);
        }
    }

    /// <summary>Reads a sheet that may be missing or empty.</summary>
    internal static void ReadSheet(string? sheet, Action read) => Run(Reading(sheet), read);

    /// <summary>Reads a sheet that the game cannot do without.</summary>
    internal static void RequireSheet(string? sheet, Func<bool> read) => ReadSheet(sheet, () =>
    {
        if (!read()) throw new StartupFailure(Reading(sheet));
    });

    private static string Reading(string? sheet) =>
        string.IsNullOrEmpty(sheet) ? "reading a sheet that SETTINGS does not name" : $"reading the sheet {sheet}";
}
