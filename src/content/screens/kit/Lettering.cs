namespace Vandrelle.Content.Screens;

/// <summary>The game's two fonts and the ways they are set. Every style shrinks to fit its box, but never below legible.</summary>
public static class Lettering
{
    /// <summary>Fifteen pixels in the smallest window that the screens are made for.</summary>
    private const float Smallest = 30;

    public static Font Heavy => Font.Load("Nunito-Black");
    public static Font Plain => Font.Load("Nunito-Bold");

    /// <summary>For ink on a pale card.</summary>
    public static TextStyle Strong(float size) => new() { Font = Heavy, Size = size, MinSize = MathF.Min(size, Smallest), LineHeight = 1.1f };

    /// <summary>For sentences on a pale card.</summary>
    public static TextStyle Body(float size = 46) => Strong(size) with { Font = Plain, LineHeight = 1.2f };

    /// <summary>For white letters that must read against any sky or button.</summary>
    public static TextStyle Outlined(float size, Color? outline = null) => Strong(size) with
    {
        Outline = new(outline ?? Palette.Ink, 0.1f),
        Shadow = new(outline ?? Palette.Ink, new(0, -0.07f)),
    };
}
