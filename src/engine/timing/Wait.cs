namespace Vandrelle.Engine;

/// <summary>What a routine yields: the thing it waits for before its next step.</summary>
public readonly struct Wait
{
    internal enum Kinds { Frame, EndOfFrame, GameTime, RealTime, Condition, Routine, Steps }

    internal Kinds Kind { get; private init; }
    internal double Deadline { get; private init; }
    internal object? Subject { get; private init; }

    public static Wait Frame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { Kind = Kinds.EndOfFrame };

    public static Wait Seconds(float seconds) => new() { Kind = Kinds.GameTime, Deadline = Clock.Time + seconds };

    public static Wait RealSeconds(float seconds) => new() { Kind = Kinds.RealTime, Deadline = Clock.RealTime + seconds };

    /// <summary>Tests at once and then every frame; a condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Kind = Kinds.Condition, Subject = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Until a routine started elsewhere has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new() { Kind = Kinds.Routine, Subject = routine };

    /// <summary>Runs the steps as a part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Kind = Kinds.Steps, Subject = steps };
}
