/*
 * Connects the game's pause signal with the campaign plugin. A pause asks the plugin to show its
 * campaign, and the plugin's own signals then turn the raw image and its border on or off
 * together. Resuming or disabling hides both the campaign and the view.
 */
using Zorvane.ZRPlugins;

namespace Vandrelle.Game.Services;

/// <summary>The view in which the publisher's campaign plays while the game is paused. Its node carries a raw image.</summary>
public sealed class NativeController : Component
{
    public required SceneObject border { get; init; }
    public Texture? editorVideo { get; init; }

    protected override void OnCreate()
    {
        HideView();
        SetupVideoPlayer();
        ZRPNativeCampaign.OnWillShow.Add(ShowView);
        ZRPNativeCampaign.OnWillHide.Add(HideView);
        GameModel.ChangeNativeStatus.Add(OnPauseChanged);
    }

    protected override void OnDisable() => Disallow();

    protected override void OnDispose()
    {
        ZRPNativeCampaign.OnWillShow.Remove(ShowView);
        ZRPNativeCampaign.OnWillHide.Remove(HideView);
        GameModel.ChangeNativeStatus.Remove(OnPauseChanged);
    }

    private void SetupVideoPlayer()
    {
        // Looked up first, so that a node that already carries a player does not get a second one.
        var hasPlayer = SceneObject.Get<ZRPNativeCampaignVideoPlayer>() is not null;
        Logger.Info("NativeController::SetupVideoPlayer:: " +
            (hasPlayer ? "Video player already added!!" : "Adding Video player !!"));
        if (!hasPlayer) SceneObject.Add(new ZRPNativeCampaignVideoPlayer { editorVideo = editorVideo });
    }

    private void OnPauseChanged(bool isPaused)
    {
        // Show only asks: the view appears when OnWillShow is raised. The remote switch can stop a
        // showing, but not the hiding.
        if (!isPaused) Disallow();
        else if (RemoteConfigHelper.GetBool("native_campaign", defaultVal: true)) ZRPNativeCampaign.Show("mainScreen");
    }

    private void Disallow()
    {
        ZRPNativeCampaign.Hide();
        // Hides the view without waiting for OnWillHide; hiding it twice changes nothing.
        HideView();
    }

    private void ShowView() => SetVisible(true);

    private void HideView() => SetVisible(false);

    private void SetVisible(bool visible)
    {
        SceneObject.Get<RawImage>()?.Enabled = visible;
        border.Active = visible;
    }
}
