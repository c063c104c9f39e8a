namespace Vandrelle.Utils;

/// <summary>Finding things in clips, showing a first pose, and routines that play and wait.</summary>
public static class AnimationExtensions
{
    public static ClipState? GetDefaultAnimationState(this ClipPlayer animation) => animation.GetState(0);

    public static ClipState? GetState(this ClipPlayer animation, int index) => animation.States.ElementAtOrDefault(index);

    public static ClipEvent? GetEvent(this Clip clip, string name, int value) =>
        Named(clip, name).FirstOrDefault(e => e.Value == value);

    /// <summary>-1 when there is no such event.</summary>
    public static float GetEventTime(this Clip clip, string name, int value) => clip.GetEvent(name, value)?.Time ?? -1;

    public static ClipEvent? GetFirstEvent(this Clip clip, string name) => Named(clip, name).FirstOrDefault();

    /// <summary>Both ends are included.</summary>
    public static ClipEvent? GetEventBetween(this Clip clip, string name, float start, float end) =>
        Named(clip, name).FirstOrDefault(e => start <= e.Time && e.Time <= end);

    /// <summary>Stands still on the first pose of the default clip.</summary>
    public static void Reset(this ClipPlayer animation)
    {
        animation.Rewind();
        animation.Play();
        animation.Sample();
        animation.Stop();
    }

    /// <summary>Waits at least one frame.</summary>
    public static IEnumerator<Wait> WhilePlaying(this ClipPlayer animation)
    {
        do yield return Wait.Frame;
        while (animation.IsPlaying);
    }

    /// <summary>Plays the default clip once, at the player's own speed, and waits for its end.</summary>
    public static IEnumerator<Wait> PlayAndWait(this ClipPlayer animation, float speed = 1)
    {
        animation.DefaultClip?.Wrap = ClipWrap.Once;
        animation.Play();
        yield return Wait.For(animation.WhilePlaying());
    }

    public static IEnumerator<Wait> PlayDelayed(this ClipPlayer animation, float delay, bool waitOnFirstFrame)
    {
        if (waitOnFirstFrame) animation.Reset();
        animation.Stop();
        yield return Wait.Seconds(delay);
        animation.Play();
    }

    public static IEnumerator<Wait> PlayDelayed(this ClipPlayer animation, string clipName, float delay)
    {
        yield return Wait.Seconds(delay);
        animation.Play(clipName);
    }

    private static IEnumerable<ClipEvent> Named(Clip clip, string name) => clip.Events.Where(e => e.Name == name);
}
