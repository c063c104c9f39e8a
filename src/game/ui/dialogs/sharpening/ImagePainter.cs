namespace Vandrelle.Game.UI;

/// <summary>Rubs the rust out of a mask, and counts what is left. Points are in fractions of the mask.</summary>
public sealed class ImagePainter : Component
{
    private const int MostStamps = 8;
    private const float ScaleStep = 0.1f;
    private const int BatchSize = 64;

    /// <summary>Rust fainter than this cannot be seen, so it must not be left to count against the player.</summary>
    private const int FaintestRust = 32;

    private Texture? drawTex;
    private byte[]? texCheck;
    private int startPixels;
    private int currentPixels;
    private float scale;
    private Vector2 lastPoint;

    /// <summary>The distance that one stamp covers.</summary>
    public float stampStep { get; init; } = 10;

    public float ScaleMax { get; init; } = 1;

    /// <summary>The shape that is rubbed out, in its alpha. At scale 1 it is drawn at half its size.</summary>
    public required Texture stampTexture { get; init; }

    public void Init(Texture texture)
    {
        drawTex = texture;
        UpdatePixelCount();
        startPixels = currentPixels;
    }

    public void PaintStart(Vector2 point) => (lastPoint, scale) = (point, 0);

    /// <summary>Rubs from the last point to this one, and answers how many pixels of rust that removed.</summary>
    public int Paint(Vector2 point)
    {
        if (drawTex is null) return 0;
        scale = MathF.Min(scale + ScaleStep, ScaleMax);
        var stamps = Math.Clamp(Maths.RoundToInt(Maths.Ratio(Vector2.Distance(lastPoint, point), stampStep)), 1, MostStamps);
        for (var i = 1; i <= stamps; i++) Stamp(Vector2.Lerp(lastPoint, point, (float)i / stamps), scale);
        lastPoint = point;
        return UpdatePixelCount();
    }

    public void Stamp(Vector2 pos, float stampScale)
    {
        if (stampScale <= 0) return;
        drawTex?.Stamp(stampTexture, pos, new Vector2(stampTexture.Width, stampTexture.Height) * stampScale / 2,
            static (rust, stamp) => rust * (255 - stamp) / 255 is >= FaintestRust and var left ? (byte)left : (byte)0);
    }

    /// <summary>Counts the rust, and answers how much has gone since the last count.</summary>
    public int UpdatePixelCount()
    {
        if (drawTex is null) return 0;
        var pixels = drawTex.Pixels;
        // Kept from one mask to the next of the same size.
        var alphas = texCheck?.Length == pixels.Length ? texCheck : texCheck = new byte[pixels.Length];
        for (var i = 0; i < alphas.Length; i++) alphas[i] = pixels[i].A;

        using var counter = new NativeCounter(Allocator.Job);
        Jobs.For(new SumJob(alphas, counter), alphas.Length, BatchSize);
        (var before, currentPixels) = (currentPixels, counter.Count);
        return before - currentPixels;
    }

    /// <summary>The share of the rust that is left.</summary>
    public float GetPercentageDone() => Maths.Clamp01(Maths.Ratio(currentPixels, startPixels));

    public void Destroy() => drawTex = null;

    private readonly struct SumJob(byte[] bytes, NativeCounter.Concurrent counter) : IParallelJob
    {
        public void Execute(int index)
        {
            if (bytes[index] != 0) counter.Increment();
        }
    }
}
