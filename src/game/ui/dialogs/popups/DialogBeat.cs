namespace Vandrelle.Game.UI;

/// <summary>Tells the player, at a few milestones, what share of players they have beaten.</summary>
public sealed class DialogBeat : Notice
{
    /// <summary>From the number of completed levels to the percentage.</summary>
    private static readonly Dictionary<int, int> BeatPlayers = new (int, int)[]
    {
        (9, 15), (29, 32), (49, 55), (69, 67), (99, 75), (119, 82),
        (149, 87), (199, 92), (229, 94), (259, 96), (269, 97), (299, 98),
    }.ToDictionary();

    /// <summary>The template binds it to <see cref="Popup.OnClose"/>.</summary>
    public required ButtonBase ButtonNext { get; init; }

    /// <summary>-1 when the count is no milestone.</summary>
    public static int GetPercentBeat(int completedLevels) => BeatPlayers.GetValueOrDefault(completedLevels, -1);

    public void Init(LevelData currentLevel, int percent)
    {
        GameController.Instance?.PlayConfetti2();
        ButtonNext.Text?.Text = Texts.Get("beat_button");
        Open(currentLevel, Texts.Get("beat_title"), Texts.Get("beat_text", percent));
    }
}
