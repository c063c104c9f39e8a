using Vandrelle.Content;
using Vandrelle.Game.Services;
using Vandrelle.Kit;
using Zorvane.ZRPlugins;
using ZRW.Services;

namespace Vandrelle.Tests.Services;

public class WrapperTests
{
    /// <summary>
    /// A reply 4.5 seconds late is waited for, but one 20 seconds late is given up at 12, when the
    /// wrapper becomes ready without it.
    /// </summary>
    [Theory]
    [InlineData(KitFault.None, 0, 0)]
    [InlineData(KitFault.BrokenReply, 0, 0)]
    [InlineData(KitFault.AnswersTwice, 0, 0)]
    [InlineData(KitFault.AnswersLate, 4.5f, 4.5f)]
    [InlineData(KitFault.AnswersLate, 20, 12)]
    public void ReadyComesOnceWithTheFetchOrItsTimeOut(KitFault fault, float lateBy, float expected)
    {
        using var run = new KitRun { Settings = new() { Fault = fault, LateSeconds = lateBy } }.Begin();
        Assert.Equal(0, run.TimesReady);
        run.RunUntil(() => run.TimesReady > 0);
        Assert.InRange(Clock.RealTime, expected, expected + 0.1);
        // Runs well past the 20 seconds of the latest reply, so a late or second answer that made
        // the wrapper ready again would be counted.
        run.Run(25);
        Assert.Equal(1, run.TimesReady);
    }

    [Fact]
    public void AWrapperOutlivesItsSceneAndASecondOneIsDiscarded()
    {
        using var run = new KitRun().Ready();
        // Held so that the service can be compared by reference after the scene change, which
        // shows that the first wrapper was kept.
        var videos = ZRWrapper.RewardedAds;
        Scene.Register("next", () => new SceneObject().Holding(Publisher.Wrapper()));
        Scene.Load("next");
        run.Step(3);

        Assert.Equal(["More than 1 singleton exists: ZRW.Services.ZRWrapper"], run.TakeErrors());
        Assert.Same(videos, ZRWrapper.RewardedAds);
        Assert.Single(Scene.Roots.SelectMany(root => root.GetAllBelow<ZRWrapper>()));
        Assert.Equal(1, run.TimesReady);
    }

    [Fact]
    public void LeavingItsSceneDoesNotCostTheNextNodeItsCreation()
    {
        using var host = new TestHost().Start();
        var neighbour = new NetworkService();
        // The wrapper leaves its parent while the parent's children are being created. The
        // neighbour comes right after it in the list and would be skipped if that removal shifted
        // the loop.
        Scene.Add(new SceneObject().Holding(Publisher.Wrapper(), new SceneObject().With(neighbour)));
        Assert.True(neighbour.IsRunning);
    }

    [Fact]
    public void AMissingServiceIsReportedAndReadsAsNothing()
    {
        using var run = new KitRun().Ready();
        Assert.Null(ZRWrapper.NativeCampaign);
        // The message is the last line but one; the line after it is not of interest here.
        Assert.Equal(":: ZRWrapper:: :: :: IZRWNativeServiceis not active", run.Lines.SkipLast(1).Last());
    }

    [Fact]
    public void TheNetworkWatchTellsOfEveryChangeAndCanPretendToBeOffline()
    {
        using var run = new KitRun().Begin();
        var network = ZRWrapper.Network;
        var seen = new List<bool>();
        network.OnStatusChanged.Add(() => seen.Add(network.isConnected));
        Action forceOff = () => network.forceOff = true, cut = () => Connectivity.IsOnline = false;
        Action reconnect = () => (network.forceOff, Connectivity.IsOnline) = (false, true);
        // Each change gets two frames. The first, which does nothing, reports the initial true;
        // pretending to be offline reports false; cutting the real connection changes nothing,
        // since the state is false already; reconnecting reports true, and doing so again is
        // silent. Five changes thus give three reports.
        foreach (var change in new[] { () => { }, forceOff, cut, reconnect, reconnect })
        {
            change();
            run.Step(2);
        }
        Assert.Equal([true, false, true], seen);
    }

    [Theory]
    [InlineData("TRUE", true, null)]
    [InlineData(" false ", false, null)]
    [InlineData("1", true, null)]
    [InlineData("0", false, null)]
    [InlineData("yes", null, "Can't parse firebase value yes for key k, returning default value (True)")]
    [InlineData("1.0", null, "Can't parse firebase value 1.0 for key k, returning default value (True)")]
    [InlineData("", null, "Can't find firebase value for key k, returning default value (True)")]
    public void RemoteSwitchesParseOrFallBack(string text, bool? expected, string? warning)
    {
        using var run = new KitRun { Settings = new() { Remote = { ["k"] = text } } }.Ready();
        // Asked with true as the default here and with false below, so a value that was parsed can
        // be told from a default that was returned.
        Assert.Equal(expected ?? true, RemoteConfigHelper.GetBool("k", true));
        // Checked before the second read, which may warn as well and would make SingleOrDefault
        // throw.
        Assert.Equal(warning, run.Warnings.SingleOrDefault());
        Assert.Equal(expected ?? false, RemoteConfigHelper.GetBool("k", false));

        // The override is the opposite of the parsed value, so "TRUE" now reads false. For a text
        // that does not parse it is true, against a default of false.
        ZRPAnalytics.Overrides["k"] = expected != true;
        Assert.Equal(expected != true, RemoteConfigHelper.GetBool("k", false));
    }

    [Fact]
    public void WithoutAKitTheFacadeIsInertAndSilent()
    {
        using var host = new TestHost().Start(ZRPCore.Setup);
        bool? result = null;
        // With no kit the call returns false and still answers its callback with false, so a
        // caller that waits for the result is not left hanging.
        Assert.False(ZRPRewardedAds.Show("here", success => result = success));
        Assert.False(result);
        Assert.False(ZRPCore.OnBackPressed());
        Assert.Equal(ConsentType.UNKNOWN, ZRPPrivacySettings.CustomConsentGetConsent());
    }

    [Fact]
    public void TheLatestBreadcrumbsFollowAnUnhandledError()
    {
        using var run = new KitRun().Ready();
        // A hundred crumbs are more than are kept: the newest must end the log line and the oldest
        // must be gone.
        for (var i = 0; i < 100; i++) ZRWrapper.AddBreadCrumb($"step {i};");
        Logger.Guard(() => throw new InvalidOperationException("boom"));

        Assert.Single(run.TakeErrors());
        Assert.EndsWith("step 99;", run.Lines.Last());
        Assert.DoesNotContain("step 0;", run.Lines.Last());
    }

    [Fact]
    public void TheShippedKitShowsVideosAndNothingElse()
    {
        using var run = new KitRun { Settings = KitSettings.Load() }.Ready();
        Assert.True(ZRWrapper.RewardedAds.IsRewardedAdsAvailable());
        Assert.True(ZRWrapper.Privacy.ShouldShowPrivacyPolicyOption());
        // The chain stops at the first true, so all four are called only when each of them says
        // no.
        Assert.False(ZRPInterstitials.IsReady() || ZRPPromotion.IsReady() || ZRPBanners.Show() || ZRPNativeCampaign.Show("x"));
        Assert.Empty(run.Warnings);
    }
}
