/*
 * Checks the translation sheet in two passes that add to the shared fault list. CheckTexts
 * compares the rows themselves, language by language, while CheckGlyphs switches the running game
 * through the languages to ask their fonts about each text.
 */
namespace Vandrelle.Content.Tests;

internal sealed partial class ContentSweep
{
    private static IEnumerable<string> Languages => Translations.Languages;

    /// <summary>Every row is written in every language, with the placeholders of its English, and each language has
    /// congratulations and fortunes of its own.</summary>
    private void CheckTexts()
    {
        var where = model.Settings.sheetTranslations;
        // Rows with a group are left out here, since a language need not translate each of them;
        // the loop over groups below only asks for one text per language.
        foreach (var row in texts.Where(row => row.Get(Translations.FIELD_GROUP) is null))
        {
            var english = Placeholders(row.Get(Translations.DEFAULT_LANGUAGE));
            foreach (var language in Languages)
            {
                if (row.Get(language) is not { } text) faults.Add($"{where} row {Key(row)}: there is no {language} text.");
                else if (Placeholders(text) != english)
                {
                    faults.Add(
                        $"{where} row {Key(row)}: {language} has the placeholders '{Placeholders(text)}', English '{english}'.");
                }
            }
        }
        foreach (var group in new[] { Translations.GROUP_CONGRATS, Translations.GROUP_FORTUNE })
        {
            var rows = texts.Where(row =>
                string.Equals(row.Get(Translations.FIELD_GROUP), group, StringComparison.OrdinalIgnoreCase));
            // One filled row is enough for a language to pass, so languages may differ in how many
            // texts a group has.
            foreach (var language in Languages.Where(language => !rows.Any(row => row.Get(language) is not null)))
                faults.Add($"{where}: there are no {group} texts in {language}.");
        }
    }

    /// <summary>Each text, in the fonts that its language gives the two text fonts.</summary>
    private void CheckGlyphs()
    {
        var translations = model.Translations;
        // Remembered because the loop changes the language of the game itself, which the checks
        // that run later share.
        var language = translations.CurrentLanguage;
        foreach (var code in Languages)
        {
            translations.SetLanguage(code);
            foreach (var row in texts)
            {
                // A row without a text in this language is tried with its default text, still in
                // the fonts of this language.
                if ((row.Get(code) ?? row.Get(Translations.DEFAULT_LANGUAGE)) is not { } text) continue;
                // The fonts are read after SetLanguage, since they depend on the current language.
                foreach (var font in new[] { translations.PrimaryFont!, translations.SecondaryFont! })
                {
                    if (font.MissingCharacters(text) is not { Length: > 0 } missing) continue;
                    faults.Add($"{model.Settings.sheetTranslations} row {Key(row)}: {font} in {code} cannot draw '{missing}'.");
                }
            }
        }
        translations.SetLanguage(language);
    }

    /// <summary>
    /// Sorting lets a translation reorder its placeholders: "{1} of {0}" and "{0}: {1}" both give
    /// "{0} {1}". Repeats are kept, so using one twice counts as a difference.
    /// </summary>
    private static string Placeholders(string? text) =>
        string.Join(' ', Placeholder().Matches(text ?? "").Select(match => match.Value).Order(StringComparer.Ordinal));
}
