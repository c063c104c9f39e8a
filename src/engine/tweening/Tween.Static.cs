/*
 * Holds the list that the constructor fills and AdvanceAll steps, along with factories that pair
 * common value types with their blend. Tweens inside a sequence are passed over here, because the
 * sequence seeks them itself. Stopping only marks a tween; AdvanceAll takes it off the list once
 * its pass is over.
 */
namespace Vandrelle.Engine;

public abstract partial class Tween
{
    private static readonly List<Tween> playing = [];
    private bool isInSequence;

    static Tween() => App.OnShutdown(playing.Clear);

    public static int Count => playing.Count(static tween => tween is { IsPlaying: true, isInSequence: false });

    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float seconds, object? target) =>
        new(get, set, end, seconds, target, float.Lerp);

    /// <summary>
    /// Rounds to the nearest whole number, halves to even, so 0 to 5 gives 2 at half way. The blend
    /// runs in double because float cannot hold every large int exactly.
    /// </summary>
    public static ValueTween<int> To(Func<int> get, Action<int> set, int end, float seconds, object? target) =>
        new(get, set, end, seconds, target, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds, object? target) =>
        new(get, set, end, seconds, target, Vector2.Lerp);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds, object? target) =>
        new(get, set, end, seconds, target, Vector3.Lerp);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float seconds, object? target) =>
        new(get, set, end, seconds, target, Color.Lerp);

    public static ValueTween<Quaternion> To(
        Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds, object? target) =>
        new(get, set, end, seconds, target, Quaternion.Slerp);

    /// <summary>Knocks a vector away by <paramref name="punch"/> and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings in a second.</param>
    public static Tween Punch(
        Func<Vector3> get, Action<Vector3> set, Vector3 punch, float seconds, object? target, int vibrato, float elasticity) =>
        new ValueTween<Vector3>(get, set, punch, seconds, target, static (from, by, t) => from + by * t)
            .Eased(Ease.Punch(Math.Max(2, (int)(vibrato * seconds)), elasticity));

    /// <summary>Calls back after a delay, unless it is stopped first.</summary>
    public static Tween Call(float delay, Action? callback, object? target) => new Sequence(target).Pause(delay).OnComplete(callback);

    public static Sequence Sequence(object? target) => new(target);

    /// <summary>Stops every tween with that tag; with <paramref name="complete"/> they jump to their end first.</summary>
    public static void StopAll(object? tag, bool complete = false)
    {
        if (tag is null) return;
        // Callbacks run by Complete may make new tweens; the count taken beforehand leaves those
        // playing, even under the same tag.
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (playing[i] is not { isInSequence: false } tween || !tag.Equals(tween.tag)) continue;
            if (complete) tween.Complete();
            else tween.Stop();
        }
    }

    public static bool IsAnyPlaying(object tag)
    {
        foreach (var tween in playing)
            if (tween is { IsPlaying: true, isInSequence: false } && tag.Equals(tween.tag)) return true;
        return false;
    }

    internal static void AdvanceAll()
    {
        // Tweens made during the pass land beyond the count and get their first step in the next
        // one.
        for (int i = 0, count = playing.Count; i < count; i++)
            if (!playing[i].isInSequence) playing[i].Advance();
        // Removal waits until here so that the indexes hold during the loop. A joined tween can go
        // too, since its sequence keeps it.
        playing.RemoveAll(static tween => tween.isInSequence || !tween.IsPlaying);
    }

    internal void JoinSequence() => isInSequence = true;

    private void Advance()
    {
        try
        {
            // The elapsed time includes the delay, which Seek subtracts: with a delay of 1 and a
            // duration of 2, 2 seconds is half way before easing.
            Seek(elapsed += usesRealTime ? Clock.RealDelta : Clock.Delta);
        }
        catch (Exception error)
        {
            // A tween that throws is dropped while the others go on; an error in a sequence's step
            // ends the whole sequence.
            Stop();
            Logger.Exception(error);
        }
    }
}
