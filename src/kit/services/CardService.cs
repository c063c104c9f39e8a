/*
 * Puts up full-screen cards for rewarded videos, interstitials and the more-games screen, and
 * reports their course to the game by replies. The base class answers the two methods whose names
 * it is given, and each derived class adds its switch in the settings and its replies.
 * Kit.Overlay, shared with the privacy popup, is what keeps a second card from opening. Show opens
 * the overlay, then calls OnShown, then starts the countdown; OnClosed is handed to the overlay to
 * call when it closes.
 */
namespace Vandrelle.Kit;

/// <summary>A service whose ad is a full-screen card. Only one card is up at a time.</summary>
internal abstract class CardService(StandInKit kit, CardKind kind, string readyMethod = "isReady", string showMethod = "show")
    : KitService(kit)
{
    protected abstract bool IsOn { get; }

    private bool IsReady => IsOn && Kit.Overlay is null;

    public override object? Call(string method, params ReadOnlySpan<object?> arguments) =>
        Answer(method == readyMethod ? IsReady : method == showMethod ? Show() : throw Unknown(method));

    protected virtual void OnShown() { }

    protected abstract void OnClosed(bool completed);

    private bool Show()
    {
        // A refusing kit still says that it is ready, and only the show fails, without a reply.
        if (!IsReady || Refuses) return false;
        var card = Kit.Views.Card(kind);
        var overlay = Overlay.Open(Kit, card.Root, OnClosed, card.CloseClicked);
        // The back button does nothing during a rewarded video: OnBackPressed still takes the
        // press, but leaves the overlay open.
        overlay.ClosesOnBack = kind != CardKind.RewardedVideo;
        OnShown();
        if (kind != CardKind.MoreApps) overlay.StartRoutine(overlay.CountDown(Settings.AdSeconds, card.ShowTimeLeft));
        return true;
    }
}

/// <summary>Rewards a player who lets the countdown run out.</summary>
internal sealed class RewardedAds(StandInKit kit) : CardService(kit, CardKind.RewardedVideo)
{
    protected override bool IsOn => Settings.RewardedVideos;

    public override void Start() => Kit.Reply("OnRewardedAdsReady", new { loaded = IsOn, error = "", location = "default" });

    protected override void OnShown() => Kit.Reply("OnRewardedAdsShown");

    protected override void OnClosed(bool completed) => Kit.Reply("OnRewardedAdsClosed", new { shouldReward = completed });
}

/// <summary>Goes away by itself, or sooner when it is closed.</summary>
internal sealed class Interstitials(StandInKit kit) : CardService(kit, CardKind.Interstitial)
{
    protected override bool IsOn => Settings.Interstitials;

    public override void Start() => Kit.Reply("OnInterstitialLoaded", new { loaded = IsOn });

    protected override void OnShown() => Kit.Reply("OnInterstitialShown");

    protected override void OnClosed(bool completed) => Kit.Reply("OnInterstitialClosed");
}

/// <summary>The more-games screen, which stays until it is closed.</summary>
internal sealed class Promotion(StandInKit kit) : CardService(kit, CardKind.MoreApps, "isStandReady", "showStand")
{
    protected override bool IsOn => Settings.MoreApps;

    public override void Start() => Kit.Reply("OnPromotionLoaded", new { loaded = IsOn, error = "" });

    protected override void OnClosed(bool completed) => Kit.Reply("OnPromotionClosed");
}
