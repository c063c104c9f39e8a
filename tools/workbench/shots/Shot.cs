using System.Diagnostics;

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

    /// <summary>
    /// Opens a dialog through the stack, and gives it time to settle. The cost of the frames meanwhile goes to standard error,
    /// so that a screen that hitches as it opens shows up.
    /// </summary>
    /// <param name="setUp">Brings the game to where the dialog opens, before the clock starts.</param>
    /// <param name="then">What is done in the dialog once it has settled, untimed.</param>
    public static Shot Of<T>(Action<T, Play> init, float seconds = 2, Action<Play>? setUp = null, Action<T, Play>? then = null)
        where T : DialogBase => new(typeof(T).Name, game =>
    {
        setUp?.Invoke(game);
        game.Round.SetPaused(true);
        var start = Stopwatch.GetTimestamp();
        game.Hud.DialogView.AddDialog<T>(dialog => init(dialog, game));
        game.Step();
        List<double> frames = [Stopwatch.GetElapsedTime(start).TotalMilliseconds];
        for (var left = seconds - Clock.FrameLength; left > 0; left -= Clock.FrameLength)
        {
            start = Stopwatch.GetTimestamp();
            game.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var after = frames.Skip(1).Order().ToList();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"{typeof(T).Name}: opening frame {frames[0]:0.0} ms, then longest {after[^1]:0.0} ms, median {after[after.Count / 2]:0.0} ms"));
        if (then is not null) then(game.Dialog<T>(), game);
    });

    /// <summary>The game for this picture, not started yet, in the language of a column of the texts sheet.</summary>
    public Play Prepare(string language, Vector2 size) => new()
    {
        Save = Save,
        LevelId = LevelId,
        Settings = Settings,
        Levels = Levels,
        Mysteries = Mysteries,
        IsDevelopment = IsDevelopment,
        // Every column but Japanese's is also the system's name for its language.
        Language = language.Equals("JP", StringComparison.OrdinalIgnoreCase) ? "ja" : language,
        WindowSize = size,
    };
}
