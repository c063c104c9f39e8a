/*
 * Caches the readiness of rewarded videos and rewarded interstitials, refreshed by the services'
 * events. The constructor subscribes, so the owner must call Destroy or the services keep calling
 * this object.
 */
namespace Vandrelle.Game.UI;

/// <summary>Remembers which kinds of rewarded ad are ready, from its creation until <see cref="Destroy"/>.</summary>
public sealed class AdHandler
{
    public AdHandler()
    {
        ZRWrapper.RewardedAds.OnReady.Add(OnRVReady);
        ZRWrapper.Interstitials.OnRewardedInterReady.Add(OnRVInterReady);
        // Takes the first readings, as an ad may have become ready before the subscription.
        OnRVReady();
        OnRVInterReady();
    }

    public bool IsRVReady { get; private set; }
    public bool IsRVInterReady { get; private set; }

    public void OnRVReady() => IsRVReady = ZRWrapper.RewardedAds.IsRewardedAdsReady();

    public void OnRVInterReady() => IsRVInterReady = ZRWrapper.Interstitials.IsRewardedInterReady() && ZRWrapper.Network.isConnected;

    public void Destroy()
    {
        ZRWrapper.RewardedAds?.OnReady.Remove(OnRVReady);
        ZRWrapper.Interstitials?.OnRewardedInterReady.Remove(OnRVInterReady);
    }
}
