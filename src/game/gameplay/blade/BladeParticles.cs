namespace Vandrelle.Game.Gameplay;

/// <summary>The particles that a level hangs on the blade, and whose look it may change.</summary>
public sealed class BladeParticles : Poolable
{
    private Look? authored;

    /// <summary><see cref="NONE"/> plays as the emitter itself says.</summary>
    public enum Mode { NONE, PLAY_ON_CUTTING }

    public required ParticleEmitter particles { get; init; }
    public Mode PlayMode { get; init; }

    public BladeParticles Init(ParticleSettings? settings)
    {
        ApplySettings(settings);
        GameController.Model.OnPauseChanged.Add(OnPauseChanged);
        if (PlayMode != Mode.PLAY_ON_CUTTING) return this;
        particles.PlayOnEnable = false;
        particles.StopAndClear();
        return this;
    }

    /// <summary>What the settings leave out is as the template had it, whatever an earlier level set.</summary>
    public void ApplySettings(ParticleSettings? settings)
    {
        Logger.Info($"APPLY BLADE PARTICLES SETTINGS: {settings}");
        authored ??= new(
            particles.StartColor, particles.StartSpeed, particles.StartLifetime,
            particles.StartSize, particles.Gravity, particles.Rate);
        particles.StartColor = settings?.startColor is { } colors ? (colors.Min, colors.Max) : authored.Color;
        particles.StartSpeed = Ends(settings?.startSpeed) ?? authored.Speed;
        particles.StartLifetime = Ends(settings?.startLifetime) ?? authored.Lifetime;
        particles.StartSize = Ends(settings?.startSize) ?? authored.Size;
        particles.Gravity = Ends(settings?.gravity) ?? authored.Gravity;
        particles.Rate = Ends(settings?.rateTime) ?? authored.Rate;
    }

    public void OnCuttingStart()
    {
        if (PlayMode == Mode.PLAY_ON_CUTTING) particles.Play();
    }

    public void OnCuttingEnd()
    {
        if (PlayMode == Mode.PLAY_ON_CUTTING) particles.Stop();
    }

    // The other moments of play, to which no mode responds.
    public void OnPauseChanged(bool paused) { }
    public void OnGameStart() { }
    public void OnGameStop() { }
    public void OnSliceStart() { }
    public void OnSliceEnd() { }
    public void OnBottomReached(bool hasHitNow) { }
    public void OnTopReached() { }

    public override void Destroy()
    {
        particles.StopAndClear();
        GameController.Model.OnPauseChanged.Remove(OnPauseChanged);
        base.Destroy();
    }

    private static Between? Ends(Range? range) => range is { } ends ? new Between(ends.Min, ends.Max) : null;

    private sealed record Look(
        (Color, Color) Color, Between Speed, Between Lifetime, Between Size, Between Gravity, Between Rate);
}
