namespace Vandrelle.Game.Gameplay;

/// <summary>Plays the audio source on its node each time that is shown, if sound is on.</summary>
public sealed class AudioAwakePlay : Component
{
    protected override void OnEnable()
    {
        if (Controller.Model.Settings.HasSound) SceneObject.Get<AudioSource>()?.Play();
    }
}
