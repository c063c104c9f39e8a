namespace Vandrelle;

// How dialogs come and go.
public partial class DialogBase
{
    private const float Vanishing = 0.0001f;
    private const float ScaleSeconds = 0.3f;

    private Tween? transition;
    private (SceneObject Node, Vector3 Scale)? swollen;

    /// <summary>Pop in and out by scale. Without it, and without overrides, the dialog appears and goes at once.</summary>
    public bool UseDefaultAnimation { get; init; }

    /// <summary>Runs after <see cref="OnShowStart"/>. An override calls <see cref="FadeIn"/> or <see cref="ShowWith"/>.</summary>
    protected virtual void PlayShow()
    {
        if (!UseDefaultAnimation)
        {
            OnShowEnd();
            return;
        }

        UiRect.StopTweens();
        ShowWith(UiRect.TweenScale(1, ScaleSeconds).From(new(Vanishing)).Eased(Ease.OutBack).Delayed(0.2f));
    }

    /// <summary>
    /// Runs once, after <see cref="OnHideStart"/>. An override calls <see cref="FadeOut"/> or <see cref="HideWith"/>.
    /// </summary>
    protected virtual void PlayHide()
    {
        if (UseDefaultAnimation) HideWith(UiRect.TweenScale(Vanishing, ScaleSeconds).Eased(Ease.InBack));
        else OnHideEnd();
    }

    /// <summary>Ends the show when the tween completes, unless the dialog has begun to close by then.</summary>
    protected void ShowWith(Tween tween) => transition = tween.OnComplete(() =>
    {
        if (State == DialogState.OPENING) OnShowEnd();
    });

    /// <summary>Ends the hide, and so the dialog, when the tween completes.</summary>
    protected void HideWith(Tween tween) => transition = tween.OnComplete(OnHideEnd);

    protected void FadeIn(float seconds, float delay = 0) => ShowWith(CanvasGroup.TweenAlpha(1, seconds).From(0).Delayed(delay));

    protected void FadeOut(float seconds, float delay = 0) => HideWith(CanvasGroup.TweenAlpha(0, seconds).Delayed(delay));

    /// <summary>
    /// Fades out in 0.2 s while the title swells to double size in 0.3 s, both times <paramref name="timeFactor"/>.
    /// </summary>
    protected void FadeOutSwelling(SceneObject title, float timeFactor = 1)
    {
        swollen = (title, title.LocalScale);
        CanvasGroup.TweenAlpha(0, 0.2f * timeFactor);
        HideWith(title.TweenScale(2, 0.3f * timeFactor).Eased(Ease.InQuad));
    }

    private void StopTransition()
    {
        transition?.Stop();
        transition = null;
        CanvasGroup.StopTweens();
        UiRect.StopTweens();
    }

    /// <summary>Leaves nothing of a transition for the dialog's next use.</summary>
    private void ResetTransition()
    {
        StopTransition();
        CanvasGroup.Alpha = 1;
        if (swollen is var (node, scale)) node.LocalScale = scale;
        swollen = null;
    }
}
