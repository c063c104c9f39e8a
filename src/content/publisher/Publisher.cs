using Heliomark.GameServices.LocalNotificationSystem;
using Vandrelle.Game.Services;
using Vandrelle.Kit;
using Zorvane.ZRPlugins;
using ZRW.Services;

namespace Vandrelle.Content;

/// <summary>Sets up the publisher's side of the game: the stand-in for the kit, and the wrapper that talks to it.</summary>
public static class Publisher
{
    private static StandInKit? kit;

    static Publisher() => App.OnShutdown(() => kit = null);

    public static StandInKit Kit => kit ?? throw new InvalidOperationException("The kit has not been installed.");

    /// <summary>Call it before the first scene is built. Without settings of the caller's, the shipped ones are read.</summary>
    public static void Install(KitSettings? settings = null)
    {
        kit = StandInKit.Install(settings ?? KitSettings.Load(), new KitViews());
        GeminiTranslationHelper.Address = kit.Settings.TranslationUrl;
        Templates.Register(ZRPRateUs.PopupName, Popups.RateUs);
        Templates.Register(NoInternetHUD.path, Popups.NoInternet);
        if (kit.Settings.NativeCampaign) Scene.Keep(KitViews.Campaign());
    }

    /// <summary>The node with the wrapper and its services. It leaves its scene for the top, and stays for the run.</summary>
    public static SceneObject Wrapper() => new SceneObject(nameof(ZRWrapper)).With(
        new ZRWrapper(),
        new RemoteConfigHelper(),
        new NetworkService(),
        new ZRWCoreService(),
        new ZRWPrivacyService(),
        new ZRWAnalyticsServices(),
        new ZRWBannersService(),
        new ZRWInterstitialsService { locationData = InterstitialPlaces() },
        new ZRWRewardedAdsService(),
        new ZRWRateUsService { useRateUs = true, rateUsData = new() },
        new ZRWMoreAppsService());

    /// <summary>Wires a settings screen's three privacy buttons; add it to the screen's root.</summary>
    public static PrivacySettingsManager PrivacyButtons(SceneObject terms, SceneObject policy, SceneObject privacy) => new()
    {
        btnTermsOfUse = ButtonOn(terms),
        btnPrivacyPolicy = ButtonOn(policy),
        btnPrivacySettings = ButtonOn(privacy),
        termsOfUseURL = Kit.Settings.TermsOfUseUrl,
        privacyPolicyURL = Kit.Settings.PrivacyPolicyUrl,
    };

    private static Button ButtonOn(SceneObject node) => node.Get<Button>() ?? node.Add(new Button());

    private static IntersLocationData InterstitialPlaces() => new()
    {
        validLocations =
        [
            new("pre_level", ZRWInterLocations.PreLevel),
            new("post_level", ZRWInterLocations.PostLevel),
            new("replay_level", ZRWInterLocations.ReplayLevel),
            new("level_failed", ZRWInterLocations.Fail),
            new("blade_sharpened", ZRWInterLocations.BladeSharpen),
            new("keys_collected", ZRWInterLocations.KeysCollect),
        ],
    };
}
