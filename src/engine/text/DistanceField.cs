/*
 * Rasterises in two passes over a grid of cells, one per pixel. Each edge first lowers the squared
 * distance of the cells near it, then flips a flag where it crosses a row. Draw finally walks each
 * row, toggling inside and outside at the flags, and turns distance and side into alpha.
 */
using System.Buffers;
using System.Runtime.CompilerServices;

namespace Vandrelle.Engine;

/// <summary>Turns an outline into white pixels whose alpha is the distance to it: half on the edge, more inside.</summary>
internal static class DistanceField
{
    /// <summary>Edges are in pixels; the field reaches nothing and full at <paramref name="spread"/> from them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(
        ReadOnlySpan<(Vector2 From, Vector2 To)> edges, float spread, int width, int height, Span<Color32> pixels, int stride)
    {
        var cells = ArrayPool<Cell>.Shared.Rent(width * height);
        // Rented arrays keep old contents, so every cell is reset. Starting at the squared spread
        // also caps the reach below at 1.
        cells.AsSpan().Fill(new Cell { SquaredDistance = spread * spread });
        foreach (var (from, to) in edges)
        {
            MeasureDistances(from, to, spread, width, height, cells);
            MarkCrossings(from, to, width, height, cells);
        }

        for (var y = 0; y < height; y++)
        {
            var inside = false;
            for (var x = 0; x < width; x++)
            {
                var cell = cells[y * width + x];
                inside ^= cell.FollowsCrossing;
                var reach = MathF.Sqrt(cell.SquaredDistance) / spread;
                // On the edge this gives 128; at full reach, 255.5 inside and 0.5 outside are cut
                // to 255 and 0.
                pixels[y * stride + x] = new Color32(255, 255, 255, (byte)(128 + 127.5f * (inside ? reach : -reach)));
            }
        }
        ArrayPool<Cell>.Shared.Return(cells);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MeasureDistances(Vector2 from, Vector2 to, float spread, int width, int height, Cell[] cells)
    {
        var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(spread), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(spread), new Vector2(width - 1, height - 1));
        var along = to - from;
        // Dividing by the squared length makes the dot product below a fraction of the edge, 0 to
        // 1. The floor lets an edge of no length act as a point instead of dividing by zero.
        var projector = along / MathF.Max(along.LengthSquared(), 1e-12f);
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) - from;
                var nearest = along * Math.Clamp(Vector2.Dot(offset, projector), 0, 1);
                ref var known = ref cells[y * width + x].SquaredDistance;
                known = float.MinNative(known, Vector2.DistanceSquared(offset, nearest));
            }
        }
    }

    private static void MarkCrossings(Vector2 from, Vector2 to, int width, int height, Cell[] cells)
    {
        // Rows run from the low end up to but not including the high end, so a corner shared by
        // two edges counts once: 1.5 to 3.5 covers rows 1 and 2. A level edge covers none, which
        // also avoids a division by zero.
        var (low, high) = from.Y < to.Y ? (from, to) : (to, from);
        var end = Math.Min(FirstCentreFrom(high.Y), height);
        for (var y = FirstCentreFrom(low.Y); y < end; y++)
        {
            // A crossing left of the image flips the first pixel; one beyond the right side
            // affects no pixel.
            var x = FirstCentreFrom(float.Lerp(low.X, high.X, (y + 0.5f - low.Y) / (high.Y - low.Y)));
            if (x < width) cells[y * width + x].FollowsCrossing ^= true;
        }
    }

    /// <summary>
    /// The first pixel whose centre is at or past the coordinate: 2.5 gives 2, 2.6 gives 3.
    /// </summary>
    private static int FirstCentreFrom(float coordinate) => Math.Max(0, (int)MathF.Ceiling(coordinate - 0.5f));

    private struct Cell
    {
        public float SquaredDistance;

        /// <summary>The outline passes an odd number of times between this pixel's centre and its left neighbour's.</summary>
        public bool FollowsCrossing;
    }
}
