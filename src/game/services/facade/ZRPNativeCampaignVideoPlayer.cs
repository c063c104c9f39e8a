namespace Zorvane.ZRPlugins;

/// <summary>Plays the native campaign on its node's raw image. A campaign's video is a still picture, named by its id.</summary>
public sealed class ZRPNativeCampaignVideoPlayer : Component
{
    /// <summary>Shown when the campaign brings no picture of its own.</summary>
    public Texture? editorVideo { get; init; }

    internal void Play(string videoId) => Show(Pictures.Load(videoId)?.Texture ?? editorVideo);

    internal void Stop() => Show(null);

    protected override void OnCreate() => ZRPNativeCampaign.Player = this;

    private void Show(Texture? picture) => SceneObject.Get<RawImage>()?.Texture = picture;
}
