namespace Vandrelle.Game.Data;

/// <summary>What a level changes in its blade particles, read from JSON. An absent value leaves the template's own.</summary>
public sealed class ParticleSettings
{
    public RangeColor? startColor;
    public Range? rateTime;
    public Range? startSpeed;
    public Range? startLifetime;
    public Range? startSize;
    public Range? gravity;

    public override string ToString() => $"[ParticleSettings startColor={startColor} rateTime={rateTime}]";
}
