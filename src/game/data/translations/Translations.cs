using System.Globalization;

namespace Vandrelle.Game.Data;

/// <summary>Every text that the player reads, by key, in the current language.</summary>
public sealed partial class Translations : Component
{
    public const string FIELD_ID = "ID";
    public const string FIELD_GROUP = "GROUP";
    public const string DEFAULT_LANGUAGE = "EN";
    public const string MISSING_TRANSLATION = "N/A";
    public const string GROUP_CONGRATS = "CONGRATS";
    public const string GROUP_FORTUNE = "FORTUNE";

    public readonly Signal OnTranslationChange = new();

    private readonly Dictionary<string, string> translations = [];
    private readonly List<string> groupCongrats = [];
    private readonly List<string> groupFortune = [];
    private string? data;

    public string CurrentLanguage { get; private set; } = "";

    /// <summary>Keeps the sheet; it is read by <see cref="SetLanguage"/>.</summary>
    public bool Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Logger.Warning("#Translations# No data");
            return false;
        }
        data = text;
        return true;
    }

    public void SetLanguage(string? code)
    {
        CurrentLanguage = string.IsNullOrEmpty(code) ? DEFAULT_LANGUAGE : code;
        ClearTexts();
        TSVParser.Parse(data, null, (line, _) => ReadRow(line));
        UseFontsOfLanguage();

        // The font that only the last language needed goes now, and comes back from its file if that language does.
        Font.UnloadUnused();
        OnTranslationChange.Raise();
    }

    public bool Has(string key) => translations.ContainsKey(key);

    public string Get(string key) => translations.GetValueOrDefault(key, MISSING_TRANSLATION);

    /// <summary>The text with its placeholders filled, or as it stands when they do not match the arguments.</summary>
    public string Get(string key, params object?[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, Get(key), arguments);
        }
        catch (FormatException)
        {
            return Get(key);
        }
    }

    public string? GetCongratsRandom() => groupCongrats.GetRandom();

    public string? GetFortuneRandom() => groupFortune.GetRandom();

    public void Destroy()
    {
        data = null;
        ClearTexts();
        OnTranslationChange.Clear();
    }

    private void ClearTexts()
    {
        translations.Clear();
        groupCongrats.Clear();
        groupFortune.Clear();
    }

    private bool ReadRow(TSVParser.Line line)
    {
        var text = line.Get(CurrentLanguage);
        if (line.Get(FIELD_GROUP) is { } group) return AddToGroup(group, text);

        var english = line.Get(DEFAULT_LANGUAGE);
        return (line.Get(FIELD_ID) ?? english) is { } key && (text ?? english) is { } value && translations.TryAdd(key, value);
    }

    // Each language has sayings of its own, so a gap in a group is not filled from English.
    private bool AddToGroup(string group, string? text)
    {
        var texts = group.ToUpperInvariant() switch { GROUP_CONGRATS => groupCongrats, GROUP_FORTUNE => groupFortune, _ => null };
        if (text is null || texts is null) return false;
        texts.Add(text);
        return true;
    }
}
