using static ZRW.Services.IZRWAnalyticsServices;

namespace Vandrelle.Game.Services;

/// <summary>Takes a screen's rewarded-video offer through its three reported steps: shown, tapped, watched.</summary>
public sealed class ButtonRVHandler
{
    private AdData adData;
    private bool impressionSent;
    private Action<bool>? onComplete;

    /// <summary>Lets a screen edit the record before its impression is reported.</summary>
    public delegate void AdDataModifyDelegate(ref AdData data);

    /// <summary>The prefix of this offer's breadcrumbs.</summary>
    public string DebugBreadcrumbs { get; init; } = "";

    public string location { get; init; } = "";
    public string awardType { get; init; } = "";
    public string awardName { get; init; } = "";
    public int amount { get; init; } = 1;

    /// <summary>A video was started and its result has not come yet.</summary>
    public bool WatchingAd { get; private set; }

    /// <summary>Reports the offer, unless it has been reported since the last video or <see cref="Reset"/>.</summary>
    public void OnImpression(AdDataModifyDelegate? modify = null)
    {
        if (impressionSent) return;
        var (userLevel, mission) = (Controller.Model.ResUserLevel.amount, GameController.LastMissionData);
        adData = new(location, isReady: false, userLevel, mission.MissionID, awardType, awardName, amount);
        modify?.Invoke(ref adData);
        impressionSent = true;
        UpdateIsReady();
        ZRWrapper.Analytics.OnRVImpression.Raise(adData);
    }

    /// <summary>
    /// Starts the video. False when none can start, and then no result follows. A press during the video is true
    /// and changes nothing: the one result goes to the first press's callback.
    /// </summary>
    public bool OnClick(Action<bool>? callback)
    {
        if (WatchingAd) return true;
        if (!impressionSent)
        {
            Logger.Warning("Must Send RV Impression before CLICK!");
            return false;
        }

        Crumb("OnClicked");
        if (!ZRWrapper.RewardedAds.IsRewardedAdsReady() || !ZRWrapper.Network.isConnected) return false;
        (WatchingAd, onComplete) = (true, callback);
        StartVideo();
        return true;
    }

    public void OnAdWatched(bool success)
    {
        if (!success) adData.amount = 0;
        ZRWrapper.Analytics.OnRVWatched.Raise(adData);
        SoundFixerIOS.SetAdPlaying = false;
        Crumb("OnAdWatched: SoundFixerIOS.SetAdPlaying = FALSE");
        // The callback is let go before it runs: a second result from the kit would otherwise pay the prize twice.
        var callback = onComplete;
        Destroy();
        callback?.Invoke(success);
    }

    public void UpdateIsReady() => adData.isReady = ZRWrapper.Network.isConnected && ZRWrapper.RewardedAds.IsRewardedAdsReady();

    /// <summary>Makes the next display of the offer report a new impression.</summary>
    public void Reset() => impressionSent = false;

    public void Destroy() => (impressionSent, WatchingAd, onComplete) = (false, false, null);

    public void BuildAdData() { }

    private void StartVideo()
    {
        UpdateIsReady();
        Crumb("OnClicked: IsRewardedAdsReady: TRUE");
        SoundFixerIOS.SetAdPlaying = true;
        Crumb("OnClicked: SoundFixerIOS.SetAdPlaying = TRUE");
        Crumb("OnClicked: Before ZRWrapper.RewardedAds.Show");
        ZRWrapper.Analytics.OnRVClicked.Raise(adData);
        ZRWrapper.RewardedAds.Show(OnAdWatched, adData.location ?? "");
        Crumb("OnClicked: After ZRWrapper.RewardedAds.Show");
    }

    private void Crumb(string step) => ZRWrapper.AddBreadCrumb($"{DebugBreadcrumbs}:{step}");
}
