/*
 * Drives the kit's cards and popups over the real game by touch and back key, and checks what the
 * game is told afterwards. The constructor starts the whole game with banners and a campaign and
 * waits for the game scene, so each test begins in a level with a fresh host. Tests change the
 * kit's settings on the running kit, open a popup through the wrapper or an offer, and close it
 * mostly through the Tap helper. Callbacks add to the shared results list, whose order and length
 * show how often and with what each was called.
 */
using Vandrelle.Content;
using Vandrelle.Game.Data;
using Vandrelle.Game.Gameplay;
using Vandrelle.Game.Services;
using Vandrelle.Kit;
using Zorvane.ZRPlugins;
using ZRW.Services;

namespace Vandrelle.Tests.Services;

/// <summary>The real cards and popups, over the real game, worked by touch.</summary>
public sealed class PublisherScreenTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<bool> results = [];
    /// <summary>
    /// The amount of 2 comes back in the rvWatched event of a video that pays, which reports 0 when
    /// nothing was won.
    /// </summary>
    private readonly ButtonRVHandler offer = new() { location = "wheel", awardType = "spin", awardName = "extra", amount = 2 };

    public PublisherScreenTests()
    {
        GameApp.Start(host, new() { Banners = true, NativeCampaign = true, CampaignPicture = "icons/video" });
        Assert.True(host.RunUntil(() => Scene.Name == Controller.GameSceneName));
        // Gives the scene half a second to settle before the first touch.
        host.Run(0.5f);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(KitFault.None)]
    [InlineData(KitFault.AnswersTwice)]
    [InlineData(KitFault.AnswersLate)]
    public void AnOfferPressedTwicePlaysOneVideoAndPaysOnce(KitFault fault)
    {
        Publisher.Kit.Settings.Fault = fault;
        // Refused, because the offer has not been shown yet; its callback is not called either, as
        // the single result below proves.
        Assert.False(offer.OnClick(results.Add));
        // The award name set here reaches the event, but the readiness does not: the event still
        // says adReady 1. The second impression adds no event of its own.
        offer.OnImpression((ref IZRWAnalyticsServices.AdData ad) => (ad.awardName, ad.isReady) = ("edited", false));
        offer.OnImpression();
        Assert.True(offer.OnClick(results.Add));
        host.Run(1);
        // A press while the video plays is accepted but starts nothing, so there is one rvClicked
        // and one result.
        Assert.True(offer.OnClick(results.Add));
        // A point at the left edge, well away from any button, shows that the card covers the
        // level and keeps touches from it.
        Assert.True(Pointer.IsOverInterface(new(1, Screen.Height * 0.7f)));
        host.Run(10);

        Assert.Equal([true], results);
        Assert.False(offer.WatchingAd);
        Assert.Collection(KitRun.Events("rv"),
            line => Assert.Matches("^rvImpression .*'wheel'.*'edited','adReady':1}$", line),
            line => Assert.StartsWith("rvClicked", line),
            line => Assert.Matches("^rvWatched .*'amount':2}$", line));
    }

    [Fact]
    public void AClosedVideoReportsNothingWonAndTheOfferCanBeMadeAgainFromItsResult()
    {
        offer.OnImpression();
        // The offer is made and pressed again from inside its own callback, so it must have left
        // its watching state before it calls back. The first video is closed by touch and gives
        // false; the second runs its time and gives true.
        offer.OnClick(success =>
        {
            results.Add(success);
            offer.OnImpression();
            offer.OnClick(results.Add);
        });
        Tap("RewardedVideoCard", "ButtonClose");
        host.Run(4);

        Assert.Equal([false, true], results);
        // The last two characters of each event are the end of its amount: 0 for the closed video,
        // 2 for the one watched.
        Assert.Equal(["0}", "2}"], KitRun.Events("rvWatched").Select(line => line[^2..]));
    }

    // The interstitial's button must work with the game's clock stopped, and the more-games card has no other way out.
    [Theory]
    [InlineData("InterstitialCard", 0)]
    [InlineData("MoreAppsCard", 1)]
    public void ACardClosesByItsButtonAndThenCallsBack(string card, float scaleWhileUp)
    {
        (Publisher.Kit.Settings.Interstitials, Publisher.Kit.Settings.MoreApps) = (true, true);
        var closings = 0;
        if (card == "InterstitialCard") ZRWrapper.Interstitials.Show(ZRWInterLocations.PreLevel, 0, () => closings++, 0);
        else ZRWrapper.MoreApps.Show("Main", () => closings++);
        host.Step(2);
        // The interstitial stops the clock while it is up and the more-games card leaves it
        // running; both must end at 1.
        Assert.Equal(scaleWhileUp, Clock.Scale);

        Tap(card, "ButtonClose");
        host.Step(2);
        Assert.Equal((1, 1f), (closings, Clock.Scale));
    }

    [Fact]
    public void TheRatingPromptComesOncePerLevelAndNotAfterARating()
    {
        bool Prompts(int level)
        {
            // Leaves the prompt open when it comes, so it has to be closed before the next level
            // is asked about, or it would be found again.
            ZRWrapper.RateUs.Show(level);
            return Scene.Find("RateUs") is not null;
        }

        // The tuple is evaluated from left to right: level 16 brings no prompt, level 15 does.
        // Below, 15 has had its turn and 25 prompts; after four stars 35 does not.
        Assert.Equal((false, true), (Prompts(16), Prompts(15)));
        Assert.True(ZRPCore.OnBackPressed());
        host.Step();
        Assert.Equal((false, true), (Prompts(15), Prompts(25)));
        Tap("RateUs", "Star4");
        Assert.Equal((4, false), (ZRPRateUsPopup.Stars, Prompts(35)));

        // The kit has heard of the rating, and turns down the settings' rate button as well.
        ZRWrapper.RateUs.Show();
        Assert.Null(Scene.Find("RateUs"));
    }

    [Fact]
    public void OfflineThereIsOneNoticeAndItTakesTheBackKey()
    {
        Connectivity.IsOnline = false;
        host.Step();
        ZRWrapper.RateUs.Show();
        // Both requests are made offline, and neither may add a second notice to the one already
        // up.
        ZRWrapper.MoreApps.Show("Main", null);
        Assert.Single(Scene.Roots, root => root.Name == NoInternetHUD.path);

        // Stands for the game's own back handler, which offers the key to the kit first; true
        // means the kit used it, so the game does not quit.
        Controller.Instance!.OnBackPress.Add(() => results.Add(ZRPCore.OnBackPressed()));
        host.Back();
        Assert.Equal([true], results);
        Assert.Equal((null, false), (Scene.Find(NoInternetHUD.path), App.IsQuitting));
    }

    [Fact]
    public void OneBackKeyReachesTheNoticeTheRatingPromptAndTheKit()
    {
        Publisher.Kit.Settings.MoreApps = true;
        ZRWrapper.RateUs.Show();
        ZRWrapper.MoreApps.Show("Main", null);
        Connectivity.IsOnline = false;
        host.Step();
        // The card from the first call is already open, and this second call, made offline, brings
        // up the notice above it.
        ZRWrapper.MoreApps.Show("Main", null);
        string[] popups = [NoInternetHUD.path, ZRPRateUs.PopupName, "MoreAppsCard"];
        Assert.All(popups, name => Assert.NotNull(Scene.Find(name)));

        host.Back();
        host.Step(2);

        Assert.All(popups, name => Assert.Null(Scene.Find(name)));
        Assert.False(App.IsQuitting);
    }

    [Fact]
    public void ConsentIsKeptUntilThePlayerAsksToBeForgotten()
    {
        ZRWrapper.Privacy.ShowPrivacySettings();
        Tap("Consent", "ButtonPersonalized");
        Assert.Equal(ConsentType.PA, ZRPPrivacySettings.CustomConsentGetConsent());
        Assert.NotEmpty(KitRun.Events("notificationEvent"));

        ZRPPrivacySettings.ShowPrivacySettings(() => results.Add(true));
        Tap("Consent", "ButtonForgetMe");
        Assert.Equal(ConsentType.NPA, ZRPPrivacySettings.CustomConsentGetConsent());
        // Being forgotten also clears the events recorded so far, not only the consent.
        Assert.Empty(KitRun.Events("notificationEvent"));
        Assert.Single(results);
    }

    [Theory]
    [InlineData("NPA", true)]
    [InlineData("ne", false)]
    public void ConsentDecidesBetweenThePrivacyButtonAndTheLinks(string consent, bool hasButton)
    {
        Publisher.Kit.Settings.Consent = consent;
        UiRect terms = new(), policy = new(), privacy = new();
        // The component is added together with its three targets, so it can set them as soon as it
        // is created.
        Scene.Add(new UiRect().Holding(terms, policy, privacy).With(Publisher.PrivacyButtons(terms, policy, privacy)));
        Assert.Equal((!hasButton, !hasButton, hasButton), (terms.Active, policy.Active, privacy.Active));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void TheCampaignPlaysWhileTheGameIsPausedIfItsSwitchAllows(string allowed, bool plays)
    {
        // Set after the game has started, so the switch has to be read when the status changes and
        // not once at the start.
        Publisher.Kit.Settings.Remote["native_campaign"] = allowed;
        var view = Scene.Find("NativeCampaign")!.GetBelow<RawImage>()!;
        GameModel.ChangeNativeStatus.Raise(false);
        Assert.False(view.Enabled);
        GameModel.ChangeNativeStatus.Raise(true);
        Assert.Equal((plays, plays), (view.Enabled, view.Texture is not null));
        GameModel.ChangeNativeStatus.Raise(false);
        Assert.False(view.Enabled);
    }

    /// <summary>Taps a button that closes its popup.</summary>
    private void Tap(string popupName, string button)
    {
        // The popup needs a moment before its button takes a touch.
        host.Run(0.4f);
        // Kept in a variable, since a search by name could not tell a destroyed popup from a newly
        // opened one of the same name.
        var popup = Scene.Find(popupName)!;
        host.Tap(((UiRect)popup.Find(button)!).ScreenCenter);
        host.Step(2);
        Assert.True(popup.IsDestroyed);
    }
}
