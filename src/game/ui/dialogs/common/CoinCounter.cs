namespace Vandrelle.Game.UI;

/// <summary>The HUD's coin counter as the dialogs use it: borrowed to show above them, and put back as it was found.</summary>
public static class CoinCounter
{
    private const float ColorSeconds = 0.3f;
    private const float ChimeVolume = 0.8f;

    // One dialog may still be fading out when the next has the counter already.
    private static readonly HashSet<DialogBase> borrowers = [];

    // Coins that are the player's, and saved, but that the counter does not show yet because their flight has not landed.
    private static int unseen;

    static CoinCounter() => App.OnShutdown(() =>
    {
        borrowers.Clear();
        unseen = 0;
    });

    private static ResourceUI Counter => GameController.UI.Coins;
    private static Resource Coins => Controller.Model.ResCoins;
    private static int Shown => Coins.amount - unseen;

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

        // Coins whose flight went with the dialog show at once.
        if (unseen > 0) counter.UiRect.StopTweens();
        unseen = 0;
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

    /// <summary>
    /// Gives the player coins and saves, while the counter goes on showing them as not yet there, until <see cref="CountUp"/>
    /// or <see cref="CatchUp"/>. The coins of a reward are the player's before they fly, so that none is lost to a game that
    /// is killed while they are on their way.
    /// </summary>
    public static void GrantUnseen(int amount)
    {
        unseen += amount;
        Coins.AddAmount(amount);
        Counter.DisplayAmount = Shown;
        Controller.Model.Save();
    }

    /// <summary>Counts through coins granted unseen, once their flight has landed.</summary>
    public static void CountUp(int granted, AudioClip? chime = null)
    {
        unseen = Math.Max(unseen - granted, 0);
        CountFrom(Counter.DisplayAmount, chime, seconds: 1);
    }

    /// <summary>Shows every coin granted unseen but the last ones at once, and counts through those.</summary>
    public static void CountLast(int granted, AudioClip? chime = null)
    {
        unseen = 0;
        CountFrom(Coins.amount - granted, chime, seconds: 1);
    }

    /// <summary>Counts from the amount shown to the true one.</summary>
    public static void CatchUp(AudioClip? chime, float seconds = 1)
    {
        unseen = 0;
        CountFrom(Counter.DisplayAmount, chime, seconds);
    }

    // The count leaves out the coins that are still on their way.
    private static void CountFrom(int amount, AudioClip? chime, float seconds)
    {
        var counter = Counter;
        counter.UiRect.StopTweens();
        counter.DisplayAmount = amount;
        Tween.To(() => amount, shown => counter.DisplayAmount = shown, Shown, seconds, counter.UiRect)
            .OnComplete(() => counter.DisplayAmount = Shown);
        Controller.Audio.PlayOneShot(chime, ChimeVolume);
    }

    private static void FadeTo(Color color, float seconds)
    {
        Counter.Text.StopTweens();
        Counter.Text.TweenColor(color, seconds);
    }
}
