using System.Globalization;

namespace Vandrelle.Game.Data;

/// <summary>Where a development build gets its sheets, and for which A/B group. Release builds ignore it.</summary>
public sealed class TSVSettings
{
    /// <summary>The designers' spreadsheet document. The build's own settings file names the real one.</summary>
    public string sheetId = "vandrelle_designers_sheets_placeholder_00000";

    /// <summary>The address of the sheet proxy, with {0} for the document and {1} for the sheet.</summary>
    /// <remarks>The host can never be found, so that a build without its settings file asks no stranger's server.</remarks>
    public string url = "https://sheets.vandrelle.invalid/googleproxy/proxy.php?id={0}&sheet={1}&action=dev";

    public bool debugDownload = true;

    /// <summary>When set, this group is used without asking the tester.</summary>
    public string debugTestGroup = "";

    private bool Downloads => Settings.IsDebug && debugDownload && !string.IsNullOrEmpty(url) && !string.IsNullOrEmpty(sheetId);

    public static TSVSettings Load() => ConfigFile.Load<TSVSettings>(nameof(TSVSettings)) ?? new TSVSettings();

    // The document and the sheet name come from files outside the code, and one with a "&" or "/" in it would
    // otherwise change which sheet, or which address, is asked for.
    public string GetURL(string sheet) =>
        string.Format(CultureInfo.InvariantCulture, url, Uri.EscapeDataString(sheetId), Uri.EscapeDataString(sheet));

    /// <summary>The download where there is one, else the text that ships with the game, else null.</summary>
    public Task<string?> FetchAsync(string? sheet) => string.IsNullOrEmpty(sheet)
        ? Task.FromResult<string?>(null)
        : new WWWCached(Downloads ? GetURL(sheet) : "", enableCached: false, $"sheets/{sheet}.tsv", Downloads).ExecuteAsync();
}
