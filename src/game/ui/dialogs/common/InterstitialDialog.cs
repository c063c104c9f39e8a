namespace Vandrelle.Game.UI;

/// <summary>A full-screen diversion between cuts, which may end in an interstitial.</summary>
public abstract class InterstitialDialog(ZRWInterLocations location) : DialogBase
{
    private const float FadeSeconds = 0.2f;

    protected static Settings Settings => Controller.Model.Settings;

    protected bool ShowsInterstitial => Settings.HasInterstitials && WantsInterstitial;

    /// <summary>This dialog's own switch in the settings.</summary>
    protected abstract bool WantsInterstitial { get; }

    /// <summary>Closes the dialog, behind an interstitial when the settings allow one.</summary>
    public void AttemptShowInterstitial()
    {
        if (!ShowsInterstitial) Hide();
        else if (BeginHide()) ShowInterstitial();
    }

    public void OnInterstitalWatched()
    {
        SoundFixerIOS.SetAdPlaying = false;
        Crumb("OnInterstitialWatched");
        // A change of level may have cleared the dialog away while the ad was up.
        if (State == DialogState.CLOSING) OnHideEnd();
    }

    protected override void PlayShow() => FadeIn(0.4f, delay: 0.3f);

    protected override void PlayHide() => FadeOut(FadeSeconds, delay: 0.2f);

    protected virtual void OnBeforeInterstitial() { }

    private void ShowInterstitial()
    {
        Crumb("AttemptShowInterstitial: SoundFixerIOS.SetAdPlaying = TRUE");
        SoundFixerIOS.SetAdPlaying = true;
        Crumb("AttemptShowInterstitial: Before ZRWrapper.Interstitials.Show");
        OnBeforeInterstitial();
        CanvasGroup.TweenAlpha(0, FadeSeconds);
        ZRWrapper.Interstitials.Show(location, 0, OnInterstitalWatched, FadeSeconds);
        Crumb("AttemptShowInterstitial: After ZRWrapper.Interstitials.Show");
    }

    private void Crumb(string step) => ZRWrapper.AddBreadCrumb($"{GetType().Name}:{step}");
}
