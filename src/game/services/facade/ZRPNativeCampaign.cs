/*
 * Starts and stops a campaign when both the game and the kit agree. Show and Hide set where the
 * game allows it, while the kit's messages bring the video's id and ask for it to appear or go.
 * Both sides end in PlayIfAllowed and Stop, which share isPlaying, so a campaign starts and stops
 * once however many requests arrive.
 */
namespace Zorvane.ZRPlugins;

/// <summary>The publisher's own campaign, played inside a view of the game for as long as the game allows it.</summary>
public static class ZRPNativeCampaign
{
    private static readonly NativeService native = new(nameof(ZRPNativeCampaign), "getNativeCampaign");
    /// <summary>
    /// Where the game allows the campaign, or null. It outlasts a refusal and a hide requested by
    /// the kit, so a later message can start the campaign without another Show.
    /// </summary>
    private static string? allowedAt;
    private static string videoId = "";
    private static bool isPlaying;

    static ZRPNativeCampaign() => App.OnShutdown(() =>
    {
        (allowedAt, videoId, isPlaying, Player) = (null, "", false, null);
        OnWillShow.Clear();
        OnWillHide.Clear();
    });

    public static Signal OnWillShow { get; } = new();
    public static Signal OnWillHide { get; } = new();

    internal static ZRPNativeCampaignVideoPlayer? Player { get; set; }

    /// <summary>Allows the campaign at the location; true when it plays.</summary>
    public static bool Show(string location)
    {
        Logger.Info("ZRPNativeCampaign::Show:location=" + location);
        allowedAt = location;
        return PlayIfAllowed();
    }

    /// <summary>Disallows the campaign; true when that stopped it.</summary>
    public static bool Hide()
    {
        Logger.Info("ZRPNativeCampaign::Hide");
        // Cleared before stopping, so a kit message that arrives from here on cannot start the
        // campaign again.
        allowedAt = null;
        return Stop();
    }

    internal static ZRPDelegate MakeDelegate() => new ZRPDelegate()
        .On("OnNativeCampaignIsReady", reply =>
        {
            videoId = reply.Text("videoId");
            PlayIfAllowed();
        })
        .On("OnNativeCampaignRequestShow", _ => PlayIfAllowed())
        .On("OnNativeCampaignRequestHide", _ => Stop());

    private static bool PlayIfAllowed()
    {
        // Returns true if the campaign was already playing, and false if it is not allowed or the
        // kit is not ready.
        if (isPlaying || allowedAt is not { } location || !native.Ask("isReady", location)) return isPlaying;
        if (!Player.Exists())
        {
            Logger.Warning("ZRPNativeCampaign::Show: no video player for location " + location);
            return false;
        }

        // Set before the signal, so a listener that calls Show gets true instead of starting the
        // campaign a second time.
        isPlaying = true;
        OnWillShow.Raise();
        Player.Play(videoId);
        native.Call("onShown", videoId, location);
        return true;
    }

    private static bool Stop()
    {
        if (!isPlaying) return false;
        isPlaying = false;
        // The player may have gone with its scene. The kit and the listeners are still told, so
        // their state matches isPlaying.
        if (Player.Exists()) Player.Stop();
        native.Call("onHidden", videoId);
        OnWillHide.Raise();
        return true;
    }
}
