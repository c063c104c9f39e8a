namespace Vandrelle.Game.Gameplay;

/// <summary>The vibrations of play: a pattern for each event, and a steady one that follows the blade's speed in a cut.</summary>
public sealed class GameHapticManager : Component
{
    private const float Inertia = 0.3f;
    private const float Faintest = 0.01f;
    private const float LongestSeconds = 30;

    /// <summary>Whether the steady vibration is running.</summary>
    public bool HapticPlaying { get; private set; }

    public float HapticIntensity { get; private set; }

    private static Settings Settings => Controller.Model.Settings;
    private static IHaptics Motor => App.Host.Haptics;

    public void Init()
    {
        (HapticPlaying, HapticIntensity) = (false, 0);
        Settings.OnSettingsChanged.Add(OnSettingsChanged);
    }

    public void Destroy()
    {
        Settings.OnSettingsChanged.Remove(OnSettingsChanged);
        HapticPlaying = false;
        Motor.Stop();
    }

    /// <param name="defauiltToRegularVibrate">Whether a device that lacks the pattern gives a plain vibration instead.</param>
    public void PlayEvent(HapticPattern pattern, bool defauiltToRegularVibrate)
    {
        if (Settings.HasHaptic) Motor.Play(pattern, defauiltToRegularVibrate);
    }

    /// <summary>Called every frame with how hard the blade cuts, from 0 to 1.</summary>
    public void SetIntensity(BladeData blade, float intensity, bool instant)
    {
        if (Settings.HasHaptic && !Settings.SimpleHaptic) Vibrate(blade.Def, intensity, instant);
    }

    public void Stop()
    {
        if (HapticPlaying) Motor.Stop();
        HapticPlaying = false;
    }

    internal void Vibrate(BladeDef blade, float intensity, bool instant)
    {
        if (GameController.Instance.State != GameController.GameState.RUNNING)
        {
            Stop();
            return;
        }

        HapticIntensity = instant ? intensity : float.Lerp(intensity, HapticIntensity, Inertia);
        if (HapticIntensity < Faintest)
        {
            HapticIntensity = 0;
            Stop();
            return;
        }

        Motor.Vibrate(HapticIntensity * blade.hapticIntensity, blade.hapticSharpness, LongestSeconds);
        HapticPlaying = true;
    }

    private void OnSettingsChanged()
    {
        if (!Settings.HasHaptic) Stop();
    }
}
