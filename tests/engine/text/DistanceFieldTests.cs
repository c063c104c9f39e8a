/*
 * Checks distance fields in two ways: against a ring whose distances can be calculated, and
 * against the glyphs of real fonts, which are only tested for properties that a whole glyph must
 * have. Both tests read the alpha channel, where 0.5 is the edge and more lies inside.
 */
namespace Vandrelle.Engine.Tests;

public class DistanceFieldTests
{
    [Fact]
    public void A_ring_has_the_distances_of_its_two_circles()
    {
        var centre = new Vector2(32, 30.5f);
        var pixels = new Color32[70 * 64];
        // The stride is wider than the 64 pixels drawn, so confusing the two would shift the rows
        // and fail the comparison.
        DistanceField.Draw([.. Circle(centre, 20), .. Circle(centre, 8)], spread: 8, 64, 64, pixels, stride: 70);

        for (var i = 0; i < 64 * 64; i++)
        {
            var radius = Vector2.Distance(new(i % 64 + 0.5f, i / 64 + 0.5f), centre);
            // Inside the ring the distance to the nearer circle is positive: at radius 14 it is 6,
            // stored as alpha 0.875, and (0.875 - 0.5) * 16 gives 6 again.
            var expected = Math.Clamp(MathF.Min(20 - radius, radius - 8), -8, 8);
            Assert.Equal(expected, (pixels[i / 64 * 70 + i % 64].A / 255f - 0.5f) * 16, 0.1f);
        }
    }

    [Theory]
    [InlineData("Nunito-Black", 0x21, 0x44F)]
    [InlineData("NotoSans-Medium-JP", 0x3001, 0x9FFF)]
    public void Every_glyph_is_drawn_whole_within_its_own_cell(string fontName, int first, int last)
    {
        var font = Font.Load(fontName);
        foreach (var code in Enumerable.Range(first, last - first + 1))
        {
            if (font.GlyphFor(code) is not { IsBlank: false, IsMissing: false, Place: var (texture, uv) }) continue;
            // Both axes are scaled by the width, which is right only for a square texture.
            var cell = new Rect(uv.Min * texture.Width, uv.Size * texture.Width);
            var rows = Enumerable.Range((int)cell.Min.Y, (int)cell.Height)
                .Select(y => Enumerable.Range((int)cell.Min.X, (int)cell.Width).Select(x => texture.GetPixel(x, y).A).ToArray())
                .ToArray();

            Assert.Contains(rows, row => row.Max() > 0.5f);
            Assert.True(rows.All(row => row[0] < 0.05f && row[^1] < 0.05f), $"{(char)code} reaches a side");
            Assert.True(rows[0].Concat(rows[^1]).Max() < 0.05f, $"{(char)code} reaches the top or the bottom");

            // A distance changes by at most a pixel from one pixel to the next; a wrongly filled row jumps.
            var steepest = rows.Zip(rows.Skip(1))
                .Max(pair => pair.First.Zip(pair.Second).Max(p => MathF.Abs(p.First - p.Second)));
            Assert.True(steepest < 0.06f, $"{(char)code} has a streak");
        }
    }

    private static IEnumerable<(Vector2, Vector2)> Circle(Vector2 centre, float radius)
    {
        // Ninety points lie 4 degrees apart, so at radius 20 the chords stray about 0.012 from the
        // circle, well within the tolerance of 0.1.
        var points = Enumerable.Range(0, 90).Select(i => MathF.SinCos(i * MathF.Tau / 90))
            .Select(angle => centre + new Vector2(angle.Cos, angle.Sin) * radius).ToArray();
        // Joining the last point to the first closes the outline. Both circles run the same way
        // round, so the hole cannot depend on opposite directions.
        return points.Zip([.. points[1..], points[0]]);
    }
}
