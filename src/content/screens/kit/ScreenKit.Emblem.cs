namespace Vandrelle.Content.Screens;

// A card that announces something: its picture stands over the upper edge, in a glow.
public static partial class ScreenKit
{
    private const float EmblemSize = 400;

    /// <summary>Keeps room at the top of the card for the lower half of its emblem.</summary>
    public static UiRect EmblemCard(float width, UiRect emblem, params IEnumerable<UiRect> content) =>
        Card(width, [Box(0, EmblemSize / 2 - 90), .. content])
            .Holding(Box(EmblemSize, EmblemSize, emblem, Twinkle(96, -250, 110), Twinkle(70, 240, 170))
                .Floating().Straddling(Alignment.UpperCenter, 0, 50))
            .Behind(Sunburst(1300, PrizeScreens.Sunlight).Floating().Straddling(Alignment.UpperCenter, 0, 50));

    /// <summary>A sparkle that breathes.</summary>
    public static UiRect Twinkle(float size, float x, float y) =>
        Icon("sparkle", size).At(x, y).With(new Pulsator { Amplitude = 0.16f, Frequency = 240 / size });

    /// <summary>Puts <paramref name="glow"/> under everything that <paramref name="piece"/> holds.</summary>
    public static UiRect Behind(this UiRect piece, UiRect glow)
    {
        piece.AddChild(glow).SiblingIndex = 0;
        return piece;
    }
}
