namespace Vandrelle.Engine;

/// <summary>Tweens on one time line. A tween that joins it answers to the sequence's tag and clock, no longer to its own.</summary>
public sealed class Sequence(object? target) : Tween(target)
{
    private readonly List<(float Start, Tween Tween)> steps = [];

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    /// <summary>Calls back after everything so far.</summary>
    public Sequence Then(Action callback) => Then(Call(0, callback, null));

    public Sequence At(float seconds, Action callback) => At(seconds, Call(0, callback, null));

    public Sequence At(float seconds, Tween tween)
    {
        tween.JoinSequence();
        steps.Insert(steps.FindLastIndex(step => step.Start <= seconds) + 1, (seconds, tween));
        Duration = MathF.Max(Duration, seconds + tween.Length);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        Duration += seconds;
        return this;
    }

    protected override void Apply(float progress)
    {
        for (var i = 0; i < steps.Count && IsPlaying; i++)
            steps[i].Tween.Seek(progress >= 1 ? steps[i].Tween.Length : progress * Duration - steps[i].Start);
    }
}
