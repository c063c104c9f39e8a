namespace Vandrelle.Utils;

/// <summary>How one reward flies. A new set draws its own speed, spin and bend, so that the coins of a burst scatter.</summary>
public abstract class FlightOptions
{
    /// <summary>Blinks on arrival.</summary>
    public ParticleTarget? Target { get; set; }

    public float Delay { get; set; }

    /// <summary>In whole flights a second.</summary>
    public float SpeedInitial { get; set; } = Flight.SpeedInitial;

    /// <summary>Limits what the speed gains in one frame, not the speed itself.</summary>
    public float SpeedMax { get; set; } = Flight.SpeedMax;

    public float Acceleration { get; set; } = Flight.DrawAcceleration();

    /// <summary>Degrees a second.</summary>
    public float AngleSpeed { get; set; } = Chance.Between(180, 360) * (Chance.Value > 0.5f ? 1 : -1);

    /// <summary>How far the path bends.</summary>
    public float Spread { get; set; } = Flight.DrawSpread();

    public float ScaleStart { get; set; } = 1;
    public float ScaleEnd { get; set; } = 1;
    public float RotationInitial { get; set; } = Chance.Between(0, 360);
}
