namespace Vandrelle.Tests;

/// <summary>Writes small sheets for tests, with bars in place of tabs.</summary>
public static class Sheet
{
    public static string Of(string header, params string[] rows) =>
        string.Join('\n', ["a note", header, .. rows, ""]).Replace('|', '\t');

    /// <summary>A settings sheet that names the other sheets, with further rows for the columns KEY, CONTROL, A and b.</summary>
    public static string Settings(params string[] rows) => Of("KEY|CONTROL|A|b",
    [
        .. "LEVELS MYSTERY BLADES WHEEL STYLES TRANSLATIONS".Split().Select(name => $"SHEET_{name}|{name}"),
        .. rows,
    ]);
}
