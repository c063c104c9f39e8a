using Zorvane.ZRPlugins;

namespace ZRW.Services;

/// <summary>Shows the kit's rewarded videos.</summary>
public sealed class ZRWRewardedAdsService : IZRWRewardedAdsService
{
    private const string Crumb = "ZRWRewardedAdsService:Show:";

    private int readinessWaits;

    public bool IsReady => ZRPRewardedAds.IsReady();

    public override bool IsRewardedAdsAvailable() => ZRWrapper.Network.isConnected && IsReady;

    public override bool IsRewardedAdsReady()
    {
        if (IsReady) return true;
        if (readinessWaits++ == 0) StartRoutine(AwaitReady());
        return false;
    }

    public override void Show(Action<bool>? onRewardedAdsResult, string location)
    {
        using var trace = ZRWrapper.Trace(Crumb);
        if (IsRewardedAdsAvailable() && IsAdsActive)
        {
            ZRWrapper.AddBreadCrumb(Crumb + " Before ZRPRewardedAds.Show");
            ZRPRewardedAds.Show(location, success => OnResult(success, location, onRewardedAdsResult));
            ZRWrapper.AddBreadCrumb(Crumb + " After ZRPRewardedAds.Show");
        }
        else
        {
            ZRWrapper.AddBreadCrumb(Crumb + " RV Not Ready");
            Logger.Error("ZRWrapper:: ShowRewardedAds: Not ready");

            // Without an answer the offer would wait for the video for good, and its dialog would stay locked.
            onRewardedAdsResult?.Invoke(false);
        }
    }

    private void OnResult(bool success, string location, Action<bool>? callback)
    {
        ZRWrapper.AddBreadCrumb(Crumb + "OnResultAction: " + success);
        IsRvWatched = true;
        OnRvWatched.Raise(success, location);
        callback?.Invoke(success);
        ZRWrapper.AddBreadCrumb(Crumb + "OnResultAction: Exit");
    }

    // One poll serves all the waits, which would otherwise pile up for as long as no video comes.
    private IEnumerator<Wait> AwaitReady()
    {
        do yield return Wait.Frame;
        while (!IsReady);
        for (var waits = Interlocked.Exchange(ref readinessWaits, 0); waits > 0; waits--) OnReady.Raise();
    }
}
