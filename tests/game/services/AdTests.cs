/*
 * Runs the ad services against a KitRun, whose settings decide which ads exist and how they fail.
 * ShowVideo and ShowInterstitial ask for ads as the game would, and their callbacks fill results
 * and closings, which the tests compare after letting time run. Ads stop the clock and take the
 * back key, so the tests also check that both are given back. The later tests cover the parts that
 * follow ads: the button, the banner strip and the unlock countdown.
 */
using Vandrelle.Game.Services;
using Vandrelle.Kit;
using Zorvane.ZRPlugins;
using ZRW.Services;

namespace Vandrelle.Tests.Services;

public sealed class AdTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the run, the results and the count of closings
    /// start afresh.
    /// </summary>
    private readonly KitRun run = new KitRun { Settings = new() { Interstitials = true, Banners = true } }.Ready();
    private readonly List<bool> results = [];
    private int closings;

    public void Dispose() => run.Dispose();

    [Theory, MemberData(nameof(KitRun.Faults), MemberType = typeof(KitRun))]
    public void WhateverTheKitDoesEveryShowHasOneResultAndTheGameGoesOn(KitFault fault, bool rewarded)
    {
        run.Settings.Fault = fault;
        // A pace other than 1 shows that the clock is put back as it was, not just reset.
        Clock.Scale = 0.5f;
        // The second round shows that a fault in the first does not block later ads or bring a
        // late extra answer.
        for (var round = 1; round <= 2; round++)
        {
            ShowVideo();
            run.Run(10);
            ShowInterstitial();
            run.Run(10);
            Assert.Equal(Enumerable.Repeat(rewarded, round), results);
            Assert.Equal((round, 0.5f, false), (closings, Clock.Scale, ZRPCore.OnBackPressed()));
        }
    }

    [Fact]
    public void AVideoSwallowsTheBackKeyAndClosingItForfeitsTheReward()
    {
        ShowVideo();
        run.Run(1);
        Assert.True(ZRPCore.OnBackPressed());
        run.Run(1.9f);
        Assert.Empty(results);

        run.Close.Raise();
        run.Run(5);
        Assert.Equal([false], results);
        // The tuple is read from left to right: the first read gives true, even with the reward
        // forfeited, and clears the flag for the second.
        Assert.Equal((true, false), (ZRWrapper.RewardedAds.IsRvWatched, ZRWrapper.RewardedAds.IsRvWatched));
    }

    [Fact]
    public void ARefusedShowLeavesTheRunningVideoItsReward()
    {
        ShowVideo();
        // The refused show answers false through its own callback at once, which is why false
        // stands before the running video's true.
        Assert.False(ZRPRewardedAds.Show("second", results.Add));
        run.Run(4);
        Assert.Equal([false, true], results);
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("ads off")]
    [InlineData("none ready")]
    public void WithNothingToShowTheAnswerComesAtOnce(string reason)
    {
        Connectivity.IsOnline = reason != "offline";
        run.Settings.RewardedVideos = run.Settings.Interstitials = reason != "none ready";
        // The ads start switched on, so one toggle turns them off.
        if (reason == "ads off") ZRWrapper.Instance.ToggleAds();
        run.Step();
        ShowVideo();
        ShowInterstitial();

        Assert.Equal([false], results);
        // The interstitial calls back although no card was shown, so a caller that waits for it
        // can go on.
        Assert.Equal((1, 0, false), (closings, run.CardsShown, ZRWrapper.RewardedAds.IsRvWatched));
        Assert.Equal(["ZRWrapper:: ShowRewardedAds: Not ready"], run.TakeErrors());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void InterstitialsAskedTogetherShareOneAdAndRestoreTheClock(float scale)
    {
        // The scale of 0 stands for a game that was already paused, which must stay paused after
        // the ad.
        Clock.Scale = scale;
        ShowInterstitial(callbackDelay: 0.2f);
        ShowInterstitial(callbackDelay: 0.2f);
        run.Run(1);
        ShowInterstitial(callbackDelay: 0.2f);
        Assert.Equal(0, Clock.Scale);

        run.Close.Raise();
        run.Run(0.15f);
        // Only 0.15 of the 0.2 seconds have passed: the clock is back before the callbacks come.
        // At 0.25 all three requests are answered, including the one made while the ad was up.
        Assert.Equal((scale, 0), (Clock.Scale, closings));
        run.Run(0.1f);
        Assert.Equal((3, 1), (closings, run.CardsShown));
    }

    [Fact]
    public void WithoutItsPlacesAnInterstitialStillShowsAndCallsBack()
    {
        // This service is added by hand and has no location data, so it reports an error at once
        // and later shows the ad under NoLocation.
        var service = Scene.Add(new SceneObject()).Add(new ZRWInterstitialsService());
        Assert.Contains("Interstitial locations data is empty in ZRWrapper object!", Assert.Single(run.TakeErrors()));
        service.Show(ZRWInterLocations.Fail, 0, () => closings++, 0);
        run.Step(2);
        run.Close.Raise();
        run.Run(0.5f);

        Assert.Equal((1, 1, 1f), (closings, run.CardsShown, Clock.Scale));
        Assert.Contains("ZRPInterstitials::Show:location=NoLocation", run.Lines);
    }

    [Fact]
    public void EveryNoIsFollowedByAReadyEvent()
    {
        var raised = 0;
        ZRWrapper.RewardedAds.OnReady.Add(() => raised++);
        run.Settings.RewardedVideos = false;
        // Each refusal is owed an event of its own, so three questions bring three events once a
        // video is ready, not one.
        for (var i = 0; i < 3; i++) Assert.False(ZRWrapper.RewardedAds.IsRewardedAdsReady());
        run.Step(5);
        Assert.Equal(0, raised);

        run.Settings.RewardedVideos = true;
        run.Step(5);
        Assert.Equal(3, raised);
    }

    [Fact]
    public void ASelfHidingButtonFollowsTheNetworkAndTheAdsSwitch()
    {
        var calls = new List<string>();
        var node = Scene.Add(new SceneObject().With(new RewardedAdsDependable().As(out var button)));
        button.RegisterOnShow(() => calls.Add("show"));
        button.RegisterOnHide(() => calls.Add("hide"));
        Action network = () => Connectivity.IsOnline = !Connectivity.IsOnline, ads = ZRWrapper.Instance.ToggleAds;
        foreach (var (change, shown) in new[] { (network, false), (network, true), (ads, false), (ads, true) })
        {
            change();
            run.Step();
            Assert.Equal(shown, node.Active);
        }
        // Four changes bring three calls: the network is gone before the button's first step, and
        // that first hiding is not reported.
        Assert.Equal(["show", "hide", "show"], calls);
    }

    [Fact]
    public void TheBannerAndItsStripFollowTheAdsSwitch()
    {
        // The strip starts inactive and must be active after both toggles; without ads it is kept
        // at height 0 instead of being hidden.
        var strip = new UiRect().Inactive();
        Scene.Add(new UiRect().Holding(strip).With(new BackgroundController { backgroundImage = strip }));
        run.Settings.BannerHeight = 100;
        foreach (var (shown, height, place) in new[] { (false, 0f, 0f), (true, 120, 50) })
        {
            ZRWrapper.Instance.ToggleAds();
            run.Step(2);
            Assert.Equal(shown, Scene.Find("Banner") is not null);
            Assert.Equal((height, place, true), (strip.Size.Y, strip.AnchoredPosition.Y, strip.Active));
        }
    }

    [Fact]
    public void TheUnlockCountdownTakesFiveSecondsOfGameTime()
    {
        var fill = new Image();
        Scene.Add(new UiRect().With(fill, new RewardedInterstitialProgress { progressImage = fill }.As(out var progress)));
        progress.StartProgressTimer(() => closings++);
        // A second start while the countdown runs must not add a second callback, hence the single
        // closing at the end.
        progress.StartProgressTimer(() => closings++);
        run.Run(2.5f);
        Clock.Scale = 0;
        run.Run(9);
        // Half of the five seconds have run, and the nine at scale 0 add nothing. The last 2.6
        // bring the total to 5.1, just past the end.
        Assert.Equal(0.5f, fill.FillAmount, 0.01f);

        Clock.Scale = 1;
        run.Run(2.6f);
        Assert.Equal(1, closings);
    }

    private void ShowVideo() => ZRWrapper.RewardedAds.Show(results.Add, "test");

    /// <summary>
    /// Here closings counts callbacks, not ads closed, so it rises even when nothing could be
    /// shown.
    /// </summary>
    private void ShowInterstitial(float callbackDelay = 0) =>
        ZRWrapper.Interstitials.Show(ZRWInterLocations.PreLevel, 0, () => closings++, callbackDelay);
}
