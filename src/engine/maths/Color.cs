/*
 * Converts colours between web text, four floats and four bytes. TryParse reads hexadecimal digits
 * as one number and cuts the channels out of it, while text without a leading # goes to the name
 * lookup. Lerp and the product work through Vector4, so alpha is treated like the other channels.
 * Float channels are not limited here and may pass 1; only the conversion to Color32 clamps them.
 */
using System.Globalization;

namespace Vandrelle.Engine;

/// <summary>A colour as a designer picks it: sRGB, 0..1, with straight alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or the name of a basic web colour.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Every failing path leaves the caller with white.
        color = White;
        if (text is not ['#', .. var digits]) return TryParseName(text, out color);
        if (digits.Length is not (3 or 4 or 6 or 8)) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;

        // Short forms carry four bits a channel. "#F80" gives bits 4, channels 3 and full 15, so
        // green is 0xF80 >> 4 & 15 = 8, and 8 / 15 equals 0x88 / 255.
        var (bits, channels) = digits.Length <= 4 ? (4, digits.Length) : (8, digits.Length / 2);
        var full = (1u << bits) - 1;
        color = new(Channel(0), Channel(1), Channel(2), channels == 4 ? Channel(3) : 1);
        return true;

        float Channel(int index) => (value >> (channels - 1 - index) * bits & full) / (float)full;
    }

    /// <summary>Blends with <paramref name="t"/> limited to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color operator *(Color left, Color right) => From(left.ToVector() * right.ToVector());

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Multiplies red, green and blue, keeping the alpha.</summary>
    public readonly Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");

    private static bool TryParseName(ReadOnlySpan<char> name, out Color color)
    {
        var known = System.Drawing.Color.FromName(name.ToString());
        // FromName does not throw for an unknown name, so the flag has to be checked. System
        // colours are refused because they follow the desktop's theme.
        var found = known is { IsKnownColor: true, IsSystemColor: false };
        color = found ? new Color32(known.R, known.G, known.B, known.A) : White;
        return found;
    }
}

/// <summary>A colour in four bytes, as textures and vertex buffers hold it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color32(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static implicit operator Color(Color32 color) => Color.From(new Vector4(color.R, color.G, color.B, color.A) / 255);

    /// <summary>
    /// Adding a half makes the cast round to nearest: 0.5 becomes 128, and 1 becomes 255.5, which
    /// truncates to 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
