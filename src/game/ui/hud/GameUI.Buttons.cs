/*
 * Decides which HUD buttons are visible, what their badges count, and when the hint and the prize
 * button draw attention. Init calls WireButtons once to attach the click handlers. Visibility and
 * badges are then recomputed from the player's progress and settings whenever OnSettingsChanged
 * runs, while UpdateNotifications also runs alone when coins, spins, blades or mystery objects
 * change. SetLevel refreshes the prize button and may bring up the hint, and the end of a pause
 * takes the hint away.
 */
namespace Vandrelle.Game.UI;

// Which buttons show, and the badges and hints that draw the eye to them.
public sealed partial class GameUI
{
    public const float PrizeWidthClosed = 90;
    public const float PrizeWidthOpen = 550;

    public required FadeGroup buttonGroup { private get; init; }
    public required ButtonBase ButtonSettings { get; init; }
    public required ButtonBase ButtonBlades { get; init; }
    public required ButtonBase ButtonLevels { get; init; }
    public required ButtonBase ButtonWheel { get; init; }
    public ButtonBase? ButtonPrize { get; init; }
    public ButtonBase? ButtonSharpening { get; init; }
    public ButtonKeys? ButtonKeys { get; init; }

    /// <summary>The hint that points at the levels button.</summary>
    public required FadeGroup ButtonObjectsTutorial { get; init; }

    public required CountBadge bladeNotification { private get; init; }
    public required CountBadge levelsNotification { private get; init; }
    public required CountBadge wheelNotification { private get; init; }
    public required CountBadge settingsNotification { private get; init; }

    /// <summary>
    /// Gates both the wheel button and its badge count, so free spins are not counted while the
    /// wheel is still locked.
    /// </summary>
    private static bool HasWheel =>
        Settings.WheelEnabled && Player.IsLevelAboveThreshold(Settings.WheelLevelUnlock, Settings.WheelLevelUnlockAtLevel);

    private static bool CanSharpen => Settings.SharpeningEnabled && Player.CurrentBlade.Def.EdgeSharpness is not null;
    /// <summary>
    /// Null once no FOMO blade is hidden, which in turn hides the prize button.
    /// </summary>
    private static BladeData? FomoBlade => Player.HiddenBlades(BladeDef.BladeSource.FOMO).FirstOrDefault();

    public void SetLocked(bool locked) => buttonGroup.Interactable = !locked;

    /// <summary>
    /// The prize, sharpening and keys buttons are optional. Listen accepts the null signal that a
    /// missing one yields, so no check is needed here.
    /// </summary>
    private void WireButtons()
    {
        ButtonKeys?.Init(Player.ResKeys);
        Listen(ButtonKeys?.OnClicked, _ => ShowKeysDialog());
        Listen(ButtonSettings.OnClicked, _ => PauseAndOpen<DialogSettings>(dialog => dialog.Init()));
        Listen(ButtonBlades.OnClicked, _ => OnBladesClicked());
        Listen(ButtonLevels.OnClicked, _ => OnLevelsClicked());
        Listen(ButtonWheel.OnClicked, _ => ShowWheelsDialog());
        Listen(ButtonSharpening?.OnClicked, _ => ShowSharpeningDialog());
        Listen(ButtonPrize?.OnClicked, _ =>
        {
            Pause();
            OpenPrizeButton();
        });
    }

    private void ShowButtons()
    {
        ButtonKeys?.SceneObject.Active = Settings.KeysEnabled && HasCompleted(Settings.KeysUILevel);
        ButtonSharpening?.SceneObject.Active = Settings.SharpeningButton && CanSharpen;
        ButtonBlades.SceneObject.Active = HasCompleted(Settings.UIBladesLevel);
        ButtonLevels.SceneObject.Active = HasCompleted(Settings.UILevelsLevel);
        ButtonSettings.SceneObject.Active = HasCompleted(Settings.UISettingsLevel);
        ButtonWheel.SceneObject.Active = HasWheel;
    }

    private void UpdateNotifications()
    {
        if (Settings.HasNotifications)
        {
            // Counts locked blades that have a price within the player's coins. With 500 coins and
            // locked blades at 0, 300, 500 and 800, the count is 2: the price of 0 is excluded and
            // an exact match is included.
            bladeNotification.Show(Player.BladesOwned.Count(IsAffordable));
            levelsNotification.Show(Player.MysteryObjects.Count(mystery => mystery.State == MysteryData.MysteryState.LOCKED));
        }

        wheelNotification.Show(HasWheel ? Player.ResFreeWheelSpins.amount : 0);
        settingsNotification.Show(0);

        static bool IsAffordable(BladeData blade) =>
            blade is { State: BladeData.BladeState.LOCKED, Def.Price: > 0 } && blade.Def.Price <= Player.ResCoins.amount;
    }

    /// <summary>A hint that is already showing goes away whatever is asked, so that it never outstays its level.</summary>
    private void ShowObjectsTutorial(bool show, float delay)
    {
        var (hint, node) = (ButtonObjectsTutorial, ButtonObjectsTutorial.SceneObject);
        // A hidden hint goes on only when asked for on a listed level. Calls with show false, as
        // made whenever a pause ends, therefore do nothing unless the hint is up.
        if (!node.Active && !(show && Settings.UILevelsTutorialLevels.Contains(Player.Level))) return;

        // Drops a fade that is still waiting or running, so that it cannot work against the one
        // started below.
        hint.StopTweens();
        // Worded as it comes and goes rather than once: only the debug panel switches languages under a running HUD,
        // and the words then follow it, in a font that is still held.
        node.GetBelow<Label>(includeInactive: true)?.Text = Translations.Get("tutorial_objects");
        // The node's Active flag doubles as the record of whether the hint is up. It is cleared
        // after the fade out has finished, and set as the delayed fade in starts.
        if (node.Active) hint.TweenAlpha(0, 0.2f).Delayed(delay).OnComplete(() => node.Active = false);
        else hint.TweenAlpha(1, 0.2f).Delayed(delay).OnStart(() => node.Active = true);
    }

    /// <summary>
    /// Without a hidden FOMO blade the levels left count as 0 and the button disappears. With an
    /// interval of 5, the button slides open by itself when 5 levels are left, and from 4 down to 1
    /// it just updates its caption.
    /// </summary>
    private void UpdatePrizeButton()
    {
        if (ButtonPrize is null) return;

        var levelsLeft = FomoBlade is null ? 0 : Settings.GetFomoLevelsLeft(Player.ResLevelsCompletedSession.amount);
        ButtonPrize.SceneObject.Active = levelsLeft > 0;
        if (levelsLeft <= 0) return;

        ButtonPrize.Text?.Text = levelsLeft == 1 ? Translations.Get("fomo_text_1") : Translations.Get("fomo_text", levelsLeft);
        if (levelsLeft == Settings.FomoInterval) OpenPrizeButton();
    }

    /// <summary>Slides the button open to show its caption for a moment, during which it ignores taps.</summary>
    private void OpenPrizeButton()
    {
        // A button that is already open has Enabled off, so a second call returns here and leaves
        // the running slide alone.
        if (ButtonPrize is not { Enabled: true, UiRect: var rect } button) return;

        button.Enabled = false;
        rect.StopTweens();
        rect.TweenSizeDelta(rect.SizeDelta with { X = PrizeWidthOpen }, 0.5f);
        // Closing starts at 2 seconds and ends at 2.5, and this completion is what enables the
        // button again. Code that stops the tweens of this rect earlier must enable the button
        // itself.
        rect.TweenSizeDelta(rect.SizeDelta with { X = PrizeWidthClosed }, 0.5f).Delayed(2).OnComplete(() => button.Enabled = true);
    }
}
