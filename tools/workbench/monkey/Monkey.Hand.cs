using Vandrelle.Kit;

namespace Vandrelle.Workbench;

// The hand: what it does to the game when it plays no more properly.
internal sealed partial class Monkey
{
    /// <summary>Of the presses of back that nothing would take, those that are made: each ends the game's sitting.</summary>
    private const float QuitChance = 0.005f;

    private static readonly Vector2[] WindowSizes = [new(540, 960), new(720, 960), new(1280, 720), new(400, 900), new(0, 0)];

    private void Act()
    {
        var roll = chance.NextSingle();
        if (finger is { } held)
        {
            if (roll < 0.15f) Lift(held);
            else if (roll < 0.75f) Move(Vector2.Clamp(held + Jiggle(), Vector2.Zero, Screen.Size));
            return;
        }

        if (roll < 0.08f) Press(AButton() ?? Anywhere());
        else if (roll < 0.12f) Press(Anywhere());
        else if (roll < 0.125f) PressBack();
        else if (roll < 0.127f) App.SetFocus(!App.HasFocus);
        else if (roll < 0.129f) Minimise();
        else if (roll < 0.131f) Screen.Resize(WindowSizes[chance.Next(WindowSizes.Length)]);
        else if (roll < 0.133f) Publisher.Kit.Settings.Fault = (KitFault)chance.Next(Enum.GetValues<KitFault>().Length);
        else if (roll < 0.134f) Connectivity.IsOnline = !Connectivity.IsOnline;
        else if (roll < 0.135f) ToggleAnAd();
    }

    /// <summary>
    /// Back closes what is open. Where nothing takes it, with nothing open or with a dialog still coming or going, it
    /// ends the game, as a player does far more seldom.
    /// </summary>
    private void PressBack()
    {
        var isOpen = game.Dialogs.Any(dialog => dialog.State == DialogState.OPEN) || DialogCloser.IsPopupUp;
        if (isOpen || chance.NextSingle() < QuitChance) Input.PressBack();
    }

    /// <summary>Puts the window away or brings it back; a player who puts it away may be gone for a while.</summary>
    private void Minimise()
    {
        var leaves = !App.IsInBackground;
        App.SetBackground(leaves);
        if (leaves && chance.NextSingle() < 0.1f) StayAway();
    }

    /// <summary>A phone has a video, an interstitial, a banner or a campaign ready, or it has none.</summary>
    private void ToggleAnAd()
    {
        var kit = Publisher.Kit.Settings;
        switch (chance.Next(4))
        {
            case 0: kit.RewardedVideos = !kit.RewardedVideos; break;
            case 1: kit.Interstitials = !kit.Interstitials; break;
            case 2: kit.Banners = !kit.Banners; break;
            default: kit.NativeCampaign = !kit.NativeCampaign; break;
        }
    }

    private void Press(Vector2 point)
    {
        finger = point;
        Input.Press(point);
    }

    private void Move(Vector2 point)
    {
        finger = point;
        Input.Move(point);
    }

    private void Lift(Vector2 point)
    {
        Input.Release(point);
        finger = null;
    }

    private Vector2 Jiggle() => new Vector2(chance.NextSingle() - 0.5f, chance.NextSingle() - 0.8f) * Screen.Size * 0.1f;

    private Vector2 Anywhere() => new Vector2(chance.NextSingle(), chance.NextSingle()) * Screen.Size;

    /// <summary>The middle of a button that a finger could press now, if there is one.</summary>
    private Vector2? AButton()
    {
        var buttons = Scene.Roots.SelectMany(root => root.GetAllBelow<Button>())
            .Select(button => button.SceneObject).Where(Play.CanTap).ToList();
        return buttons.Count == 0 ? null : ((UiRect)buttons[chance.Next(buttons.Count)]).ScreenCenter;
    }

    private void RestoreWindow()
    {
        App.SetBackground(false);
        App.SetFocus(true);
        if (Screen.WindowSize != WindowSizes[0]) Screen.Resize(WindowSizes[0]);
    }
}
