/*
 * Opens the HUD's screens by adding dialogs to DialogView. PauseAndOpen pauses the game first,
 * whereas ShowThanksDialog and OpenLevelsDialog leave the pause state to their caller. Nothing
 * here resumes the game.
 */
namespace Vandrelle.Game.UI;

// The screens that open from the display.
public sealed partial class GameUI
{
    public void ShowKeysDialog()
    {
        // Takes at least 3 keys. With 2, the call neither pauses nor opens anything.
        if (Settings.KeysEnabled && Player.ResKeys.amount > 2) PauseAndOpen<DialogKeys>(dialog => dialog.Init());
    }

    public void ShowWheelsDialog() => PauseAndOpen<DialogWheel>(dialog => dialog.Init());

    public void ShowSharpeningDialog()
    {
        // Repeats the test that governs the button, since this method is public and can be called
        // without a tap.
        if (CanSharpen) PauseAndOpen<DialogSharpening>(dialog => dialog.Init(Player.CurrentBlade));
    }

    public void ShowThanksDialog() => DialogView.AddDialog<DialogThanks>(dialog => dialog.Init());

    public void DebugShowFomoDialog()
    {
        if (FomoBlade is { } blade) PauseAndOpen<DialogFomoPrize>(dialog => dialog.Init(blade));
        else LogWarning("No FOMO Blades available to unlock");
    }

    /// <summary>Opens the level select that the settings choose, without pausing.</summary>
    public void OpenLevelsDialog(bool reloadOnClose)
    {
        if (Settings.UILevelsPlayEnabled) DialogView.AddDialog<DialogLevelsPlay>(dialog => dialog.Init(reloadOnClose));
        else DialogView.AddDialog<DialogLevels>(dialog => dialog.Init(reloadOnClose));
    }

    private static void Pause() => GameController.Model.SetPaused(true);

    private void PauseAndOpen<T>(Action<T> init) where T : DialogBase
    {
        Pause();
        DialogView.AddDialog(init);
    }

    private void OnBladesClicked()
    {
        ZRWrapper.Analytics.OnKnifeShopMenuClicked.Raise();
        PauseAndOpen<DialogBlades>(dialog => dialog.Init());
    }

    private void OnLevelsClicked()
    {
        ZRWrapper.Analytics.OnObjectsMenuClicked.Raise();
        // OpenLevelsDialog does not pause, so the tap has to do it first.
        Pause();
        OpenLevelsDialog(reloadOnClose: false);
    }
}
