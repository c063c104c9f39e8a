namespace Vandrelle.Content.Screens;

public static partial class ScreenKit
{
    /// <summary>A label in a box that its text shrinks or wraps to fit.</summary>
    public static UiRect Text(TextStyle style, Color color, float width, float height, string text = "") =>
        new UiRect("text").Sized(width, height).With(new Label { Style = style, Color = color, Text = text });

    /// <summary>Large outlined letters, for on the sky or a backdrop.</summary>
    public static UiRect Headline(float size = 96, float width = 940) => Text(Lettering.Outlined(size), Color.White, width, size * 1.5f);

    /// <summary>The heading of a card.</summary>
    public static UiRect Title(float width = 720) => Text(Lettering.Strong(72), Palette.Ink, width, 104);

    /// <summary>Sentences on a card.</summary>
    public static UiRect Paragraph(float width = 720, int lines = 2) => Text(Lettering.Body(), Palette.FadedInk, width, 60 * lines);

    /// <summary>A heading on a coloured band.</summary>
    public static UiRect Ribbon(Tone tone, float width = 760) => Box(width, 148,
        Slab(tone, radius: 48),
        Text(Lettering.Outlined(72, tone.Lip.Deepened()), Color.White, width - 80, 112).At(0, 8));

    /// <summary>A coin and a number, centred together.</summary>
    public static UiRect CoinAmount(float size, out Label amount) => Row(size * 0.15f,
        Icon("coin", size * 1.15f),
        Text(Lettering.Outlined(size) with { Wraps = false, MinSize = null }, Color.White, 0, size * 1.3f)
            .With(new ContentFitter { FitsWidth = true }).Out(out amount));
}
