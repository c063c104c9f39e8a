namespace ZRW.Services;

/// <summary>Videos that the player watches for a reward.</summary>
public abstract class IZRWRewardedAdsService : AdService
{
    /// <summary>Raised with a video's success and its location.</summary>
    public Signal<bool, string> OnRvWatched { get; } = new();

    /// <summary>Raised when a video becomes ready, once for every <see cref="IsRewardedAdsReady"/> that said no.</summary>
    public Signal OnReady { get; } = new();

    /// <summary>Whether a video has ended, rewarded or not, since this was last read.</summary>
    public bool IsRvWatched
    {
        get => Interlocked.Exchange(ref field, false);
        protected set;
    }

    /// <summary>Calls back exactly once: with false, and at once, when no video can be shown.</summary>
    public abstract void Show(Action<bool>? onRewardedAdsResult, string location);

    public abstract bool IsRewardedAdsReady();

    /// <summary>A video is ready and the device is online.</summary>
    public abstract bool IsRewardedAdsAvailable();
}
