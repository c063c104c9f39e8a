namespace Vandrelle.Engine;

/// <summary>
/// One playing of a clip. The game's idea of when it ends follows the frame clock, so play is the same with a sound
/// device and without; the device's thread keeps a place of its own in the samples.
/// </summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool loops, float delay)
{
    /// <summary>Loudness takes about 10 ms to change, since a jump would click.</summary>
    private const float GainStep = 100f / Mixer.SampleRate;

    private const float LongestTail = 0.25f;

    private double played = -delay;
    private float timeOver;
    private bool isStopped;
    private double cursor;
    private float gain = float.NaN;
    private float wantedGain;
    private float pitch = 1;
    private bool isSounding;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOver => isStopped || (!loops && played >= clip.Length);

    /// <summary>The device, which lags a little behind the frame, has had time to play the last of it.</summary>
    public bool IsSpent => timeOver > LongestTail;

    public void Stop() => isStopped = true;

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
