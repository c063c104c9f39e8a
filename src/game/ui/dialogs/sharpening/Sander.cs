/*
 * Throws sparks and plays a grinding sound each time the dialog's drag reports removed rust
 * through Spark. Grind picks the clip by the direction of the stroke.
 */
namespace Vandrelle.Game.UI;

/// <summary>The tool under the player's finger, which grinds and throws sparks as the rust comes off.</summary>
public sealed class Sander : PoolableUI
{
    public const string DefaultPoolKey = "Sander01";

    private const float ScatterDegrees = 15;

    public required ParticleEmitter Sparks { get; init; }

    /// <summary>The sparks for each pixel of rust removed.</summary>
    public float PixelsPerParticle { get; init; } = 0.02f;

    public Range Speed { get; init; } = new(1000, 2000);
    public AudioClip? clipLeft { get; init; }
    public AudioClip? clipRight { get; init; }
    public required AudioSource audioSource { get; init; }

    public Sander Init() => this;

    public void Spark(Vector2 direction, int pixels)
    {
        // A clip that is still playing is left to finish, so a turn of the finger is heard only
        // from the next clip.
        if (!audioSource.IsPlaying) Grind(direction);
        var way = Vector3.Transform(new Vector3(direction, 0), Rotations.Euler(0, 0, Chance.Between(-ScatterDegrees, ScatterDegrees)));
        // Rounding up gives even a small removal one spark: 10 pixels make 0.2, so 1, and 120 make
        // 2.4, so 3.
        Sparks.Emit((int)MathF.Ceiling(PixelsPerParticle * pixels), way.Normalized() * Speed.GetRandom());
    }

    public override void Destroy()
    {
        UiRect.StopTweens();
        audioSource.Stop();
        Sparks.StopAndClear();
        base.Destroy();
    }

    private void Grind(Vector2 direction)
    {
        var dominant = MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? direction.X : direction.Y;
        audioSource.Clip = dominant >= 0 ? clipRight : clipLeft;
        if (Controller.Model.Settings.hasSound) audioSource.Play();
    }
}
