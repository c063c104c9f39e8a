using System.Runtime.InteropServices;

namespace Vandrelle.Engine;

/// <summary>Writes a picture's pixels, bottom row first, into a span of the picture's size.</summary>
public delegate void PixelWriter(Span<Color32> into);

/// <summary>A picture in sRGB with straight alpha. Row 0 is the bottom one, and so is v = 0.</summary>
public class Texture : GpuResource
{
    private readonly Func<Color32[]>? make;
    private readonly PixelWriter? draw;
    private readonly Lock making = new();
    private Color32[]? pixels;
    private DrawnAhead? drawnAhead;
    private bool isHandedOver;
    private (int First, int End)? changedRows;

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height) : this(width, height, () => new Color32[width * height]) { }

    /// <summary>A picture that is made when its pixels are first asked for, on whichever thread asks.</summary>
    public Texture(int width, int height, Func<Color32[]> make) => (Width, Height, this.make) = (width, height, make);

    /// <summary>
    /// A picture that is never written, such as one read from a file. It is drawn again whenever its pixels are needed, so
    /// that once the renderer has its copy the processor keeps none.
    /// </summary>
    public Texture(int width, int height, PixelWriter draw) => (Width, Height, this.draw) = (width, height, draw);

    public static Texture White { get; } = Paint(1, 1, _ => Color.White);

    public int Width { get; }
    public int Height { get; }
    public bool Repeats { get; init; }
    public bool HasMipmaps { get; init; } = true;

    /// <summary>False for a picture that is drawn again when need be, whose pixels only the renderer keeps.</summary>
    public bool KeepsPixels => draw is null;

    public Span<Color32> Pixels => pixels ?? Make();

    /// <summary>
    /// A picture whose colour at each texture coordinate is given by a function, which must be thread-safe and give the same
    /// colours each time: like a picture read from a file, it is painted straight into the renderer's copy, and again
    /// whenever its pixels are needed after that. Pixels written into it are lost then; a picture to write into is made
    /// from its pixels.
    /// </summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, bool repeats = false) =>
        new(width, height, into => PaintInto(into, width, height, colorAt)) { Repeats = repeats };

    /// <summary>The pixels of <see cref="Paint"/>, made once, for a picture that keeps them.</summary>
    public static Color32[] Painted(int width, int height, Func<Vector2, Color> colorAt)
    {
        var painted = new Color32[width * height];
        PaintInto(painted, width, height, colorAt);
        return painted;
    }

    /// <summary>Starts making the pixels on another thread, so that the frame that first shows them need not.</summary>
    public void Preload()
    {
        if (pixels is null && drawnAhead is null && !isHandedOver) Task.Run(MakeAhead);
    }

    /// <summary>
    /// Makes the pixels on this thread, unless they are made or the renderer already has its copy. Those of a picture that is
    /// drawn again when need be wait outside the managed heap, which gives them back as soon as the renderer has taken
    /// them: a large one would otherwise leave a hole in the heap of large objects that stays in memory.
    /// </summary>
    public void MakeAhead()
    {
        lock (making)
        {
            if (isHandedOver || pixels is not null || drawnAhead is not null) return;
            if (KeepsPixels) pixels = Made();
            else drawnAhead = new DrawnAhead(Width * Height, draw!);
        }
    }

    /// <summary>For the renderer: copies rows from first up to end. A picture that does not keep its pixels lets go of them.</summary>
    public void CopyRows(int first, int end, Span<Color32> into)
    {
        if (KeepsPixels)
        {
            Pixels[(first * Width)..(end * Width)].CopyTo(into);
            return;
        }

        lock (making)
        {
            isHandedOver = true;
            var rows = (first * Width)..(end * Width);
            if (drawnAhead is { } drawn) drawn.Pixels[rows].CopyTo(into);
            else if (pixels is null && draw is not null && (first, end) == (0, Height)) draw(into[..(Width * Height)]);
            else (pixels ?? Made()).AsSpan(rows).CopyTo(into);
            pixels = null;
            drawnAhead?.Dispose();
            drawnAhead = null;
        }
    }

    /// <summary>For the renderer: its copy is gone, so a picture drawn again may be made ahead once more.</summary>
    public void CopyFreed()
    {
        lock (making) isHandedOver = false;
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

    private static unsafe void PaintInto(Span<Color32> into, int width, int height, Func<Vector2, Color> colorAt)
    {
        fixed (Color32* pixels = into)
        {
            var first = (nint)pixels;
            Parallel.For(0, height, y =>
            {
                var row = new Span<Color32>((Color32*)first + y * width, width);
                for (var x = 0; x < width; x++) row[x] = colorAt(new((x + 0.5f) / width, (y + 0.5f) / height));
            });
        }
    }

    private Color32[] Make()
    {
        lock (making) return pixels ??= Made();
    }

    private Color32[] Made()
    {
        if (make is not null) return make();
        if (drawnAhead is not null) return drawnAhead.Pixels.ToArray();
        var drawn = new Color32[Width * Height];
        draw!(drawn);
        return drawn;
    }

    /// <summary>Pixels drawn ahead for the renderer, in memory of their own.</summary>
    private sealed unsafe class DrawnAhead : IDisposable
    {
        private readonly int length;
        private Color32* memory;

        public DrawnAhead(int length, PixelWriter draw)
        {
            this.length = length;
            memory = (Color32*)NativeMemory.Alloc((nuint)length, (nuint)sizeof(Color32));
            draw(Pixels);
        }

        ~DrawnAhead() => NativeMemory.Free(memory);

        public Span<Color32> Pixels => new(memory, length);

        public void Dispose()
        {
            NativeMemory.Free(memory);
            memory = null;
            GC.SuppressFinalize(this);
        }
    }
}
