namespace Vandrelle.Engine;

/// <summary>How far a camera sways about its x, y and z axes, and how many times a second.</summary>
public sealed record NoiseProfile(Vector3 Degrees, Vector3 Frequency);

/// <summary>Sways a virtual camera as if it were held in the hand.</summary>
public sealed class CameraNoise
{
    private float time;

    public required NoiseProfile Profile { get; set; }
    public float AmplitudeGain { get; set; } = 1;
    public float FrequencyGain { get; set; } = 1;

    internal Quaternion Shake(float seconds)
    {
        time += seconds * FrequencyGain;
        var phase = Profile.Frequency * (time * MathF.Tau);

        // Waves whose lengths have no common measure never fall into a visible pattern.
        var sway = 0.6f * Vector3.Sin(phase) + 0.3f * Vector3.Sin(phase * 1.618f) + 0.1f * Vector3.Sin(phase * 3.317f);
        return Rotations.Euler(sway * Profile.Degrees * AmplitudeGain);
    }
}
