using static Vandrelle.Parser.TSVParser;

namespace Vandrelle.Game.Data;

/// <summary>The colours of a level: its sky, and the interface drawn over it.</summary>
public sealed class StylesDef
{
    [Entry("ID", true)] public string? Id;

    // The sky gradient.
    [Entry("BACK_TOP")] public Color ColorTop;
    [Entry("BACK_BOTTOM")] public Color ColorBottom;
    [Entry("BACK_INTENSITY")] public float Intensity;
    [Entry("BACK_EXP")] public float Exponent;

    // The frames and fill of the goal widgets, the texts, the backdrop of the instructions, the messages and the marks.
    [Entry("COLOR_UI")] public Color ColorUI;
    [Entry("COLOR_UI_FRONT")] public Color ColorUIFront;
    [Entry("COLOR_UI_TEXT")] public Color ColorUIText;
    [Entry("COLOR_UI_BACK")] public Color ColorUIBack;
    [Entry("COLOR_UI_MESSAGE")] public Color ColorUIMessage;
    [Entry("COLOR_UI_SUCCESS")] public Color ColorUISuccess;
    [Entry("COLOR_UI_FAIL")] public Color ColorUIFail;

    /// <summary>The colour of a fortune cookie's message.</summary>
    [Entry("COLOR_GENERIC")] public Color ColorGeneric;

    public static StylesDef? Parse(Line line, object? payload) => ParseAttributes<StylesDef>(line, payload);

    /// <summary>A nameless copy in which a level's own cells replace the values they give.</summary>
    public StylesDef Merge(Line line) => new()
    {
        ColorTop = line.Get("BACK_TOP", ColorTop),
        ColorBottom = line.Get("BACK_BOTTOM", ColorBottom),
        Intensity = line.Get("BACK_INTENSITY", Intensity),
        Exponent = line.Get("BACK_EXP", Exponent),
        ColorUI = line.Get("COLOR_UI", ColorUI),
        ColorUIFront = line.Get("COLOR_UI_FRONT", ColorUIFront),
        ColorUIText = line.Get("COLOR_UI_TEXT", ColorUIText),
        ColorUIBack = line.Get("COLOR_UI_BACK", ColorUIBack),
        ColorUIMessage = line.Get("COLOR_UI_MESSAGE", ColorUIMessage),
        ColorUISuccess = line.Get("COLOR_UI_SUCCESS", ColorUISuccess),
        ColorUIFail = line.Get("COLOR_UI_FAIL", ColorUIFail),
        ColorGeneric = line.Get("COLOR_GENERIC", ColorGeneric),
    };

    public Color GetColorSuccess() => ColorUISuccess;

    public Color GetColorFail() => ColorUIFail;
}
