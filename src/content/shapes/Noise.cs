namespace Vandrelle.Content.Shapes;

/// <summary>Repeatable irregularity for surfaces and textures. Features are about one unit across.</summary>
public static class Noise
{
    /// <summary>A value in 0..1 that looks random and depends on nothing but the numbers.</summary>
    public static float Hash(int x, int y = 0, int z = 0)
    {
        var bits = (uint)x * 0x8DA6B343 ^ (uint)y * 0xD8163841 ^ (uint)z * 0xCB1AB31F ^ 0x9E3779B9;
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return (bits >> 8) / (float)(1 << 24);
    }

    /// <summary>Rolling values in -1..1.</summary>
    public static float Smooth(Vector3 point)
    {
        var corner = Vector3.Round(point, MidpointRounding.ToNegativeInfinity);
        var (x, y, z, t) = ((int)corner.X, (int)corner.Y, (int)corner.Z, point - corner);
        t = t * t * (new Vector3(3) - 2 * t);
        return 2 * (t.Z == 0 ? Layer(z) : float.Lerp(Layer(z), Layer(z + 1), t.Z)) - 1;

        float Layer(int k) =>
            float.Lerp(float.Lerp(Hash(x, y, k), Hash(x + 1, y, k), t.X), float.Lerp(Hash(x, y + 1, k), Hash(x + 1, y + 1, k), t.X), t.Y);
    }

    /// <inheritdoc cref="Smooth(Vector3)"/>
    public static float Smooth(Vector2 point) => Smooth(new Vector3(point, 0));

    /// <summary>Rolling values in -1..1 with ever finer detail on them.</summary>
    public static float Layered(Vector3 point, int layers = 3)
    {
        var (sum, weight) = (0f, 0.55f);
        for (var i = 0; i < layers; i++, weight /= 2) sum += weight * Smooth(point * (1 << i) + new Vector3(17.3f, 5.7f, 0) * i);
        return sum;
    }

    /// <inheritdoc cref="Layered(Vector3, int)"/>
    public static float Layered(Vector2 point, int layers = 3) => Layered(new Vector3(point, 0), layers);

    /// <summary>The nearest of scattered points, one to a unit square: for seeds, grains, crystals and bubbles.</summary>
    /// <param name="jitter">0 sets the points in a grid, 1 scatters them fully.</param>
    public static Cell Cells(Vector2 point, float jitter = 1)
    {
        var (column, row) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (nearest, second, offset, id) = (float.MaxValue, float.MaxValue, Vector2.Zero, 0f);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = (column + i % 3 - 1, row + i / 3 - 1);
            var away = point - new Vector2(x + 0.5f + (Hash(x, y, 1) - 0.5f) * jitter, y + 0.5f + (Hash(x, y, 2) - 0.5f) * jitter);
            var distance = away.Length();
            second = MathF.Min(second, MathF.Max(distance, nearest));
            if (distance < nearest) (nearest, offset, id) = (distance, away, Hash(x, y, 3));
        }
        return new(offset, second - nearest, id);
    }

    /// <param name="Offset">From the cell's point to the one asked about.</param>
    /// <param name="Edge">0 on the border between two cells, growing inward.</param>
    /// <param name="Id">A value in 0..1 that is the cell's own.</param>
    public readonly record struct Cell(Vector2 Offset, float Edge, float Id)
    {
        public float Distance => Offset.Length();
    }
}
