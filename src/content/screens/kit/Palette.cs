namespace Vandrelle.Content.Screens;

/// <summary>The colours of every screen. The drawn icons use the same ones.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x4B2E4F);
    public static readonly Color FadedInk = Color.Hex(0x85688A);
    public static readonly Color Cream = Color.Hex(0xFFF8EC);
    public static readonly Color Sand = Color.Hex(0xF6E4CB);
    public static readonly Color Crust = Color.Hex(0xE3C39F);
    public static readonly Color Green = Color.Hex(0x52C94B);
    public static readonly Color Gold = Color.Hex(0xFFB822);
    public static readonly Color Blue = Color.Hex(0x3DA9FC);
    public static readonly Color Red = Color.Hex(0xFF6363);
    public static readonly Color Purple = Color.Hex(0xA272FF);
    public static readonly Color Mist = Color.Hex(0xC3B5CA);

    /// <summary>The colour in shadow: darker and a little toward the ink, so that it never turns grey.</summary>
    public static Color Deepened(this Color color, float amount = 0.28f) => Color.Lerp(color, color * color * Ink.Shaded(1.6f), amount * 1.4f);
}
