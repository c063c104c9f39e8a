namespace Zorvane.ZRPlugins;

/// <summary>Starts the publisher's kit and offers it the back key.</summary>
public static class ZRPCore
{
    private const string CommunicationClass = "com.zorvane.zrplugins.zrpcore.ZRPCommunicationInterface";

    private static readonly Dictionary<string, Func<ZRPDelegate>> serviceDelegates = new()
    {
        [nameof(ZRPAnalytics)] = ZRPAnalytics.MakeDelegate,
        [nameof(ZRPBanners)] = ZRPBanners.MakeDelegate,
        [nameof(ZRPInterstitials)] = ZRPInterstitials.MakeDelegate,
        [nameof(ZRPRewardedAds)] = ZRPRewardedAds.MakeDelegate,
        [nameof(ZRPPromotion)] = ZRPPromotion.MakeDelegate,
        [nameof(ZRPPrivacySettings)] = ZRPPrivacySettings.MakeDelegate,
        [nameof(ZRPNativeCampaign)] = ZRPNativeCampaign.MakeDelegate,
    };

    private static INativeObject? communication;
    private static INativeObject? serviceManager;
    private static bool isSetUp;

    static ZRPCore() => App.OnShutdown(() =>
    {
        (communication, serviceManager, isSetUp) = (null, null, false);
        OnPauseMusic.Clear();
    });

    /// <summary>Raised with true when a full-screen ad appears and with false when it closes.</summary>
    public static Signal<bool> OnPauseMusic { get; } = new();

    internal static INativeObject? ServiceManager => serviceManager ??= Required(
        Communication?.Call("getServiceManager"),
        "ZRPCore::AndroidImpl:GetServiceJavaObject could not get instance of native android service manager.");

    private static INativeObject? Communication => communication ??= Required(
        NativeBridge.FindClass(CommunicationClass)?.Call("getInstance"),
        "ZRPCore::AndroidImpl: could not find class of native android service manager.");

    public static void Setup()
    {
        Logger.Info("ZRPCore::Setup");
        if (isSetUp)
        {
            Logger.Warning("ZRPCore::Setup:: was called already in this lifecycle.");
            return;
        }

        isSetUp = true;
        AddDelegates(ZRPSceneObject.FindOrMake());
        if (!NativeBridge.IsAvailable) return;
        Logger.Info("ZRPCore::AndroidImpl::Setup");
        Communication?.Call("setup");
        foreach (var service in new[] { ZRPAnalytics.Native, ZRPBanners.Native, ZRPInterstitials.Native, ZRPRewardedAds.Native })
            service.Connect();
    }

    /// <summary>True when a popup or the kit took the key. Each of them hears of it either way.</summary>
    public static bool OnBackPressed()
    {
        Logger.Info("ZRPCore::OnBackPressed");

        // The no-internet notice closes itself on this key. It takes the key as well, or the press that closes it
        // would also close the dialog under it, or quit the game.
        var noticeTookIt = NoInternetHUD.IsUp;
        var popupTookIt = ZRPRateUs.OnBackPressed();
        var kitTookIt = ServiceManager?.Call("onBackPressed") is true;
        return noticeTookIt || popupTookIt || kitTookIt;
    }

    private static void AddDelegates(SceneObject node)
    {
        var included = ConfigFile.Load<IncludedServices>("zrpIncludedServices")
            ?? ConfigFile.Load<IncludedServices>("zrpIncludedServices_gp");
        foreach (var name in included?.Services ?? [])
        {
            if (serviceDelegates.TryGetValue(name, out var make))
            {
                node.Add(make());
                Logger.Info($"ZRPCore::Setup: Added {name} to {node.Name}");
            }
            else
            {
                Logger.Warning("ZRPCore::Setup: Couldn't find " + name);
            }
        }
        node.Add(new ZRPDelegate().On("OnConsentModeChanged"));
    }

    private static INativeObject? Required(object? result, string error)
    {
        if (result is not INativeObject && NativeBridge.IsAvailable) Logger.Error(error);
        return result as INativeObject;
    }

    private sealed record IncludedServices(string[]? Services);
}
