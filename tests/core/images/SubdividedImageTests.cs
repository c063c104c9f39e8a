/*
 * Checks the meshes and hit tests of the subdivided images on a rectangle of 200 by 100. Place
 * gives a graphic the shared sprite and puts it on the canvas; Measure reads its mesh back as a
 * number of quads and their total area.
 */
using Mode = Vandrelle.Utils.SubdividedImage2.Mode;

namespace Vandrelle.Core.Tests;

public class SubdividedImageTests : Stage
{
    // Opaque on its right half only.
    private static readonly Sprite sprite =
        new(Texture.Paint(40, 40, uv => Color.White.WithAlpha(uv.X > 0.5f ? 1 : 0))) { Border = new(10) };

    /// <summary>
    /// Two columns make two cells of 100 by 100, each with borders of 10 around a centre of 80 by
    /// 80. Leaving out the centres takes 2 of 18 quads away. A count of -3 works as one cell.
    /// </summary>
    [Theory]
    [InlineData(2, true, 18, 200 * 100)]
    [InlineData(2, false, 16, 200 * 100 - 2 * 80 * 80)]
    [InlineData(-3, true, 9, 200 * 100)]
    public void A_grid_repeats_the_nine_pieces(int columns, bool center, int quads, float area) =>
        Assert.Equal((quads, area), Measure(new SubdividedImage { SubdivideX = columns, FillCenter = center }));

    /// <summary>
    /// Four cells have three gaps, hence 3 * 4. Fill 0.4 covers 80 of 200: one cell of 50 and 30 of
    /// the next. Fill 0 still yields 3 quads, without area.
    /// </summary>
    [Theory]
    [InlineData(Mode.TILE_VERTICAL, 0.5f, 0, 0.5f, 36, 100 * 50)]
    [InlineData(Mode.FILL_HORIZONTAL, 1, 4, 0, 18, (200 - 3 * 4) * 100)]
    [InlineData(Mode.FILL_HORIZONTAL, 0.4f, 0, 0, 9, 80 * 100)]
    [InlineData(Mode.FILL_HORIZONTAL, 0, 0, 0, 3, 0)]
    [InlineData(Mode.FILL_HORIZONTAL, 1, 0, 0.5f, 12, 100 * 100)]
    [InlineData(Mode.CELL_VERTICAL, 1, 4, 0.5f, 18, 200 * (100 - 3 * 4))]
    public void Cells_cover_what_is_filled_less_their_gaps(Mode mode, float fill, float spacing, float pivot, int quads, float area) =>
        Assert.Equal((quads, area),
            Measure(new SubdividedImage2 { Layout = mode, Subdivide = 4, Fill = fill, Spacing = spacing }, pivot));

    [Fact]
    public void The_last_colour_serves_the_rest_of_a_stack()
    {
        var stack = Place(new SubdividedImage2 { Layout = Mode.CELL_VERTICAL, Subdivide = 4, Spacing = 2 });
        stack.Colors = [Color.Black, Color.White];
        // Cells are (100 - 3 * 2) / 4 = 23.5 high, starting at -50, so -25 lies in the first gap,
        // between -26.5 and -24.5.
        Assert.All(stack.Mesh.Vertices.ToArray(), vertex => Assert.Equal(vertex.Position.Y < -25 ? 0 : 255, vertex.Color.R));
    }

    [Fact]
    public void Touches_miss_the_transparent_part()
    {
        var image = Place(new SubdividedImage { AlphaHitTestMinimumThreshold = 0.5f });
        Assert.Equal([false, false, true, true], new[] { -95, -20, 20, 95 }.Select(x => image.HitTest(new(x, 0))));
    }

    private T Place<T>(T graphic, float pivot = 0.5f) where T : SubdividedGraphic
    {
        graphic.Sprite = sprite;
        return Canvas.AddChild(new UiRect { SizeDelta = new(200, 100), Pivot = new(pivot, 0.5f) }).Add(graphic);
    }

    private (int Quads, float Area) Measure(SubdividedGraphic graphic, float pivot = 0.5f)
    {
        // Corners 0 and 2 of each group of four vertices lie opposite each other, so their
        // difference is the quad's size.
        var sizes = Place(graphic, pivot).Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[2].Position - quad[0].Position).ToList();
        return (sizes.Count, MathF.Round(sizes.Sum(size => MathF.Abs(size.X * size.Y))));
    }
}
