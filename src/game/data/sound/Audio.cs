namespace Vandrelle.Game.Data;

/// <summary>Plays the interface's sounds and one-shot effects, unless the player has turned the sound off.</summary>
public sealed class Audio : Component
{
    public required AudioSource source { get; init; }
    public AudioClip? tap { private get; init; }
    public AudioClip? coin { private get; init; }

    private static Settings Settings => Controller.Model.Settings;

    /// <summary>Call it once the settings sheet has been read.</summary>
    public void Init()
    {
        OnSettingsChanged();
        Settings.OnSettingsChanged.Add(OnSettingsChanged);
        SoundGroups.Balance(Settings);
    }

    public void Destroy() => Controller.Model?.Settings.OnSettingsChanged.Remove(OnSettingsChanged);

    public void Tap() => PlayOneShot(tap);

    public void Coin() => PlayOneShot(coin);

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (Settings.HasSound && clip is not null) source.PlayOneShot(clip, volume);
    }

    private void OnSettingsChanged() => source.Volume = Settings.HasSound ? 1 : 0;
}
