namespace Vandrelle.Game.UI;

/// <summary>The HUD's coin counter as the dialogs use it: borrowed to show above them, and put back as it was found.</summary>
public static class CoinCounter
{
    private const float ColorSeconds = 0.3f;
    private const float ChimeVolume = 0.8f;

    // One dialog may still be fading out when the next has the counter already.
    private static readonly HashSet<DialogBase> borrowers = [];

    static CoinCounter() => App.OnShutdown(borrowers.Clear);

    private static ResourceUI Counter => GameController.UI.Coins;
    private static Resource Coins => Controller.Model.ResCoins;

    /// <summary>Draws the counter above the dialogs until <see cref="Return"/>. Lending it again changes nothing.</summary>
    /// <param name="whiten">Turns its number white, for a dark backdrop.</param>
    public static void Lend(DialogBase dialog, bool whiten = true)
    {
        if (!borrowers.Add(dialog)) return;
        Counter.SetOnTop = true;
        if (whiten) FadeTo(Color.White, ColorSeconds);
    }

    /// <summary>Gives the number its own colour again while the dialog fades out.</summary>
    public static void FadeBack(DialogBase dialog, float seconds = ColorSeconds)
    {
        if (borrowers.All(borrower => borrower == dialog)) FadeTo(Counter.Color, seconds);
    }

    /// <summary>Puts the counter back under the dialogs, in its own colour and at the true amount.</summary>
    public static void Return(DialogBase dialog)
    {
        if (!borrowers.Remove(dialog) || borrowers.Count > 0 || GameController.UI?.Coins is not { Resource: not null } counter) return;
        counter.SetOnTop = false;
        counter.Text.StopTweens();
        counter.Text.Color = counter.Color;
        if (!Tween.IsAnyPlaying(counter.UiRect)) counter.DisplayAmount = Coins.amount;
    }

    /// <summary>Gives the player coins and saves. It touches no screen, so it can be the grant of a reward that is owed.</summary>
    public static void Grant(int amount)
    {
        Coins.AddAmount(amount);
        Controller.Model.Save();
    }

    /// <summary>Gives the player coins while the counter goes on showing the amount before, until <see cref="CatchUp"/>.</summary>
    public static void GrantUnseen(int amount)
    {
        var before = Coins.amount;
        Coins.AddAmount(amount);
        Counter.DisplayAmount = before;
    }

    /// <summary>Counts through the coins that were just granted.</summary>
    public static void CountUp(int granted, AudioClip? chime = null) => CountFrom(Coins.amount - granted, chime, seconds: 1);

    /// <summary>Counts from the amount shown to the true one.</summary>
    public static void CatchUp(AudioClip? chime, float seconds = 1) => CountFrom(Counter.DisplayAmount, chime, seconds);

    private static void CountFrom(int amount, AudioClip? chime, float seconds)
    {
        Counter.AnimateFrom(amount, 0, seconds);
        Controller.Audio.PlayOneShot(chime, ChimeVolume);
    }

    private static void FadeTo(Color color, float seconds)
    {
        Counter.Text.StopTweens();
        Counter.Text.TweenColor(color, seconds);
    }
}
