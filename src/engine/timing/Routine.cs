namespace Vandrelle.Engine;

/// <summary>A running sequence of steps with waits between them.</summary>
public sealed class Routine
{
    // Frame lengths are single precision, so sixty of them fall a hair short of a second.
    private const double Tolerance = 1e-5;

    private readonly Stack<IEnumerator<Wait>> calls = new();
    private Wait wait;
    private long waitFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        calls.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    public void Stop() => IsRunning = false;

    internal void Resume(bool atEndOfFrame)
    {
        if (IsRunning && atEndOfFrame == (wait.Kind == Wait.Kinds.EndOfFrame)) Run(checkWait: !atEndOfFrame);
    }

    internal void Run(bool checkWait)
    {
        try
        {
            if (checkWait && !IsWaitOver()) return;
            while (IsRunning && Step()) { }
        }
        catch (Exception error)
        {
            Stop();
            Logger.Exception(error);
        }
    }

    /// <summary>Takes one step and says whether the next can follow at once.</summary>
    private bool Step()
    {
        var steps = calls.Peek();
        if (!steps.MoveNext())
        {
            calls.Pop();
            if (calls.Count == 0) Stop();
            return true;
        }

        (wait, waitFrame) = (steps.Current, Clock.Frame);
        if (wait.Subject is not IEnumerator<Wait> inner) return IsWaitOver();
        calls.Push(inner);
        return true;
    }

    private bool IsWaitOver() => wait.Kind switch
    {
        Wait.Kinds.Condition => ((Func<bool>)wait.Subject!)(),
        Wait.Kinds.Routine => !((Routine)wait.Subject!).IsRunning,
        _ when Clock.Frame == waitFrame => false,
        Wait.Kinds.GameTime => Clock.Time + Tolerance >= wait.Deadline,
        Wait.Kinds.RealTime => Clock.RealTime + Tolerance >= wait.Deadline,
        _ => true,
    };
}
