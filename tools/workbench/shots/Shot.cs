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

    /// <summary>Drawn before a dialog opens, so that what they upload and compile is not counted against it.</summary>
    private const int FramesBefore = 10;

    /// <summary>At most ten seconds more.</summary>
    private const int PreparingFrames = 600;

    /// <summary>Shows a frame in the window. Set, a dialog's opening frames are drawn, and their timing has the drawing in it.</summary>
    public static Action? Present { get; set; }

    /// <summary>Set with <see cref="Present"/>: the pictures that the level asked for ahead are still going up.</summary>
    public static Func<bool>? IsPreparing { get; set; }

    /// <summary>
    /// Opens a dialog through the stack, and gives it time to settle. The cost of the frames meanwhile, drawn in the window
    /// when there is one, goes to standard error, so that a screen that hitches as it opens shows up.
    /// </summary>
    /// <param name="setUp">Brings the game to where the dialog opens, before the clock starts.</param>
    /// <param name="then">What is done in the dialog once it has settled, untimed.</param>
    public static Shot Of<T>(Action<T, Play> init, float seconds = 2, Action<Play>? setUp = null, Action<T, Play>? then = null)
        where T : DialogBase => new(typeof(T).Name, game =>
    {
        setUp?.Invoke(game);
        game.Round.SetPaused(true);
        var drawing = Stopwatch.StartNew();
        if (Present is { } present)
        {
            // In the game the screen behind has been drawn many times by then, and every picture made.
            game.Drawing = present;
            Pictures.WarmUp().Wait();
            game.Step(FramesBefore);

            // The player looks at a level for longer than that: by then the pictures asked for ahead are up.
            for (var frame = 0; frame < PreparingFrames && IsPreparing?.Invoke() == true; frame++) game.Step();
            game.Drawing = () =>
            {
                drawing.Restart();
                present();
                drawing.Stop();
            };
        }

        var start = Stopwatch.GetTimestamp();
        game.Hud.DialogView.AddDialog<T>(dialog => init(dialog, game));
        game.Step();
        List<double> frames = [Stopwatch.GetElapsedTime(start).TotalMilliseconds];
        var openingDrawn = drawing.Elapsed.TotalMilliseconds;
        for (var left = seconds - Clock.FrameLength; left > 0; left -= Clock.FrameLength)
        {
            start = Stopwatch.GetTimestamp();
            game.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        game.Drawing = null;
        var after = frames.Skip(1).Order().ToList();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"{typeof(T).Name}: opening frame {frames[0]:0.0} ms ({openingDrawn:0.0} drawing), then longest {after[^1]:0.0} ms, median {after[after.Count / 2]:0.0} ms"));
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
