using System.Globalization;

namespace Vandrelle.Game.Data;

/// <summary>Where a development build gets its sheets, and for which A/B group. Release builds ignore it.</summary>
public sealed class TSVSettings
{
    /// <summary>The designers' spreadsheet document.</summary>
    public string sheetId = "";

    /// <summary>The address of the sheet proxy, with {0} for the document and {1} for the sheet.</summary>
    public string url = "";

    public bool debugDownload = true;

    /// <summary>When set, this group is used without asking the tester.</summary>
    public string debugTestGroup = "";

    private bool Downloads => Settings.IsDebug && debugDownload && !string.IsNullOrEmpty(url) && !string.IsNullOrEmpty(sheetId);

    public static TSVSettings Load() => ConfigFile.Load<TSVSettings>(nameof(TSVSettings)) ?? new TSVSettings();

    public string GetURL(string sheet) =>
        string.Format(CultureInfo.InvariantCulture, url, Uri.EscapeDataString(sheetId), Uri.EscapeDataString(sheet));

    /// <summary>The download where there is one, else the text that ships with the game, else null.</summary>
    public Task<string?> FetchAsync(string? sheet) => string.IsNullOrEmpty(sheet)
        ? Task.FromResult<string?>(null)
        : new WWWCached(Downloads ? GetURL(sheet) : "", enableCached: false, $"sheets/{sheet}.tsv", Downloads).ExecuteAsync();
}
