/*
 * Offers the completed prize for an ad, in one of two forms. WireOffer attaches the button
 * handlers, PrepareOffer sets the captions and begins tracking ads, and MakeOffer chooses between
 * an unlock button and a countdown that starts a rewarded interstitial. Both forms go through
 * BeginAd, whose returned handler ends the video with its result. DropOffer releases the ad
 * tracking and stops the tweens.
 */
using static ZRW.Services.IZRWAnalyticsServices;

namespace Vandrelle.Game.UI;

// The prize for a rewarded video, or for a rewarded interstitial that starts by itself after a countdown.
public abstract partial class SkippedLevelDialog
{
    /// <summary>
    /// Null when the prize wants no video, which makes both AdReady and InterRVReady false.
    /// </summary>
    private AdHandler? ads;
    private RewardedInterstitialProgress? countdown;
    private AdData adData;
    private MissionStartedData missionData;

    public required ButtonBase ButtonUnlock { get; init; }
    public required ButtonBase ButtonUnlockDisabled { get; init; }

    /// <summary>Carries a <see cref="RewardedInterstitialProgress"/>.</summary>
    public required ButtonBase ButtonUnlockRewardedInter { get; init; }

    public required ButtonBase LaterButtonRewardedInter { get; init; }
    public required Label DescriptionRewardedInter { get; init; }

    private bool AdReady => ads is { IsRVReady: true };
    private bool InterRVReady => ads is { IsRVInterReady: true };
    private bool IsForMystery => Prize.CompletedMystery is not null;
    private string Location => IsForMystery ? "mystery_full_screen" : "mystery_blade";
    private FadeGroup? InterLaterGroup => LaterButtonRewardedInter.SceneObject.Get<FadeGroup>();

    /// <summary>
    /// Throws if WireOffer has not run or found no progress component under its button.
    /// </summary>
    private RewardedInterstitialProgress Countdown => countdown ?? throw new InvalidOperationException($"{this} has no countdown.");

    private static void Crumb(string step) => ZRWrapper.AddBreadCrumb($"LevelCompletedMystery:{step}");

    private void WireOffer()
    {
        // The button may still be inactive, so inactive objects are searched too.
        countdown = ButtonUnlockRewardedInter.SceneObject.GetBelow<RewardedInterstitialProgress>(includeInactive: true);
        ButtonUnlock.OnClicked.Add(_ => Unlock());
        ButtonUnlockRewardedInter.OnClicked.Add(_ => WatchInterstitial());
        LaterButtonRewardedInter.OnClicked.Add(_ =>
        {
            ZRWrapper.Interstitials.NotifyPopupCancelled();
            // Otherwise the countdown would go on and start the ad that the player has just
            // declined.
            Countdown.StopProgressTimer();
            MoveOn();
        });
    }

    private void PrepareOffer(MissionStartedData mission)
    {
        (missionData, ads) = (mission, WantsVideo ? new() : null);
        foreach (var button in new[] { ButtonUnlock, ButtonUnlockDisabled, ButtonUnlockRewardedInter })
            button.Text?.Text = Texts.Get(IsForMystery ? Prize.CutKey : "unlock");
        LaterButtonRewardedInter.Text?.Text = Texts.Get("later");
    }

    private void DropOffer()
    {
        ads?.Destroy();
        ads = null;
        InterLaterGroup?.StopTweens();
        DescriptionRewardedInter.StopTweens();
    }

    private void MakeOffer()
    {
        var (kind, userLevel) = (IsForMystery ? "mystery" : "blade", Controller.Model.ResUserLevel.amount);
        // For a blade with id 7 this gives "blade_unlock" and "blade_7". Readiness is copied as it
        // stands now.
        adData = new(Location, AdReady, userLevel, missionData.MissionID, $"{kind}_unlock", $"{kind}_{Prize.CompletedId}", 1);
        // The setting for this kind of prize selects the countdown. If no interstitial is ready,
        // the disabled unlock button appears instead of a plain video offer.
        if (IsForMystery ? Settings.RV_MysteryLevels : Settings.RV_KnifeSkins)
        {
            if (!InterRVReady)
            {
                ShowUnlock(isReady: false);
                return;
            }

            if (IsForMystery) LaterGroup?.Alpha = 0;
            StartRoutine(CountDownToInterstitial());
            return;
        }

        // An interstitial stands in when no plain video is ready and the setting allows it. The
        // button is then live, but no video impression is reported; in the other cases one is,
        // even with the button disabled.
        var fallsBack = !AdReady && Settings.RV_NotReady && InterRVReady;
        if (!fallsBack) ZRWrapper.Analytics.OnRVImpression.Raise(adData);
        ShowUnlock(AdReady || fallsBack);
    }

    private void ShowUnlock(bool isReady)
    {
        (isReady ? ButtonUnlock : ButtonUnlockDisabled).SceneObject.Active = ButtonLater.SceneObject.Active = true;
        // Beside a live unlock button the later button starts out transparent; beside a disabled
        // one it is visible at once.
        LaterGroup?.Alpha = isReady ? 0 : 1;
    }

    private IEnumerator<Wait> CountDownToInterstitial()
    {
        ZRWrapper.Interstitials.NotifyPopupShown();
        ButtonUnlockRewardedInter.SceneObject.Active = LaterButtonRewardedInter.SceneObject.Active = true;
        DescriptionRewardedInter.SceneObject.Active = true;
        DescriptionRewardedInter.Text = IsForMystery ? "WATCH A VIDEO\n TO CUT THIS OBJECT" : "WATCH A VIDEO\n TO GET THIS KNIFE";
        DescriptionRewardedInter.TweenAlpha(1, 0.5f).From(0);
        Countdown.StartProgressTimer(WatchInterstitial);

        InterLaterGroup?.Interactable = false;
        // Waits 2 seconds and fades for 0.5, so the button reaches half opacity at 2.5 seconds,
        // just when it begins to take presses.
        InterLaterGroup?.TweenAlpha(0.5f, 0.5f).From(0).Delayed(2);
        yield return Wait.Seconds(2.5f);
        InterLaterGroup?.Interactable = true;
    }

    /// <summary>Does nothing until a video, or with <see cref="Settings.RV_NotReady"/> a rewarded interstitial, is ready.</summary>
    private void Unlock()
    {
        if (VideoOffer.IsAvailable) WatchVideo();
        else if (Settings.RV_NotReady) WatchInterstitial();
    }

    private void WatchVideo()
    {
        ZRWrapper.Analytics.OnRVClicked.Raise(adData);
        // BeginAd runs before Show, as its argument, so the dialog is already in its watching
        // state when the ad starts.
        ZRWrapper.RewardedAds.Show(BeginAd(reportsWatched: true), Location);
    }

    private void WatchInterstitial()
    {
        // Checked again here, since the connection or the ad may have gone since the offer was
        // made. If so, nothing starts and the dialog's state is untouched.
        if (ZRWrapper.Network.isConnected && ZRWrapper.Interstitials.IsRewardedInterReady())
            ZRWrapper.Interstitials.ShowRewardedInter(BeginAd(reportsWatched: false), Location);
    }

    /// <summary>Returns the handler of the ad's result.</summary>
    private Action<bool> BeginAd(bool reportsWatched)
    {
        // A plain video starts as the rewarded interstitial does. No countdown runs beside a plain video, the dialog is out of
        // reach under the video, and the sound flag only writes its line, so the shared steps change nothing for it.
        BeginVideo();
        // A press on the button can come before the countdown ends, which must not then start a
        // second ad.
        Countdown.StopProgressTimer();
        Crumb("OnUnlock: SoundFixerIOS.SetAdPlaying = TRUE");
        SoundFixerIOS.SetAdPlaying = true;
        return rewarded =>
        {
            Crumb("OnAdWatched: SoundFixerIOS.SetAdPlaying = FALSE");
            SoundFixerIOS.SetAdPlaying = false;
            if (!rewarded) adData.amount = 0;
            // Reported for a rewarded plain video alone; interstitials pass false for
            // reportsWatched.
            if (rewarded && reportsWatched) ZRWrapper.Analytics.OnRVWatched.Raise(adData);
            // Skipped when the dialog is no longer waiting for a video.
            if (IsWatchingVideo) EndVideo(rewarded);
        };
    }
}
