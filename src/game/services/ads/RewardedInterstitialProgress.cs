/*
 * Drains the image's fill from full to empty over TIMER_TIME seconds, then calls back. Enabling
 * refills the image, and disabling stops the countdown, so its callback does not run.
 */
namespace Vandrelle.Game.Services;

/// <summary>The fill that runs down on an unlock button before its rewarded interstitial starts.</summary>
public sealed class RewardedInterstitialProgress : Component
{
    public const float TIMER_TIME = 5;

    private Routine? countdown;

    public required Image progressImage { get; init; }

    public void StartProgressTimer(Action? onProgressDone)
    {
        // While a countdown runs, or the node is inactive, the call is ignored and its callback
        // dropped.
        if (countdown is not { IsRunning: true } && SceneObject.IsActiveInScene)
            countdown = StartRoutine(CountDown(onProgressDone));
    }

    public void StopProgressTimer() => countdown?.Stop();

    public void UpdateProgress(float progress) => progressImage.FillAmount = progress;

    protected override void OnEnable() => UpdateProgress(1);

    protected override void OnDisable() => StopProgressTimer();

    private IEnumerator<Wait> CountDown(Action? onDone)
    {
        var timer = TIMER_TIME;
        // The image's own fill is the loop's condition, so an outside UpdateProgress(0) ends the
        // wait early. After 2 of the 5 seconds the fill is 3 / 5 = 0.6.
        while (progressImage.FillAmount > 0)
        {
            yield return Wait.EndOfFrame;
            timer -= Clock.Delta;
            UpdateProgress(timer / TIMER_TIME);
        }
        onDone?.Invoke();
    }
}
