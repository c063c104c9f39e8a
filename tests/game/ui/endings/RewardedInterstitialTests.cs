/*
 * Checks the offer of a prize for a rewarded interstitial, which two of the level-won dialogs make
 * when a setting turns it on. A countdown runs and then shows the ad by itself unless the player
 * taps its own Later. Tests that need an ad call ReadyInterstitials.Install before they open the
 * dialog, then read in its Calls what the dialog asked of the service and in which order.
 */
using System.Reflection;
using ZRW.Services;

namespace Vandrelle.Game.Tests.Dialogs;

public class RewardedInterstitialTests
{
    [Theory]
    [InlineData(nameof(DialogLevelCompleted), 12, "RV_MYSTERY_LEVELS=TRUE")]
    [InlineData(nameof(DialogLevelSuccess), 8, "RV_KNIFE_SKINS=TRUE")]
    public void AnInterstitialThatIsNeverReadyLeavesOnlyLater(string name, int points, string setting)
    {
        using var game = Endings.Start(settings: setting);
        var dialog = game.OpenWon(name, points);

        // Without an ad the unlock button appears in its disabled form, and neither the plain nor
        // the rewarded one can be tapped.
        game.Until(() => game.CanTap("ButtonUnlockDisabled"));
        Assert.False(game.CanTap("ButtonUnlock") || game.CanTap("ButtonUnlockRewardedInter"));
        Assert.True(game.Tap("ButtonLater").UntilGone(dialog).Shows<LevelSelect>());
    }

    [Fact]
    public void TheCountdownStartsTheAdByItself()
    {
        using var game = Endings.Start(settings: "RV_KNIFE_SKINS=TRUE");
        var ads = ReadyInterstitials.Install();
        game.OpenWon(nameof(DialogLevelSuccess), points: 8);

        // The time runs from the first call. Nothing more has come after 4.8 seconds and the ad
        // has come after 5.2, so the countdown takes about five.
        game.Until(() => ads.Calls.Count > 0).Wait(4.8f);
        Assert.Equal(["shown"], ads.Calls);
        game.Wait(0.4f);
        Assert.Equal(["shown", "mystery_blade"], ads.Calls);
        Assert.Same(game.PrizeBlade, game.Model.CurrentBlade);
    }

    /// <summary>
    /// The last value is the opacity of the plain Later: 0 for the object and 1 for the blade. It
    /// is inactive in both cases.
    /// </summary>
    [Theory]
    [InlineData(nameof(DialogLevelCompleted), 12, "RV_MYSTERY_LEVELS=TRUE", 0)]
    [InlineData(nameof(DialogLevelSuccess), 8, "RV_KNIFE_SKINS=TRUE", 1)]
    public void TheCountdownShowsItsOwnLaterAndPutsThePlainOneAwayForAnObject(string name, int points, string setting, float plain)
    {
        using var game = Endings.Start(settings: setting);
        ReadyInterstitials.Install();
        var dialog = (SkippedLevelDialog)game.OpenWon(name, points);
        var (later, timedLater) = (dialog.ButtonLater.SceneObject, dialog.LaterButtonRewardedInter.SceneObject);

        game.Until(() => timedLater.Active);
        Assert.False(later.Active);
        // This moment lies in the middle of the timed button's fade, hence the 0.5.
        game.Wait(2.6f);
        Assert.Equal((plain, 0.5f), (later.Get<FadeGroup>()!.Alpha, timedLater.Get<FadeGroup>()!.Alpha));
    }

    [Fact]
    public void LaterCallsTheCountdownOff()
    {
        using var game = Endings.Start(settings: "RV_MYSTERY_LEVELS=TRUE");
        var ads = ReadyInterstitials.Install();
        game.OpenWon(nameof(DialogLevelCompleted), points: 12);

        // Six seconds outlast the countdown, so an ad that was not called off would show up as a
        // third call.
        game.Tap("LaterButtonRewardedInter").Wait(6);
        Assert.Equal(["shown", "cancelled"], ads.Calls);
        Assert.Equal(MysteryData.MysteryState.LOCKED, game.Mystery.State);
    }

    /// <summary>The game's own service never has a rewarded interstitial. This one always has, and rewards at once.</summary>
    internal sealed class ReadyInterstitials : IZRWInterstitialsService
    {
        public List<string> Calls { get; } = [];

        public static ReadyInterstitials Install()
        {
            var service = ZRWrapper.Interstitials.SceneObject.Add(new ReadyInterstitials());
            // The field is private and found by its name. If it is renamed, GetField returns null
            // and every test that installs the service fails here.
            typeof(ZRWrapper).GetField("interstitials", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, service);
            return service;
        }

        public override bool IsRewardedInterReady() => true;
        public override void NotifyPopupShown() => Calls.Add("shown");
        public override void NotifyPopupCancelled() => Calls.Add("cancelled");

        /// <summary>
        /// Answers before it returns, so the prize is already given when the dialog's own call
        /// comes back.
        /// </summary>
        public override void ShowRewardedInter(Action<bool> onRewardedAdsResult, string location)
        {
            Calls.Add(location);
            onRewardedAdsResult(true);
        }

        /// <summary>
        /// No plain interstitial is expected in these tests, so asking for one fails loudly.
        /// </summary>
        public override void Show(
        ZRWInterLocations location, float delayInterSeconds, Action? OnInterstitialClosed, float delayCallbackSeconds) => throw new NotSupportedException();
    }
}
