namespace Vandrelle.Core;

/// <summary>Turns a sprite upside down and back at a fixed rate, at most once a frame.</summary>
public sealed class FlipSprite : Component
{
    private float step;

    public required SpriteRenderer SpriteRenderer { get; init; }

    /// <summary>Seconds between two flips.</summary>
    public float Time { get; init; } = 0.1f;

    protected override void OnFrame()
    {
        step += Clock.Delta;
        if (step < Time) return;
        step -= Time;
        SpriteRenderer.FlipY = !SpriteRenderer.FlipY;
    }
}
