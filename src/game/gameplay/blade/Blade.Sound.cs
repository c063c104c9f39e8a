namespace Vandrelle.Game.Gameplay;

// What the player hears and feels of the blade.
public sealed partial class Blade
{
    /// <summary>The cutting intensity over the last few frames.</summary>
    private float cutSpeedSmooth;

    /// <summary>Without one, the game's default loop plays.</summary>
    public AudioClip? soundCuttingLoop { get; init; }

    /// <summary>The knock at the bottom; without one, the game's default plays.</summary>
    public AudioClip? soundCuttingEnd { get; init; }

    /// <summary>The blade's own running sound, such as a motor.</summary>
    public AudioSource? soundAmbient { get; init; }

    // Keeping a share of the last frame's value lets a volume or a pitch glide to its level within a few frames.
    // The sources clamp volumes to 0..1 themselves. Their pitch stops at 0 and 4 rather than at 0.01 and 10, but no pitch
    // set here leaves 0.6..1.9, so neither end is ever reached.
    private void FollowWithSound(float intensity)
    {
        var (cutting, bites) = (Stage.AudioSourceLoop, intensity > 0);
        switch (type)
        {
            case BladeType.SAW:
                var pace = MathF.Max(cutSpeedSmooth, 0);
                (cutting.Volume, cutting.Pitch) = (MathF.Pow(pace, 0.7f), MathF.Pow(pace, 0.4f) * 1.3f + 0.6f);
                break;
            case BladeType.LIGHTSABER:
                cutting.Volume = (bites ? 0.8f : 0) + 0.2f * cutting.Volume;
                soundAmbient?.Volume = MathF.Abs(3 * DownwardShareOf(Data.SpeedMaxMove)) + 0.4f;
                break;
            case BladeType.CHAINSAW:
                soundAmbient?.Volume = (bites ? 0.8f : 0.4f) + 0.2f * soundAmbient.Volume;
                soundAmbient?.Pitch = (bites ? 0.6f : 0.4f) + 0.5f * soundAmbient.Pitch;
                break;
            default:
                cutting.Volume = intensity;
                break;
        }
    }

    private static void StartCutSound()
    {
        var cutting = Stage.AudioSourceLoop;
        (cutting.Volume, cutting.Pitch) = (0, 1);
        if (Settings.HasSound) cutting.Play();
    }

    private static void StopCutFeedback()
    {
        Stage.HapticManager.Stop();
        Stage.AudioSourceLoop.Stop();
    }

    private void Knock()
    {
        if (Settings.HasSound) Stage.AudioSourceFx.PlayOneShot(soundCuttingEnd ?? Stage.DefaultClips?.end);
        Stage.HapticManager.PlayEvent(HapticPattern.HeavyImpact, defauiltToRegularVibrate: true);
    }

    private void MuteAmbient() => soundAmbient?.Mute = !Settings.HasSound || GameController.Model.IsPaused;

    private void OnSettingsChanged()
    {
        MuteAmbient();
        Stage.AudioSourceFx.Mute = Stage.AudioSourceLoop.Mute = !Settings.HasSound;
        if (!Settings.HasSound) Stage.AudioSourceLoop.Stop();
    }
}
