/*
 * Shows an animated failure text and offers two ways on: a tap, which retries, or a video through
 * ButtonSkipRV. The opening, the retry and the handling of the video's result lie in
 * LevelLostDialog; this class supplies the button, the fades and the text.
 */
namespace Vandrelle.Game.UI;

/// <summary>A level-failed dialog without a restart button: a tap anywhere tries again.</summary>
public sealed class DialogLevelFailedV2 : LevelLostDialog
{
    public required TextAnim Description { get; init; }
    public required ButtonBaseRV ButtonSkipRV { get; init; }

    protected override ButtonBaseRV SkipButton => ButtonSkipRV;

    /// <inheritdoc cref="DialogLevelFailed.Init(LevelData, float, Action{bool})"/>
    public void Init(LevelData level, float delay, Action<bool> callback) => Open(delay, callback);

    /// <summary>The template's tap on the dialog.</summary>
    public void OnClick() => Retry();

    public override void Destroy()
    {
        Description.Destroy();
        base.Destroy();
    }

    protected override void PlayShow() => FadeIn(0.3f, ShowDelay);

    protected override void PlayHide() => FadeOutSwelling(Description.SceneObject);

    protected override void OnShowEnd()
    {
        // Starts after the fade-in, and forces the text's alpha to 1 while keeping its colour.
        Description.Init(Texts.Get("lvl_failed"), delay: 0.3f, time: 0.5f, Description.Text.Color.WithAlpha(1));
        base.OnShowEnd();
    }

    protected override void OnRVFinished(bool success)
    {
        base.OnRVFinished(success);
        // The base has dealt with both results by now; what follows merely logs the failure.
        if (success) return;
        ZRWrapper.AddBreadCrumb("LevelFailed:OnAdWatched: Reward: FALSE");
        Logger.Info("LevelFailed.OnAdWatched -> Do NOT give reward");
    }
}
