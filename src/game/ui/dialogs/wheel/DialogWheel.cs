/*
 * Gives the prize wheel its captions, jackpot heading, fades and ways to pay for a spin. Init sets
 * up texts and listeners, then the base dialog loads a layout and picks the buttons to show. A
 * free spin and a watched video both end in SpinAndSpend. After the landing the base calls back
 * into ShowSpinAgain and, for coins, FlyCoins.
 */
namespace Vandrelle.Game.UI;

/// <summary>The prize wheel. A spin costs a free spin, and a video buys more of those.</summary>
public sealed class DialogWheel : WheelDialog
{
    private const float FadeSeconds = 0.3f;

    public required SceneObject jackpot { get; init; }
    public required Label textJackpotPrize { get; init; }
    public required Label textJackpotWin { get; init; }
    public required ButtonBase ButtonExit { get; init; }
    public required ButtonBaseRV ButtonRV { get; init; }

    protected override ButtonBaseRV VideoButton => ButtonRV;

    private static Settings Settings => Player.Settings;

    public override void Init()
    {
        ShowTexts();
        ShowJackpot();
        ButtonExit.OnClicked.Add(OnExitClicked);
        ButtonSpin.OnClicked.Add(OnSpinClicked);
        ButtonRV.OnClicked.Add(OnRVClicked);
        CoinCounter.Lend(this);
        // Runs last because it decides which buttons show, and hides the dialog at once when there
        // is no layout.
        base.Init();
    }

    public void OnSpinClicked(ButtonBase2 button) => SpinForFree();

    public void OnRVClicked(ButtonBase2 button) => WatchVideo(OnRVFinished);

    public void OnExitClicked(ButtonBase button) => Hide();

    /// <summary>A watched video spins at once, and leaves the rest of what it buys as free spins.</summary>
    public void OnRVFinished(bool success)
    {
        if (success)
        {
            // Added before the spin, which takes one away only if the wheel starts: with
            // WheelRVSpins at 3, two are left over.
            Player.ResFreeWheelSpins.AddAmount(Math.Max(Settings.WheelRVSpins, 0));
            SpinAndSpend();
        }
        UpdateButtons();
    }

    public override void Destroy()
    {
        // The base destroys the other three buttons but not this one, so its listener comes off
        // here.
        ButtonExit.OnClicked.Remove(OnExitClicked);
        base.Destroy();
    }

    protected override void PlayShow()
    {
        FadeIn(Settings.DialogTransitionShowTime * FadeSeconds, delay: 0.3f);
        wheel.CalculateAndApplyScaling();
    }

    protected override void PlayHide() => FadeOut(Settings.DialogTransitionHideTime * FadeSeconds);

    protected override void ShowSpinAgain()
    {
        ButtonSpin.SetText(Texts.Get("wheel_button"));
        if (!Settings.WheelAltText) ButtonRV.SetText(Texts.Get("wheel_button"));
    }

    /// <summary>
    /// The pay action must reach Launch: it counts the coins up and starts the next wheel, without
    /// which spinning stays true and the buttons stay hidden.
    /// </summary>
    protected override void FlyCoins(CoinFlight flight, Vector3 origin, Action pay) =>
        (flight with { Scatter = Vector2.Zero }).Launch(origin, pay);

    private void ShowTexts()
    {
        // A single spin per video has its own text key.
        var (heading, spin, video) = Settings.WheelAltText
            ? ("wheel_alt_title", "wheel_alt_button", Settings.WheelRVSpins == 1 ? "wheel_alt_button_ad_1" : "wheel_alt_button_ad")
            : ("wheel_title", "wheel_title", "wheel_title");
        title.Text = Texts.Get(heading);
        ButtonSpin.SetText(Texts.Get(spin));
        ButtonRV.SetText(Texts.Get(video, Settings.WheelRVSpins));
    }

    private void ShowJackpot()
    {
        (jackpot.Active, title.SceneObject.Active) = (Settings.WheelJackpot, !Settings.WheelJackpot);
        textJackpotPrize.SetText($"{Settings.WheelJackpotPrize}<sprite name=coin>");
        textJackpotWin.Text = Texts.Get("wheel_jackpot_prize");
    }
}
