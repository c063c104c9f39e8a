namespace Vandrelle.Game.UI;

/// <summary>Asks whether a lost level is tried again or skipped for a video, and gives the answer once.</summary>
public abstract class LevelLostDialog : DialogBase
{
    /// <summary>Keeps the finger that lost the level from answering as well.</summary>
    private const float DeafSeconds = 1;

    private Action<bool>? callback;

    /// <summary>Plays when the dialog has appeared.</summary>
    public required ClipPlayer Animation { get; init; }

    protected static Translations Texts => Controller.Model.Translations;

    protected float ShowDelay { get; private set; }
    protected abstract ButtonBaseRV SkipButton { get; }

    public override void OnShadeClick() { }

    public override bool OnBackPress()
    {
        // Both dialogs take the back key as a retry. Hidden without its answer, either would leave the lost level on screen
        // with no way on.
        if (!SkipButton.HandlerRV.WatchingAd) Retry();
        return true;
    }

    /// <param name="skip">False to try the level again.</param>
    public void InvokeCallbackAndHide(bool skip)
    {
        Interlocked.Exchange(ref callback, null)?.Invoke(skip);
        Hide();
    }

    public override void Destroy()
    {
        Animation.Reset();
        StopRoutines();
        callback = null;
        SkipButton.Destroy();
        base.Destroy();
    }

    protected void Open(float delay, Action<bool> onAnswer)
    {
        (ShowDelay, callback, ShadeOpacity) = (delay, onAnswer, 0);
        SetSizeStretched();
        SkipButton.SceneObject.Active = false;
        SkipButton.SetText(Texts.Get("lvl_skip"));
        SkipButton.OnClicked.Add(_ => OnRVClicked());
        if (GameController.Model.LevelFailedCount >= ControllerModel.SHOW_RETRY_AFTER_FAILS && VideoOffer.IsAvailable)
            SkipButton.Offer();

        Animation.Reset();
        Init();
    }

    protected void Retry()
    {
        if (State == DialogState.OPEN) InvokeCallbackAndHide(skip: false);
    }

    protected void Skip()
    {
        GameController.Model.LevelFailedCount = 0;
        InvokeCallbackAndHide(skip: true);
    }

    protected virtual void OnRVFinished(bool success)
    {
        if (success) Skip();
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        Animation.Play();
        StartRoutine(StayDeaf());
    }

    protected override void OnHideStart()
    {
        StopRoutines();
        base.OnHideStart();
    }

    private IEnumerator<Wait> StayDeaf()
    {
        CanvasGroup.Interactable = false;
        yield return Wait.Seconds(DeafSeconds);
        CanvasGroup.Interactable = true;
    }

    // The offer is reported once, when the dialog opens. After a video that was not rewarded the skip stays on show, and
    // restart is still there.
    private void OnRVClicked()
    {
        StopRoutines();
        SkipButton.Watch(OnRVFinished, locking: this, offersAgain: false);
    }
}
