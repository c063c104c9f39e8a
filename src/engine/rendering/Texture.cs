namespace Vandrelle.Engine;

/// <summary>A picture in sRGB with straight alpha. Row 0 is the bottom one, and so is v = 0.</summary>
public class Texture : GpuResource
{
    private readonly Lazy<Color32[]> pixels;
    private (int First, int End)? changedRows;

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height) : this(width, height, () => new Color32[width * height]) { }

    /// <summary>A picture that is made when its pixels are first asked for, on whichever thread asks.</summary>
    public Texture(int width, int height, Func<Color32[]> make) => (Width, Height, pixels) = (width, height, new(make));

    public static Texture White { get; } = Paint(1, 1, _ => Color.White);

    public int Width { get; }
    public int Height { get; }
    public bool Repeats { get; init; }
    public bool HasMipmaps { get; init; } = true;
    public Span<Color32> Pixels => pixels.Value;

    /// <summary>A picture whose colour at each texture coordinate is given by a function, which must be thread-safe.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, bool repeats = false) => new(width, height, () =>
    {
        var painted = new Color32[width * height];
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++) painted[y * width + x] = colorAt(new((x + 0.5f) / width, (y + 0.5f) / height));
        });
        return painted;
    })
    { Repeats = repeats };

    /// <summary>Starts making the pixels on another thread, so that the frame that first shows them need not.</summary>
    public void Preload()
    {
        if (!pixels.IsValueCreated) Task.Run(() => pixels.Value);
    }

    public override void MarkChanged() => MarkRowsChanged(0, Height);

    /// <summary>As <see cref="MarkChanged"/>, but spares the renderer copying the other rows of a large picture.</summary>
    public void MarkRowsChanged(int first, int end)
    {
        changedRows = changedRows is { } rows ? (Math.Min(first, rows.First), Math.Max(end, rows.End)) : (first, end);
        base.MarkChanged();
    }

    /// <summary>For the renderer: the rows marked since it last asked, or all of them.</summary>
    public (int First, int End) TakeChangedRows()
    {
        var rows = changedRows ?? (0, Height);
        changedRows = null;
        return rows;
    }

    /// <summary>Beyond an edge, the pixel at that edge.</summary>
    public Color GetPixel(int x, int y) => Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>The blend of the four pixels around a texture coordinate.</summary>
    public Color Sample(Vector2 uv)
    {
        var at = uv * new Vector2(Width, Height) - new Vector2(0.5f);
        var (x, y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        return Color.Lerp(Row(y), Row(y + 1), at.Y - y);

        Color Row(int row) => Color.Lerp(GetPixel(x, row), GetPixel(x + 1, row), at.X - x);
    }
}
