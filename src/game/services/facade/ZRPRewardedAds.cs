namespace Zorvane.ZRPlugins;

/// <summary>The kit's rewarded videos.</summary>
public static class ZRPRewardedAds
{
    internal static readonly NativeService Native = new(nameof(ZRPRewardedAds), "getRewardedAds");
    private static readonly PendingShow pending = new();

    public static bool IsReady() => Native.Ask("isReady", "default");

    /// <summary>The result says whether to reward; it is false at once when the kit refuses.</summary>
    public static bool Show(string location, Action<bool> onResult)
    {
        Logger.Info("ZRPRewardedAds::Show:location=" + location);
        return pending.Start(Native, "show", location, onResult);
    }

    internal static ZRPDelegate MakeDelegate() => new ZRPDelegate()
        .On("OnRewardedAdsReady")
        .On("OnRewardedAdsShown", _ => ZRPCore.OnPauseMusic.Raise(true))
        .On("OnRewardedAdsClosed", reply => pending.Finish(reply.Flag("shouldReward")));
}
