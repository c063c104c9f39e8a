namespace Vandrelle.Engine;

/// <summary>Sums everything that is playing into the one mono stream that a sound device asks for.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Above this level the sum is bent smoothly toward full scale instead of clipping.</summary>
    private const float Knee = 0.7f;

    private static readonly List<Voice> voices = [];

    // One-shots come back here when they are spent, so that a sound now and then makes no garbage.
    private static readonly Stack<Voice> spare = [];

    static Mixer() => App.OnShutdown(() =>
    {
        lock (voices) voices.Clear();
        spare.Clear();
        Started.Clear();
    });

    /// <summary>Raised with each clip that begins to play unmuted.</summary>
    public static Signal<AudioClip> Started { get; } = new();

    /// <summary>Fills the buffer with the next samples, in -1..1. May be called from any thread.</summary>
    public static void Fill(Span<float> output)
    {
        output.Clear();
        lock (voices)
        {
            foreach (var voice in voices) voice.AddTo(output);
        }
        foreach (ref var sample in output)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0) sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal static Voice Start(Voice voice)
    {
        lock (voices) voices.Add(voice);
        if (!voice.Source.Mute) Started.Raise(voice.Clip);
        return voice;
    }

    internal static void StartOneShot(AudioSource source, AudioClip clip, float volume)
    {
        var voice = spare.TryPop(out var used) ? used : new Voice(source, clip, volume, loops: false, delay: 0);
        Start(voice.Reset(source, clip, volume, loops: false, delay: 0, isOneShot: true));
    }

    internal static void StopAll(AudioSource source)
    {
        foreach (var voice in voices)
            if (voice.Source == source) voice.Stop();
    }

    internal static void Advance()
    {
        lock (voices)
        {
            foreach (var voice in voices) voice.Advance(Clock.RealDelta);
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].IsSpent) continue;
                if (voices[i].IsOneShot) spare.Push(voices[i]);
                voices.RemoveAt(i);
            }
        }
    }
}
