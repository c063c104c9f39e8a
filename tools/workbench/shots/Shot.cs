namespace Vandrelle.Workbench;

/// <summary>One picture: the game to start, and what to do in it to bring the subject on screen.</summary>
/// <param name="Name">Of the file: the screen's class, perhaps followed by "-" and a variant.</param>
public sealed record Shot(string Name, Action<Play> Stage)
{
    /// <inheritdoc cref="Play.Save"/>
    public SaveData? Save { get; init; }

    /// <inheritdoc cref="Play.LevelId"/>
    public int? LevelId { get; init; }

    /// <inheritdoc cref="Play.Settings"/>
    public string[] Settings { get; init; } = [];

    /// <inheritdoc cref="Play.Levels"/>
    public string[]? Levels { get; init; }

    /// <inheritdoc cref="Play.Mysteries"/>
    public string[]? Mysteries { get; init; }

    public bool IsDevelopment { get; init; }

    /// <summary>Opens a dialog through the stack, and gives it time to settle.</summary>
    public static Shot Of<T>(Action<T, Play> init, float seconds = 2) where T : DialogBase => new(typeof(T).Name, game =>
    {
        game.Round.SetPaused(true);
        game.Hud.DialogView.AddDialog<T>(dialog => init(dialog, game));
        game.Wait(seconds);
    });

    /// <summary>The game for this picture, not started yet.</summary>
    public Play Prepare(string language, Vector2 size) => new()
    {
        Save = Save,
        LevelId = LevelId,
        Settings = Settings,
        Levels = Levels,
        Mysteries = Mysteries,
        IsDevelopment = IsDevelopment,
        Language = language,
        WindowSize = size,
    };
}
