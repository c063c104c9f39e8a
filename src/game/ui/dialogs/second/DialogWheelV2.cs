/*
 * Runs a prize wheel with a free spin and a spin bought with a video. Init wires the three
 * buttons; OnSpinClick asks the base for the free spin, and OnSpinRVClick spins when its video
 * succeeds. The scene's light goes off in OnShowEnd and comes back in Destroy.
 */
namespace Vandrelle.Game.UI;

/// <summary>A plainer prize wheel, on which a video buys exactly one spin. The scene's light is off while it is open.</summary>
public sealed class DialogWheelV2 : WheelDialog
{
    public Sprite? iconCoin { get; init; }
    public required ButtonBaseRV ButtonSpinRV { get; init; }
    public required ButtonBase2 ButtonExit { get; init; }

    protected override ButtonBaseRV VideoButton => ButtonSpinRV;
    /// <summary>
    /// Busy covers the video as well as the turning wheel.
    /// </summary>
    protected override bool IsBusy => spinning || ButtonSpinRV.HandlerRV.WatchingAd;
    protected override bool PaysJackpot => false;

    public override void Init()
    {
        title.Text = Texts.Get("wheel_title");
        CaptionButtons("wheel_title");
        ButtonExit.OnClicked.Add(OnExitClicked);
        ButtonSpin.OnClicked.Add(OnSpinClick);
        ButtonSpinRV.OnClicked.Add(OnSpinRVClick);
        CoinCounter.Lend(this, whiten: false);
        base.Init();
    }

    public void OnSpinClick(ButtonBase2 button) => SpinForFree();

    public void OnSpinRVClick(ButtonBase2 button)
    {
        WatchVideo(success =>
        {
            // A failed video gives no spin, but the buttons are refreshed on either result.
            if (success) Spin();
            UpdateButtons();
        });
        // Refreshes the buttons at once too, while the video is still pending.
        UpdateButtons();
    }

    public void OnExitClicked(ButtonBase2 button) => Hide();

    public override void Destroy()
    {
        // Instance may be null during teardown.
        GameController.Instance?.Light.Enabled = true;
        ButtonExit.Destroy();
        base.Destroy();
    }

    protected override void PlayShow() => FadeIn(0.2f, delay: 0.3f);

    protected override void PlayHide() => FadeOut(0.5f);

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        wheel.CalculateAndApplyScaling();
        GameController.Instance.Light.Enabled = false;
    }

    /// <summary>
    /// Swaps the opening caption "wheel_title" for "wheel_button" on both spin buttons.
    /// </summary>
    protected override void ShowSpinAgain() => CaptionButtons("wheel_button");

    /// <summary>
    /// Works on a copy of the flight, with no scatter and plain scale, and with this dialog's own
    /// coin picture.
    /// </summary>
    protected override void FlyCoins(CoinFlight flight, Vector3 origin, Action pay) =>
        (flight with { Scatter = Vector2.Zero, Scale = Vector2.One }).LaunchResources(origin, pay, iconCoin);

    private void CaptionButtons(string key)
    {
        ButtonSpin.SetText(Texts.Get(key));
        ButtonSpinRV.SetText(Texts.Get(key));
    }
}
