namespace Vandrelle.Engine;

public enum HapticPattern { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact }

/// <summary>The device's vibration motor, where there is one.</summary>
public interface IHaptics
{
    /// <summary>Plays a pattern once; where the device lacks it, a plain vibration if asked for, else nothing.</summary>
    void Play(HapticPattern pattern, bool orPlainVibration);

    /// <summary>Starts a steady vibration or changes the running one; intensity and sharpness lie in 0..1.</summary>
    void Vibrate(float intensity, float sharpness, float seconds);

    void Stop();
}
