/*
 * Fills a bar from a start to an end value, then plays the clip its owner picks. Init comes before
 * Show, because it stores the range and the callback that Show hands to its tween. The owner
 * starts a clip from that callback and polls IsAnimationPlaying to learn when it is over.
 */
namespace Vandrelle.Game.UI;

/// <summary>A rising bar with the picture of its prize, and the clips that reveal the prize.</summary>
public sealed class ProgressMystery : BaseBehaviour
{
    public const string MysteryClip = "DialogLevelSuccessV2MysteryUnlock";
    public const string BladeClip = "DialogLevelSuccessV2BladeUnlock";

    private Range progress;
    private System.Action? onProgressEnd;

    /// <summary>The steps of the dialogs that are built on this widget.</summary>
    public enum Action
    {
        PROGRESS_END, ANIMATION_END, NONE, RELOAD, CUT, UNLOCK_MYSTERY_START, UNLOCK_MYSTERY, UNLOCK_BLADE_START, UNLOCK_BLADE,
    }

    public required ProgressMasked Bar { get; init; }
    public required Image Thumb { get; init; }

    /// <summary>The marker of the blade's goal.</summary>
    public required UiRect GoalIcon { get; init; }

    private ClipPlayer? Animation => field ??= SceneObject.Get<ClipPlayer>();
    private AudioSource? Audio => field ??= SceneObject.Get<AudioSource>();

    public void Init(string? iconPath, float start, float end, float bladeGoal, bool showGoal, System.Action onEnd)
    {
        (progress, onProgressEnd) = (new(start, end), onEnd);
        Animation?.Reset();
        foreach (var marker in SceneObject.GetAllBelow<FollowTarget>(includeInactive: true))
        {
            // Inactive markers are searched too, or one hidden by an earlier Init could not be
            // shown again. Markers with other ids are left alone.
            if (marker.Id == ProgressMasked.BladeId) marker.SceneObject.Active = showGoal;
        }

        Bar.Init(progress.Min, bladeGoal);
        Thumb.OverrideSprite = string.IsNullOrEmpty(iconPath) ? null : Pictures.Load(iconPath);
    }

    /// <summary>Fills the bar, and then calls back.</summary>
    public void Show()
    {
        if (Controller.Model.Settings.hasSound) Audio?.Play(delay: 0.4f);
        // Each step goes through the Progress setter, which redraws the bar and moves its markers.
        // With the delay, the callback comes about 1.6 seconds after Show.
        Tween.To(() => Bar.Progress, value => Bar.Progress = value, progress.Max, 1.1f, this).Delayed(0.5f).OnComplete(onProgressEnd);
    }

    /// <summary>
    /// Also false without a clip player, so a wait on it ends at once.
    /// </summary>
    public bool IsAnimationPlaying() => Animation is { IsPlaying: true };

    public void PlayMysteryUnlock() => Animation?.Play(MysteryClip);

    public void PlayBladeUnlock() => Animation?.Play(BladeClip);

    public void Destroy()
    {
        Audio?.Stop();
        // Stops the fill that Show registered under this object, which would otherwise keep
        // setting the bar.
        Tween.StopAll(this);
        (onProgressEnd, Thumb.OverrideSprite) = (null, null);
        Bar.Destroy();
    }
}
