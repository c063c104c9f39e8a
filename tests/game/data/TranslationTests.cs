/*
 * Checks how the TRANSLATIONS sheet turns into texts, languages and fonts. Each test boots a host
 * with a chosen system language, and most supply a small sheet, then query or switch the language
 * on the model's Translations.
 */
namespace Vandrelle.Tests.Data;

public sealed class TranslationTests
{
    /// <summary>
    /// Covers a repeated ID, where the first row wins, a row without an ID, which is found by its
    /// English text, and French cells left empty.
    /// </summary>
    private static readonly string Texts = Sheet.Of("ID|GROUP|EN|FR",
        "level||Level {0}|Niveau {0}", "level||Twice|Deux fois", "||Play|Jouer", "later||Later|",
        "|congrats|Wow|", "|FORTUNE|Luck|Chance");

    [Fact]
    public void TextsFallBackToEnglishButSayingsDoNot()
    {
        using var host = new SheetHost { Language = "fr-CA", Sheets = { ["TRANSLATIONS"] = Texts } }.Boot();
        var texts = host.Model.Translations;

        // With no arguments the template comes back unformatted, placeholder included.
        Assert.Equal(["Niveau 1.5", "Niveau {0}"], [texts.Get("level", 1.5), texts.Get("level", [])]);
        Assert.Equal(["Jouer", "Later", "N/A"], [texts.Get("Play"), texts.Get("later"), texts.Get("absent", 1)]);
        // The congrats row has no French cell and yields null, where Get would have fallen back to
        // English.
        Assert.Equal((null, "Chance"), (texts.GetCongratsRandom(), texts.GetFortuneRandom()));
    }

    [Fact]
    public void TheLastLanguageWrapsToEnglish()
    {
        using var host = new SheetHost { Language = "tr", Sheets = { ["TRANSLATIONS"] = Texts } }.Boot();

        host.Model.Translations.NextLanguage();

        Assert.Equal(("EN", "Wow"), (host.Model.Translations.CurrentLanguage, host.Model.Translations.GetCongratsRandom()));
    }

    // Russian's font is one that every language has.
    [Theory]
    [InlineData("zh-CN", "EN", true)]
    [InlineData("ja", "KO", true)]
    [InlineData("ru", "EN", false)]
    public void ASwitchLetsGoOfTheFontThatOnlyTheLastLanguageUsed(string system, string next, bool released)
    {
        var sheet = Sheet.Of("ID|EN|ZH-CN|JP|KO|RU", "loading|Loading|加载中…|読み込み中…|불러오는 중…|Загрузка…");
        using var host = new SheetHost { Language = system, Sheets = { ["TRANSLATIONS"] = sheet } }.Boot();
        var texts = host.Model.Translations;
        var (primary, first) = (texts.PrimaryFont!, texts.CurrentLanguage);
        // The last fallback is the font brought in for the current language.
        var font = primary.Fallbacks[^1];

        texts.SetLanguage(next);
        // Coming back makes the font load again if it was let go: a different object with the same
        // name. The primary font must remain the same object throughout.
        texts.SetLanguage(first);

        Assert.Equal(released, !ReferenceEquals(font, primary.Fallbacks[^1]));
        Assert.Equal(font.Name, primary.Fallbacks[^1].Name);
        Assert.Same(primary, Font.Load(primary.Name));
        Assert.Equal("", primary.MissingCharacters(texts.Get("loading")));
    }

    /// <summary>
    /// A shared language is enough for pt-PT to get PT-BR. In zh-Hant-CN the script outweighs the
    /// region, while a bare zh matches no column and gets English.
    /// </summary>
    [Theory]
    [InlineData("pt-PT", "PT-BR")]
    [InlineData("IT", "IT")]
    [InlineData("ja", "JP")]
    [InlineData("zh-Hant-CN", "ZH-TW")]
    [InlineData("zh_CN", "ZH-CN")]
    [InlineData("zh", "EN")]
    [InlineData("", "EN")]
    public void TheSystemLanguagePicksAColumn(string tag, string column)
    {
        using var host = new TestHost { Language = tag }.Start();

        Assert.Equal(column, Translations.GetSystemLanguage());
    }
}
