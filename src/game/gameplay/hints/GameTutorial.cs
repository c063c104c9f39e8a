using static Vandrelle.Game.Gameplay.GameController;

namespace Vandrelle.Game.Gameplay;

/// <summary>The hand that shows how to cut while the level waits for the player. Its node has a canvas of its own.</summary>
public sealed class GameTutorial : BaseBehaviour
{
    public const string HoldClip = "TutorialHold";
    public const string SlideClip = "TutorialSlide";

    private const float FadeSeconds = 0.5f;
    private const float ShowDelay = 1;

    public required FadeGroup canvasGroup { private get; init; }
    public required ClipPlayer animation { private get; init; }
    public required Label text { private get; init; }

    /// <summary>True from the start of the fade-in, its delay included, until the start of the fade-out.</summary>
    internal bool tutorialToShow { get; private set; }

    private static bool IsAllowed => Controller.Model.Settings.HasTutorial;
    private Canvas? Canvas => field ??= SceneObject.Get<Canvas>();

    public void Init()
    {
        Canvas?.Enabled = false;
        (tutorialToShow, canvasGroup.Alpha) = (false, 0);
        text.Text = Controller.Model.Translations.Get("tutorial");
        GameController.DialogView.OnDialogUpdate.Add(UpdateTutorial);
        Model.OnPauseChanged.Add(OnPauseChanged);
    }

    public void Destroy()
    {
        canvasGroup.StopTweens();
        GameController.DialogView.OnDialogUpdate.Remove(UpdateTutorial);
        Model.OnPauseChanged.Remove(OnPauseChanged);
    }

    /// <summary>Picks the words and the gesture for the level.</summary>
    public void SetTutorial(LevelData level)
    {
        var key = level.Def.Game.mode == GameDef.GameMode.SHATTER ? "tutorial_shatter" : "tutorial";
        text.Text = Controller.Model.Translations.Get(level.HoldToSlice ? key + "_hold" : key);
        animation.Play(level.HoldToSlice ? HoldClip : SlideClip);
    }

    /// <summary>Shows the hint while a level is paused with nothing in front of it, and hides it otherwise.</summary>
    public void UpdateTutorial() => FadeTo(IsAllowed && Model.IsPaused && !GameController.DialogView.HasDialogs
        && Instance.State is GameState.READY_TO_START or GameState.RUNNING);

    public void Show()
    {
        if (IsAllowed && !GameController.DialogView.HasDialogs) FadeTo(shown: true);
    }

    public void Hide()
    {
        if (IsAllowed) FadeTo(shown: false);
    }

    private void OnPauseChanged(bool paused) => UpdateTutorial();

    private void FadeTo(bool shown)
    {
        if (shown == tutorialToShow) return;

        tutorialToShow = shown;
        Canvas?.Enabled = true;
        canvasGroup.StopTweens();
        if (shown) canvasGroup.TweenAlpha(1, FadeSeconds).Delayed(ShowDelay);
        else canvasGroup.TweenAlpha(0, FadeSeconds).OnComplete(() => Canvas?.Enabled = false);
    }
}
