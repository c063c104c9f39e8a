/*
 * Runs the settings dialog, whose switches write straight to the shared Settings. Init notes the
 * play mode, fills in the texts and subscribes; the settings' change signal then brings the
 * switches back in line with the stored values. When the dialog starts to hide, or is closed at
 * once, ApplyModeChange compares the mode with the one noted and may end the running level.
 * Destroy drops the subscription to the settings.
 */
namespace Vandrelle.Game.UI;

/// <summary>The parts of a settings dialog's template. The publisher's layer works the three privacy buttons.</summary>
public sealed record SettingsParts(
    ButtonBase ButtonExit, ButtonToggle ToggleSound, ButtonToggle ToggleHaptic, ButtonToggle ToggleChallenge,
    ButtonBase ButtonPrivacy, ButtonBase ButtonRate, ButtonBase ButtonTOS, ButtonBase ButtonPolicy, Label textThankYou);

/// <summary>Sound, vibrations, challenge or zen play, rating and privacy. Each switch is saved as it is thrown.</summary>
public class DialogSettings : DialogBase
{
    protected const float FadeSeconds = 0.2f;

    private bool startZenMode;

    public required SettingsParts Parts { get; init; }

    /// <summary>
    /// FadeSeconds is a factor on the setting: a transition time of 1.5 gives a fade of 0.3
    /// seconds.
    /// </summary>
    protected virtual float ShowSeconds => Settings.DialogTransitionShowTime * FadeSeconds;
    protected virtual float HideSeconds => Settings.DialogTransitionHideTime * FadeSeconds;

    private static Settings Settings => Controller.Model.Settings;

    /// <summary>Closes the settings dialogs of both sets that are on the game's stack.</summary>
    public static void CloseAll() => GameController.DialogView.Dialogs.OfType<DialogSettings>().ToList().ForEach(dialog => dialog.Close());

    public override void Init()
    {
        GameController.UI.Coins.SetOnTop = false;
        (ShadeOpacity, startZenMode) = (0, Settings.ZenMode);
        SetSizeStretched();
        WriteTexts();
        Parts.ToggleSound.OnToggle.Add(OnSoundToggle);
        Parts.ToggleHaptic.OnToggle.Add(OnHapticToggle);
        Parts.ToggleChallenge.OnToggle.Add(OnChallengeToggle);
        UpdateButtons();
        Settings.OnSettingsChanged.Add(OnSettingsChanged);
        base.Init();
    }

    /// <summary>Goes at once, without fading.</summary>
    public void Close()
    {
        // Needed here because closing at once does not go through Hide. IsPooled is asked
        // afterwards, so a dialog that went back to the pool during this call is not destroyed
        // again.
        ApplyModeChange();
        if (!IsPooled) Destroy();
    }

    public override void Destroy()
    {
        // The settings outlive the dialog and would go on calling it. The model itself may already
        // be gone.
        Controller.Model?.Settings.OnSettingsChanged.Remove(OnSettingsChanged);
        Parts.ToggleSound.Destroy();
        Parts.ToggleHaptic.Destroy();
        Parts.ToggleChallenge.Destroy();
        base.Destroy();
    }

    protected override void OnCreate()
    {
        Parts.ButtonExit.OnClicked.Add(OnExitClicked);
        Parts.ButtonRate.OnClicked.Add(OnRateClicked);
    }

    protected override void PlayShow() => FadeIn(ShowSeconds);

    protected override void OnHideStart()
    {
        base.OnHideStart();
        ApplyModeChange();
    }

    /// <summary>
    /// The fade waits 0.2 seconds first, so hiding takes that much longer than HideSeconds.
    /// </summary>
    protected override void PlayHide() => FadeOut(HideSeconds, delay: 0.2f);

    private static void OnSoundToggle(ButtonToggle toggle) => Settings.HasSound = toggle.IsOn;

    private static void OnHapticToggle(ButtonToggle toggle) => Settings.HasHaptic = toggle.IsOn;

    private static void OnChallengeToggle(ButtonToggle toggle)
    {
        // The switch stands for challenge play and the setting for zen, so each is the opposite of
        // the other: switched on, ZenMode is false and "challenge" is reported.
        Settings.ZenMode = !toggle.IsOn;
        ZRWrapper.Analytics.OnModeChanged.Raise(Settings.ZenMode ? "zen" : "challenge");
    }

    private void OnExitClicked(ButtonBase button) => Hide();

    private void OnRateClicked(ButtonBase button)
    {
        Log("Clicked on Rate Us");
        // The overload without a level skips the check for a good moment and marks no level as
        // prompted.
        ZRWrapper.RateUs.Show();
        Hide();
    }

    private void OnSettingsChanged() => UpdateButtons();

    private void UpdateButtons()
    {
        // Only hides the switch; its state is still kept up to date below.
        Parts.ToggleChallenge.SceneObject.Active = Settings.HasChallenge;
        Parts.ToggleSound.SetIsOn(Settings.HasSound, animate: true, force: false);
        Parts.ToggleHaptic.SetIsOn(Settings.HasHaptic, animate: true, force: false);
        Parts.ToggleChallenge.SetIsOn(!Settings.ZenMode, animate: true, force: false);
    }

    private void WriteTexts()
    {
        (Label?, string)[] texts =
        [
            (Parts.ButtonRate.Text, "rate_us"), (Parts.ButtonPolicy.Text, "policy"), (Parts.ButtonTOS.Text, "tos"),
            (Parts.ButtonPrivacy.Text, "privacy_settings"), (Parts.textThankYou, "thank_you"),
            (Parts.ToggleSound.Text, "sound"), (Parts.ToggleHaptic.Text, "vibrations"), (Parts.ToggleChallenge.Text, "mode_challenge"),
        ];
        // A template may lack a label; its text is then not looked up either.
        foreach (var (label, key) in texts) label?.Text = Controller.Model.Translations.Get(key);
    }

    /// <summary>An ordinary level starts again in the new mode, once. The other kinds are played out first.</summary>
    private void ApplyModeChange()
    {
        // Compares with the mode noted last, not with each throw: zen switched on and off again
        // before closing leaves the level alone.
        if (Settings.ZenMode == startZenMode) return;
        // Noted before the game is ended, so that a Close after the hide has started finds no
        // change and does not end it twice.
        startZenMode = Settings.ZenMode;
        if (GameController.Model.CurrentLevel?.Def.Type == LevelDef.LevelType.DEFAULT)
            GameController.Instance.EndGame(GameBase.GameEnd.MODE_CHANGE);
    }
}
