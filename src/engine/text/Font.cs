using System.Text;

namespace Vandrelle.Engine;

/// <summary>A font of assets/fonts. A character that it lacks is taken from the first of its fallbacks that has it.</summary>
public sealed class Font
{
    private const int NarrowNoBreakSpace = 0x202F;

    // Fonts outlive the app, as the styles that name them do; only their fallback lists are a run's own.
    private static readonly Dictionary<string, Font> loaded = [];

    // Those that have stood in for another. Only these can fall out of use: the others are named by styles.
    private static readonly HashSet<Font> standIns = [];

    private readonly Typeface typeface;
    private const string Figures = "0123456789:+-/%.,x";

    private readonly Dictionary<int, Glyph?> glyphs = [];
    private readonly Glyph missing, nothing, space;
    private Font[] fallbacks = [];

    static Font() => App.OnShutdown(() =>
    {
        foreach (var font in loaded.Values) font.Fallbacks = [];
    });

    private Font(string name, Typeface typeface)
    {
        (Name, this.typeface) = (name, typeface);
        missing = new Glyph(typeface, 0);
        nothing = new Glyph(typeface, 0, isBlank: true, advance: 0);
        space = new Glyph(typeface, typeface.GlyphIndex(' '), isBlank: true);

        // Counters and countdowns change while a level waits: their glyphs are made now, not in an idle frame.
        foreach (var character in Figures) _ = OwnGlyph(character)?.Place;
    }

    public string Name { get; }

    /// <summary>Setting it lays out every text in this font anew.</summary>
    public IReadOnlyList<Font> Fallbacks
    {
        get => fallbacks;
        set
        {
            (fallbacks, Revision) = ([.. value], Revision + 1);
            standIns.UnionWith(fallbacks);
        }
    }

    internal int Revision { get; private set; }

    /// <summary>By file name without extension, or by resource name: "Fonts/", that name, then " SDF".</summary>
    /// <exception cref="AssetException">The file is missing or damaged.</exception>
    public static Font Load(string name)
    {
        name = name.Replace("Fonts/", "").Replace(" SDF", "");
        var path = $"fonts/{name}.ttf";
        if (Assets.Find(path) is null) path = Path.ChangeExtension(path, ".otf");
        if (Assets.Find(path) is not { } file) throw new AssetException(path, $"There is no fonts/{name}.ttf or .otf.");

        // Known by the file's size and time, so that an asset folder whose copy of the font differs reads its own.
        var info = new FileInfo(file);
        var key = $"{name} {info.Length} {info.LastWriteTimeUtc.Ticks}";
        if (loaded.TryGetValue(key, out var font)) return font;

        var typeface = Assets.ReadBytes(path) is { } bytes ? Typeface.Read(bytes) : null;
        return loaded[key] = new Font(name, typeface ?? throw new AssetException(path, $"{path} is damaged."));
    }

    /// <summary>
    /// Lets go of every font that stood in for another and no longer does for any, such as the last language's.
    /// Loading one of them again reads its file anew.
    /// </summary>
    public static void UnloadUnused()
    {
        var used = loaded.Values.SelectMany(font => font.fallbacks).ToHashSet();
        foreach (var (key, font) in loaded.Where(entry => standIns.Contains(entry.Value) && !used.Contains(entry.Value)).ToList())
        {
            loaded.Remove(key);
            standIns.Remove(font);
        }
    }

    /// <summary>The characters of a text, each once, that neither this font nor a fallback can show.</summary>
    public string MissingCharacters(string text) =>
        string.Concat(text.EnumerateRunes().Distinct().Where(character => GlyphFor(character.Value).IsMissing));

    public override string ToString() => Name;

    internal Glyph GlyphFor(int codePoint)
    {
        if (codePoint is '\t' or NarrowNoBreakSpace) return space;
        if (codePoint is < ' ' or LineBreaks.ZeroWidthSpace) return nothing;
        if (OwnGlyph(codePoint) is { } own) return own;
        foreach (var fallback in fallbacks)
            if (fallback.OwnGlyph(codePoint) is { } borrowed) return borrowed;
        return Rune.IsWhiteSpace(new Rune(codePoint)) ? space : missing;
    }

    private Glyph? OwnGlyph(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var glyph)) return glyph;
        return glyphs[codePoint] = typeface.GlyphIndex(codePoint) is > 0 and var index ? new Glyph(typeface, index) : null;
    }
}
