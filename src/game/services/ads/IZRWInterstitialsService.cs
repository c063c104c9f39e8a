namespace ZRW.Services;

/// <summary>Full-screen ads between moments of play.</summary>
public abstract class IZRWInterstitialsService : AdService
{
    public Signal OnRewardedInterReady { get; } = new();

    /// <summary>Always calls back: after the ad, or at once when there is none to show. The delays are in real time.</summary>
    public abstract void Show(
        ZRWInterLocations location, float delayInterSeconds, Action? OnInterstitialClosed, float delayCallbackSeconds);

    public abstract bool IsRewardedInterReady();

    public abstract void ShowRewardedInter(Action<bool> onRewardedAdsResult, string location);

    public abstract void NotifyPopupShown();

    public abstract void NotifyPopupCancelled();
}
