using Heliomark.GameServices.LocalNotificationSystem;
using Zorvane.ZRPlugins;

namespace ZRW.Services;

/// <summary>The game's one door to the publisher's kit: it starts the kit, then hands out the services on its node.</summary>
public sealed class ZRWrapper : SingletonCreate<ZRWrapper>
{
    private static IZRWCoreService? core;
    private static IZRWPrivacyService? privacy;
    private static IZRWAnalyticsServices? analytics;
    private static IZRWBannersService? banners;
    private static IZRWInterstitialsService? interstitials;
    private static IZRWRewardedAdsService? rewardedAds;
    private static IZRWRateUsService? rateUs;
    private static IZRWNativeService? nativeCampaign;
    private static IZRWMoreAppsService? moreApps;
    private static NetworkService? network;

    private bool servicesInitialized;
    private bool showAds = true;

    static ZRWrapper() => App.OnShutdown(() =>
    {
        SetupServices(null);
        ZRWrapperReady.Clear();
        ShowAdsStatusChange.Clear();
    });

    /// <summary>Raised once, when the kit is up and the remote switches can be read.</summary>
    public static Signal ZRWrapperReady { get; } = new();

    public static Signal ShowAdsStatusChange { get; } = new();

    // The wrapper's node carries all of these, so callers do not check; a missing one is reported here and is null.
    public static IZRWCoreService Core => IfActive(core)!;
    public static IZRWPrivacyService Privacy => IfActive(privacy)!;
    public static IZRWAnalyticsServices Analytics => IfActive(analytics)!;
    public static IZRWBannersService Banners => IfActive(banners)!;
    public static IZRWInterstitialsService Interstitials => IfActive(interstitials)!;
    public static IZRWRewardedAdsService RewardedAds => IfActive(rewardedAds)!;
    public static IZRWRateUsService RateUs => IfActive(rateUs)!;
    public static IZRWMoreAppsService MoreApps => IfActive(moreApps)!;
    public static NetworkService Network => IfActive(network)!;

    /// <summary>No component implements this service yet.</summary>
    public static IZRWNativeService? NativeCampaign => IfActive(nativeCampaign);

    public static void AddBreadCrumb(string crumb) => ZRPCrashTool.AddBreadCrumb(crumb);

    /// <summary>Leaves the breadcrumb "<paramref name="step"/> Enter" now, and "… Exit" when the scope ends.</summary>
    public static BreadCrumbScope Trace(string step)
    {
        AddBreadCrumb(step + " Enter");
        return new(step);
    }

    public bool IsShowAdsOn() => showAds;

    public void ToggleAds()
    {
        showAds = !showAds;
        ShowAdsStatusChange.Raise();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsTheInstance) return;
        SetupServices(SceneObject);
        if (!IsServiceActive(core)) return;
        Core.Initialize();
        StartRoutine(StartUp());
    }

    private static void SetupServices(SceneObject? node)
    {
        core = node?.Get<IZRWCoreService>();
        privacy = node?.Get<IZRWPrivacyService>();
        analytics = node?.Get<IZRWAnalyticsServices>();
        banners = node?.Get<IZRWBannersService>();
        interstitials = node?.Get<IZRWInterstitialsService>();
        rewardedAds = node?.Get<IZRWRewardedAdsService>();
        rateUs = node?.Get<IZRWRateUsService>();
        nativeCampaign = node?.Get<IZRWNativeService>();
        moreApps = node?.Get<IZRWMoreAppsService>();
        network = node?.Get<NetworkService>();
    }

    private static T? IfActive<T>(T? service) where T : ZRWService => IsServiceActive(service) ? service : null;

    private static bool IsServiceActive<T>(T? service) where T : ZRWService
    {
        if (service is not null) return true;
        CustomLog.ErrorLog(typeof(T).Name + "is not active");
        CustomLog.ErrorLog("Service is either not setup in dashboard or ZRP installation was not correct!");
        return false;
    }

    private IEnumerator<Wait> StartUp()
    {
        // However quick the kit is, the rest of the first scene must have had its first frame before the game loads.
        yield return Wait.Frame;
        yield return Wait.Until(Core.IsCoreServiceReady);
        InitializeServices();
        yield return Wait.Until(RemoteConfigHelper.IsRemoteReady);
        ZRWrapperReady.Raise();
    }

    private void InitializeServices()
    {
        if (servicesInitialized) return;
        analytics?.Initialize();
        banners?.Initialize();
        LocalNotifications.Initialize();
        servicesInitialized = true;
    }

    /// <summary>The other half of <see cref="Trace"/>.</summary>
    public readonly struct BreadCrumbScope(string step) : IDisposable
    {
        public void Dispose() => AddBreadCrumb(step + " Exit");
    }
}
