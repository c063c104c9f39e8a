/*
 * Lists the language columns, matches the system's language to one of them, and gives the fonts
 * their fallbacks for the current language. The system's tag is matched by its leading parts, so
 * "pt_PT" gives PT-BR.
 */
namespace Vandrelle.Game.Data;

public sealed partial class Translations
{
    /// <summary>The language columns of the sheet.</summary>
    public static IReadOnlyList<string> Languages { get; } =
        [DEFAULT_LANGUAGE, "DEBUG", "ZH-TW", "ZH-CN", "FR", "DE", "IT", "JP", "KO", "PT-BR", "RU", "ES-ES", "TR"];

    public Font? PrimaryFont { get; init; }
    public Font? SecondaryFont { get; init; }

    /// <summary>The fallback fonts that every language gets.</summary>
    public IReadOnlyList<Font> fontAdditions { get; init; } = [];

    /// <summary>The column for the system's language. Chinese counts only where its script is known.</summary>
    public static string GetSystemLanguage() => App.Host.Language.ToLowerInvariant().Split('-', '_') switch
    {
        ["fr", ..] => "FR",
        ["de", ..] => "DE",
        ["it", ..] => "IT",
        ["ja", ..] => "JP",
        ["ko", ..] => "KO",
        ["pt", ..] => "PT-BR",
        ["ru", ..] => "RU",
        ["es", ..] => "ES-ES",
        ["tr", ..] => "TR",
        ["zh", "hans" or "cn" or "sg", ..] => "ZH-CN",
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => "ZH-TW",
        _ => DEFAULT_LANGUAGE,
    };

    /// <summary>
    /// Skips to the current code and takes the one after it: FR leads to DE. After the last code,
    /// or from one not in the list, SetLanguage receives null.
    /// </summary>
    public void NextLanguage() => SetLanguage(Languages.SkipWhile(code => code != CurrentLanguage).ElementAtOrDefault(1));

    private void UseFontsOfLanguage()
    {
        // A new list each time, so the font of the previous language drops out. Both fonts share
        // this one list.
        List<Font> fallbacks = [.. fontAdditions];
        if (FontOf(CurrentLanguage) is { } path) fallbacks.Add(Font.Load(path));
        PrimaryFont?.Fallbacks = fallbacks;
        SecondaryFont?.Fallbacks = fallbacks;
    }

    /// <summary>
    /// The code becomes part of the asset path, as in "Fonts/NotoSans-Medium-JP SDF", so renaming a
    /// column here also changes which font is loaded.
    /// </summary>
    private static string? FontOf(string language) => language switch
    {
        "ZH-TW" or "ZH-CN" or "JP" or "KO" => $"Fonts/NotoSans-Medium-{language} SDF",
        "RU" => "Fonts/NotoSans-Regular SDF",
        _ => null,
    };
}
