/*
 * Shows or hides its own node by one check, Show, which needs a connection, a ready video, the
 * owner's predicate and the ads switch. The check runs again on enabling, on an ads change and on
 * each of the Triggers. Those stay subscribed until disposal, not just until disabling, because a
 * hidden node must still hear the signal that brings it back.
 */
namespace ZRW.Services;

/// <summary>Keeps its node active only while a rewarded video can be shown.</summary>
public class RewardedAdsDependable : AdService
{
    /// <summary>
    /// There is one predicate: setting another replaces it, and it counts from the next Show.
    /// </summary>
    private Func<bool> ExternalPredicate = () => true;
    private Action? DependableShow;
    private Action? DependableHide;

    private static Signal[] Triggers =>
        [ZRWrapper.RewardedAds.OnReady, ZRWrapper.Analytics.OnAbDebugToggle, ZRWrapper.Network.OnStatusChanged];

    /// <summary>Adds a condition of the owner's own.</summary>
    public void SetExternalPredicate(Func<bool> predicate) => ExternalPredicate = predicate;

    public void RegisterOnShow(Action callback) => DependableShow += callback;

    public void RegisterOnHide(Action callback) => DependableHide += callback;

    public void Show()
    {
        var online = ZRWrapper.Network.isConnected;
        // A no from IsRewardedAdsReady is what makes OnReady fire later and run this check again,
        // so the call must not be dropped or cached.
        if (online && ZRWrapper.RewardedAds.IsRewardedAdsReady() && ExternalPredicate() && IsAdsActive)
        {
            // Waking the node comes back here through OnEnable, which then does the telling.
            var wasRunning = IsRunning;
            SceneObject.Active = true;
            if (wasRunning == IsRunning) DependableShow?.Invoke();
            return;
        }

        // Going offline hides the node without telling the hide callbacks.
        if (online) DependableHide?.Invoke();
        SceneObject.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var trigger in Triggers) trigger.Add(Show);
    }

    protected override void OnEnable() => Show();

    protected override void OnAdsStatusChanged()
    {
        base.OnAdsStatusChanged();
        Show();
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        foreach (var trigger in Triggers) trigger.Remove(Show);
        DependableShow = DependableHide = null;
    }
}
