using Newtonsoft.Json;

namespace Vandrelle.Kit;

/// <summary>
/// Takes the place of the publisher's native kit, behind the same bridge. It plays the kit's class, its
/// communication object and its service manager in one, and sends nothing off the machine.
/// </summary>
public sealed class StandInKit : Component, INativeObject
{
    private const string ClassName = "com.zorvane.zrplugins.zrpcore.ZRPCommunicationInterface";
    private const string ReplyNode = "ZRPSceneObject";

    private readonly Dictionary<string, KitService> services;

    private StandInKit(KitSettings settings, IKitViews views)
    {
        (Settings, Views, Popups) = (settings, views, new(this));
        services = new()
        {
            ["getAnalytics"] = new Analytics(this),
            ["getBanners"] = new Banners(this),
            ["getInterstitials"] = new Interstitials(this),
            ["getRewardedAds"] = new RewardedAds(this),
            ["getPromotion"] = new Promotion(this),
            ["getPrivacySettings"] = new Privacy(this),
            ["getCrashTool"] = new CrashTool(this),
            ["getNativeCampaign"] = new NativeCampaign(this),
            ["getPopupManager"] = Popups,
        };
    }

    public KitSettings Settings { get; }

    /// <summary>The card or popup that has the screen and all input, if any.</summary>
    public Overlay? Overlay { get; internal set; }

    public EventFile Events { get; } = new(App.Host.PlayerFolder);

    internal IKitViews Views { get; }

    internal PopupManager Popups { get; }

    /// <summary>Puts the stand-ins for the kit and for the phone's notification service in place, for the whole run.</summary>
    public static StandInKit Install(KitSettings settings, IKitViews views)
    {
        var kit = new StandInKit(settings, views);
        var notifications = new NotificationCenter(App.Host.PlayerFolder, views);
        Scene.Keep(new SceneObject(nameof(StandInKit)).With(kit, notifications));
        NativeBridge.Register(ClassName, kit);
        Notifications.Install(notifications);
        Connectivity.IsOnline = settings.Online;
        return kit;
    }

    public object? Call(string method, params ReadOnlySpan<object?> arguments) => method switch
    {
        "getInstance" or "getServiceManager" => this,
        "setup" => Setup(),
        "onBackPressed" => OnBackPressed(),
        _ => services.GetValueOrDefault(method) ?? throw new MissingMethodException(nameof(StandInKit), method),
    };

    internal void Reply(string method, object? values = null)
    {
        var json = values is null ? "{}" : JsonConvert.SerializeObject(values);
        NativeBridge.Send(ReplyNode, method, Settings.Fault == KitFault.BrokenReply ? json[..^1] + '"' : json);
        if (Settings.Fault == KitFault.AnswersTwice) NativeBridge.Send(ReplyNode, method, json);
    }

    /// <summary>Answers at once, unless the kit is set to be late.</summary>
    internal void WhenDue(Action answer)
    {
        if (Settings.Fault == KitFault.AnswersLate) StartRoutine(Later());
        else answer();

        IEnumerator<Wait> Later()
        {
            yield return Wait.RealSeconds(Settings.LateSeconds);
            answer();
        }
    }

    private object? Setup()
    {
        foreach (var service in services.Values) service.Start();
        return null;
    }

    private bool OnBackPressed()
    {
        if (Overlay is not { } overlay) return false;
        if (overlay.ClosesOnBack) overlay.Close(completed: false);
        return true;
    }
}
