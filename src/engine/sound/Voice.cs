namespace Vandrelle.Engine;

/// <summary>
/// One playing of a clip. The game's idea of when it ends follows the frame clock, so play is the same with a sound
/// device and without; the device's thread keeps a place of its own in the samples.
/// </summary>
internal sealed class Voice
{
    /// <summary>Loudness takes about 10 ms to change, since a jump would click.</summary>
    private const float GainStep = 100f / Mixer.SampleRate;

    private const float LongestTail = 0.25f;

    private AudioSource source = null!;
    private AudioClip clip = null!;
    private float volume;
    private bool loops;
    private double played;
    private float timeOver;
    private bool isStopped;
    private double cursor;
    private float gain;
    private float wantedGain;
    private float pitch;
    private bool isSounding;

    public Voice(AudioSource source, AudioClip clip, float volume, bool loops, float delay) =>
        Reset(source, clip, volume, loops, delay);

    /// <summary>Whether the mixer may use it again once it is spent: nothing else holds a one-shot.</summary>
    public bool IsOneShot { get; private set; }

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOver => isStopped || (!loops && played >= clip.Length);

    /// <summary>The device, which lags a little behind the frame, has had time to play the last of it.</summary>
    public bool IsSpent => timeOver > LongestTail;

    public void Stop() => isStopped = true;

    /// <summary>Makes it a new playing from the start.</summary>
    public Voice Reset(AudioSource source, AudioClip clip, float volume, bool loops, float delay, bool isOneShot = false)
    {
        (this.source, this.clip, this.volume, this.loops, IsOneShot) = (source, clip, volume, loops, isOneShot);
        (played, timeOver, isStopped, cursor) = (-delay, 0, false, 0);
        (gain, wantedGain, pitch, isSounding) = (float.NaN, 0, 1, false);
        return this;
    }

    public void Advance(float seconds)
    {
        isSounding |= played >= 0 && !isStopped;
        (wantedGain, pitch) = (isStopped ? 0 : volume * source.Gain, source.Pitch);
        if (IsOver) timeOver += seconds;
        played += played < 0 ? seconds : seconds * pitch;
    }

    public void AddTo(Span<float> output)
    {
        if (!isSounding) return;
        var samples = clip.Samples;
        if (float.IsNaN(gain)) gain = loops ? 0 : wantedGain;
        foreach (ref var sum in output)
        {
            if (cursor >= samples.Length && !loops) return;
            if (cursor >= samples.Length) cursor %= samples.Length;
            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
            gain = Maths.MoveTowards(gain, wantedGain, GainStep);
            sum += float.Lerp(samples[index], next, (float)(cursor - index)) * gain / short.MaxValue;
            cursor += pitch;
        }
    }
}
