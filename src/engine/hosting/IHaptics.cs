namespace Vandrelle.Engine;

public enum HapticPattern { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact }

/// <summary>The device's vibration motor, where there is one.</summary>
public interface IHaptics
{
    void Play(HapticPattern pattern);

    /// <summary>Starts a steady vibration or changes the running one; intensity and sharpness lie in 0..1.</summary>
    void Vibrate(float intensity, float sharpness, float seconds);

    void Stop();
}
