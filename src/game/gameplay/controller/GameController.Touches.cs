namespace Vandrelle.Game.Gameplay;

// The finger, and the dialogs that wait for it to let the blade go.
public sealed partial class GameController
{
    private const int KeysToOpenBoxes = 3;

    private bool shouldShowKeys;
    private bool shouldShowSharpening;
    private Vector2 touchStart;
    private Routine? coTutorial;

    private bool IsBladeAtTop => game?.IsBladeAtTop == true;

    /// <summary>Opens the boxes now or, in the middle of a stroke, once the blade is back at the top.</summary>
    public void ShowKeysDialog()
    {
        shouldShowKeys = Settings.KeysEnabled && !IsBladeAtTop;
        if (Settings.KeysEnabled && IsBladeAtTop) UI.ShowKeysDialog();
    }

    /// <summary>Opens the sharpening now or, in the middle of a stroke, once the blade is back at the top.</summary>
    public void ShowSharpeningDialog()
    {
        // A blade with no model to sharpen gets no dialog at all: the HUD would pause the game for one that destroys
        // itself at once.
        var isDue = Settings.SharpeningEnabled && DialogSharpening.CanShow(Player.CurrentBlade);
        shouldShowSharpening = isDue && !IsBladeAtTop;
        if (isDue && IsBladeAtTop) UI.ShowSharpeningDialog();
    }

    /// <summary>Stops the wait after which an idle player gets the hint again.</summary>
    public void ClearTutorial() => coTutorial?.Stop();

    private void OnKeysChanged(Resource keys)
    {
        if (keys.amount >= KeysToOpenBoxes) ShowKeysDialog();
    }

    private void RetryPendingDialog()
    {
        if (shouldShowKeys) ShowKeysDialog();
        else if (shouldShowSharpening) ShowSharpeningDialog();
    }

    private void ReadTouch(GameBase host)
    {
        switch (Input.Touch)
        {
            case { Phase: TouchPhase.Began, Position: var point } when !Pointer.IsOverInterface(point):
                TouchStart(host, point);
                break;
            case { Phase: TouchPhase.Moved, Position: var point }:
                SwingCamera(point - touchStart);
                host.TouchMove(point);
                break;
            // A cancelled touch lets go too: a player who leaves in mid-drag would come back to a blade still held down,
            // with no finger on it.
            case { Phase: TouchPhase.Ended or TouchPhase.Cancelled, Position: var point }:
                TouchEnd(host, point);
                break;
        }
    }

    private void TouchStart(GameBase host, Vector2 point)
    {
        // Before holding the touch back: a paused blade would never rise to let the dialog open.
        if (State == GameState.RUNNING && model.IsPaused) model.SetPaused(false);
        if ((shouldShowKeys || shouldShowSharpening) && host.CanBladeReachTop) return;

        GameStart();
        ClearTutorial();
        UI.Tutorials.UpdateTutorial();
        touchStart = point;
        host.TouchStart(point);
        GrabCamera();
    }

    private void TouchEnd(GameBase host, Vector2 point)
    {
        host.TouchEnd(point);
        ClearTutorial();
        if (Settings.TutorialInactivity > 0) coTutorial = StartRoutine(RemindIdlePlayer());
        ReleaseCamera();
    }

    private static IEnumerator<Wait> RemindIdlePlayer()
    {
        yield return Wait.Seconds(Settings.TutorialInactivity);
        UI.Tutorials.Show();
    }
}
