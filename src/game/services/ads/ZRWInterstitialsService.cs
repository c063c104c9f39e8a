using Zorvane.ZRPlugins;

namespace ZRW.Services;

/// <summary>Shows the kit's interstitial and stops game time while it is on screen.</summary>
public sealed class ZRWInterstitialsService : IZRWInterstitialsService
{
    private const string Crumb = "ZRWInterstitialsService:Show:";

    /// <summary>Everyone who waits for the ad under way; empty when there is none.</summary>
    private readonly List<(Action? OnClosed, float Delay)> waiting = [];

    public IntersLocationData? locationData { get; init; }

    public override void Show(
        ZRWInterLocations location, float delayInterSeconds, Action? OnInterstitialClosed, float delayCallbackSeconds)
    {
        using var trace = ZRWrapper.Trace(Crumb);
        if (waiting.Count > 0)
        {
            // A second pause would remember the stopped clock as the one to go back to.
            waiting.Add((OnInterstitialClosed, delayCallbackSeconds));
        }
        else if (ZRWrapper.Network.isConnected && ZRPInterstitials.IsReady() && IsAdsActive && IsRunning)
        {
            ZRWrapper.AddBreadCrumb(Crumb + " Internet: TRUE, InterReady: TRUE, AdsActive:TRUE");
            waiting.Add((OnInterstitialClosed, delayCallbackSeconds));
            StartRoutine(DelayCall(delayInterSeconds, () => StartAd(location)));
        }
        else
        {
            ZRWrapper.AddBreadCrumb(Crumb + " InterReady: FALSE");
            OnInterstitialClosed?.Invoke();
        }
    }

    public override bool IsRewardedInterReady() => false;

    public override void ShowRewardedInter(Action<bool> onRewardedAdsResult, string location) => onRewardedAdsResult(false);

    public override void NotifyPopupShown() { }

    public override void NotifyPopupCancelled() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (locationData is not null) return;
        ZRWrapper.AddBreadCrumb("ZRWInterstitialsService:OnCreate: location data is missing");
        throw MissingData("Interstitial locations data is empty in ZRWrapper object!");
    }

    private static IEnumerator<Wait> DelayCall(float seconds, Action? callback)
    {
        using var trace = ZRWrapper.Trace(Crumb + "DelayCall:");
        yield return Wait.RealSeconds(seconds);
        callback?.Invoke();
    }

    private static void ChangeSpeed(Action change, string step)
    {
        using var trace = ZRWrapper.Trace(Crumb + step);
        change();
        CustomLog.Log(FormattableString.Invariant($"TimeScale: {Clock.Scale}"));
    }

    private void StartAd(ZRWInterLocations location)
    {
        using var trace = ZRWrapper.Trace(Crumb + "DelayedCall Callback:");
        // The game's speed keeps the scale to go back to, not this service: a slow motion may end while the ad is up,
        // and a scale remembered here would then leave the game stuck in slow motion.
        ChangeSpeed(GameSpeed.Stop, "PauseGameOnInterstitial:");
        ZRWrapper.AddBreadCrumb(Crumb + " Before ZRPInterstitials.Show");
        ZRPInterstitials.Show(locationData?.GetLocation(location) ?? IntersLocationData.NoLocation, OnContinue);
        ZRWrapper.AddBreadCrumb(Crumb + " After ZRPInterstitials.Show");
    }

    private void OnContinue()
    {
        using var trace = ZRWrapper.Trace("ZRPInterstitials.Show:OnContinueAction:");
        ChangeSpeed(GameSpeed.Resume, "UnpauseGameAfterInterstitial:");
        foreach (var (onClosed, delay) in waiting) StartRoutine(DelayCall(delay, onClosed));
        waiting.Clear();
    }
}
