namespace Zorvane.ZRPlugins;

/// <summary>Plays the native campaign on its node's image. A campaign's video is a still picture, named by its id.</summary>
public sealed class ZRPNativeCampaignVideoPlayer : Component
{
    /// <summary>Shown when the campaign brings no picture of its own.</summary>
    public Sprite? editorVideo { get; init; }

    internal void Play(string videoId) => Show((videoId == "" ? null : Pictures.Load(videoId)) ?? editorVideo);

    internal void Stop() => Show(null);

    protected override void OnCreate() => ZRPNativeCampaign.Player = this;

    private void Show(Sprite? picture)
    {
        if (SceneObject.Get<Image>() is { } image) image.OverrideSprite = picture;
    }
}
