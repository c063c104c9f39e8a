using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Workbench;

/// <summary>A player who can see into the game, but who has only a finger to act with.</summary>
public sealed class Bot(Play game)
{
    private const float LongestLevel = 240;

    private readonly Finger finger = new();
    private readonly DialogCloser closer = new();

    // Its own generator, so that a shaky hand does not change what the game draws.
    private readonly Random chance = new(game.Seed);
    private IEnumerator<Wait>? turn;
    private LevelData? level;

    /// <summary>Plays to lose.</summary>
    public bool PlaysBadly { get; init; }

    /// <summary>The most seconds by which a stroke comes early or late.</summary>
    public float Jitter { get; init; }

    /// <summary>Whether there is any way to lose the level that is set up.</summary>
    public bool CanLose => new CutPlanner(Host, playsBadly: true, Jitter).CanLose;

    private GameBase Host => game.Host;
    private bool IsInPlay => game.Conductor.State >= GameController.GameState.READY_TO_START;
    private bool IsBladeAtRest => Host.Blade.Speed.Y == 0 && Host.Blade.Position.Y >= Host.Blade.PositionRest - 0.001f;

    /// <summary>Plays, closing whatever opens, until the condition holds or time is up. The finger stays down.</summary>
    public bool PlayUntil(Func<bool> condition, float seconds = LongestLevel) => Run(condition, seconds, PlayOn);

    /// <summary>
    /// Plays the level to its end; <see cref="GameEnd.NONE"/> when it does not come to one, or when it is put off because
    /// <paramref name="breaksOff"/> holds.
    /// </summary>
    public GameEnd PlayLevel(Func<bool>? breaksOff = null)
    {
        var played = game.Results.Count;

        // A turn broken off by a dialog starts again from the beginning, which taps the game out of its pause.
        turn = null;
        var hasEnded = PlayUntil(() => game.Results.Count > played || breaksOff?.Invoke() == true) && game.Results.Count > played;
        finger.Lift();
        return hasEnded ? game.Results[^1] : GameEnd.NONE;
    }

    /// <summary>Closes whatever opens, until a level is there to be played.</summary>
    public bool DismissDialogs() => Run(() => IsInPlay && !DialogCloser.IsNeeded, seconds: 90, play: null);

    /// <summary>Makes one whole stroke where the tray has carried the object that far.</summary>
    public bool CutAt(float position)
    {
        var isDone = false;
        turn = null;
        return Run(() => isDone || (turn is not null && !IsInPlay), LongestLevel, CutOnce);

        IEnumerator<Wait> CutOnce()
        {
            foreach (var frame in Begin().Concat(WaitFor(position)).Concat(Stroke(IsThrough))) yield return frame;
            isDone = true;
        }
    }

    private bool Run(Func<bool> isDone, float seconds, Func<IEnumerator<Wait>>? play)
    {
        for (var left = seconds / Clock.FrameLength; left > 0 && !isDone(); left--)
        {
            Act(play);
            game.Step();
        }

        return isDone();
    }

    private void Act(Func<IEnumerator<Wait>>? play)
    {
        var isInterrupted = DialogCloser.IsNeeded;
        if (isInterrupted || !IsInPlay || play is null || level != game.Level)
        {
            (turn, level) = (null, game.Round.CurrentLevel);
            finger.Lift();
            if (isInterrupted) closer.Act();
        }
        else if (!(turn ??= play()).MoveNext())
        {
            turn = null;
        }
    }

    private IEnumerator<Wait> PlayOn() => Begin().Concat(Turn()).GetEnumerator();

    /// <summary>Starts or resumes the level with a tap, and waits for the blade to settle.</summary>
    private IEnumerable<Wait> Begin()
    {
        while (game.Round.IsPaused)
        {
            finger.Press();
            yield return Wait.Frame;
            finger.Lift();
            yield return Wait.Frame;
        }

        while (Host.CutState < CuttingState.CUTTING && !IsBladeAtRest) yield return Wait.Frame;
    }

    private IEnumerable<Wait> Turn()
    {
        var dropsOnPlates = Host.Board is { HasConveyor: true, DelayedScore: true };
        if (Host.CutState < CuttingState.CUTTING)
        {
            foreach (var frame in WaitFor(new CutPlanner(Host, PlaysBadly, Jitter).NextCut())) yield return frame;

            // Over a conveyor, a mere nick holds the tray while the right plate comes along.
            foreach (var frame in Stroke(dropsOnPlates ? () => Host.CutState > CuttingState.NONE || IsThrough() : IsThrough))
                yield return frame;
            yield break;
        }

        if (dropsOnPlates)
        {
            var plates = new PlateWatcher(Host, aimsBetween: PlaysBadly);
            foreach (var frame in Timed(early => plates.IsInLine(early + new Forecast(Host).SecondsToBottom())))
                yield return frame;
        }

        foreach (var frame in Stroke(IsThrough)) yield return frame;
    }

    private IEnumerable<Wait> WaitFor(float position) => Timed(early => new Forecast(Host).Reaches(position, early));

    /// <summary>Waits for a moment, and misses it by the jitter. The test is told by how many seconds to look ahead.</summary>
    private IEnumerable<Wait> Timed(Func<float, bool> isDue)
    {
        var error = Jitter * (2 * chance.NextSingle() - 1);
        while (!isDue(MathF.Max(-error, 0))) yield return Wait.Frame;
        for (; error >= Clock.FrameLength / 2; error -= Clock.FrameLength) yield return Wait.Frame;
    }

    private IEnumerable<Wait> Stroke(Func<bool> isDeepEnough)
    {
        const int longestStroke = 20 * 60;
        finger.Press();
        yield return Wait.Frame;
        for (var frames = 0; frames < longestStroke && !isDeepEnough() && !IsStopped(frames); frames++)
        {
            if (!Host.LevelData.HoldToSlice) finger.DragDown();
            yield return Wait.Frame;
        }

        finger.Lift();
        do yield return Wait.Frame;
        while (Host.Blade.Speed.Y != 0 || Host.CutState == CuttingState.CUTTING_ENDED);
    }

    private bool IsThrough() => Host.CutState == CuttingState.CUTTING_ENDED || Host.Blade.Position.Y <= 0.001f;

    /// <summary>The blade has met a blocker, or the finger has run out of screen.</summary>
    private bool IsStopped(int frames) => frames > 30 && Host.Blade.Speed.Y >= 0;
}
