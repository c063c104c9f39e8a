namespace Vandrelle.Game.UI;

/// <summary>Presses the shape of one picture into the alpha of another.</summary>
internal static class Stamping
{
    /// <param name="centre">In fractions of the mask.</param>
    /// <param name="size">In the mask's pixels.</param>
    /// <param name="blend">Gives a pixel's new alpha from its old one and the stamp's.</param>
    public static void Stamp(this Texture mask, Texture stamp, Vector2 centre, Vector2 size, Func<byte, byte, byte> blend)
    {
        var corner = centre * new Vector2(mask.Width, mask.Height) - size / 2;
        var (left, right) = Span(corner.X, size.X, mask.Width);
        var (bottom, top) = Span(corner.Y, size.Y, mask.Height);
        if (left >= right || bottom >= top) return;

        var pixels = mask.Pixels;
        var shape = stamp.Pixels;
        for (var y = bottom; y < top; y++)
        {
            var shapeRow = Nearest(y, corner.Y, size.Y, stamp.Height) * stamp.Width;
            for (var x = left; x < right; x++)
            {
                ref var pixel = ref pixels[y * mask.Width + x];
                pixel.A = blend(pixel.A, shape[shapeRow + Nearest(x, corner.X, size.X, stamp.Width)].A);
            }
        }
        mask.MarkRowsChanged(bottom, top);
    }

    private static (int First, int End) Span(float start, float length, int limit) =>
        (Math.Max(Maths.RoundToInt(start), 0), Math.Min(Maths.RoundToInt(start + length), limit));

    private static int Nearest(int pixel, float start, float length, int count) =>
        Math.Clamp((int)((pixel + 0.5f - start) / length * count), 0, count - 1);
}
