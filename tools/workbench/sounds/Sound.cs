namespace Vandrelle.Workbench.Sounds;

/// <summary>Mono samples at the mixer's rate. Every operation gives a new sound.</summary>
internal sealed record Sound(float[] Samples)
{
    public const int Rate = Mixer.SampleRate;

    /// <summary>Its end runs on into its start, so filters wrap round and its ends are not faded.</summary>
    public bool Loops { get; init; }

    public static Sound operator *(Sound sound, double gain) => sound.Shaped(_ => gain);

    public static Sound operator +(Sound first, Sound second)
    {
        var sum = new float[Math.Max(first.Samples.Length, second.Samples.Length)];
        first.Samples.CopyTo(sum, 0);
        for (var i = 0; i < second.Samples.Length; i++) sum[i] += second.Samples[i];
        return first with { Samples = sum };
    }

    /// <summary>A function of the time in seconds, called in order of time.</summary>
    public static Sound Of(double seconds, Func<double, double> valueAt) =>
        new([.. Enumerable.Range(0, (int)Math.Round(seconds * Rate)).Select(i => (float)valueAt((double)i / Rate))]);

    public static Sound Sum(IEnumerable<Sound> sounds) => sounds.Aggregate((sum, next) => sum + next);

    public Sound Shaped(Func<double, double> gainAt) =>
        this with { Samples = [.. Samples.Select((sample, i) => (float)(sample * gainAt((double)i / Rate)))] };

    /// <summary>
    /// Rises within <paramref name="attack"/>, then falls by a factor of e every <paramref name="decay"/> seconds.
    /// </summary>
    public Sound Struck(double decay, double attack = 0.002) =>
        Shaped(t => Maths.SmoothStep(0, (float)attack, (float)t) * Math.Exp(-t / decay)).FadedOut(decay / 2);

    public Sound Swelling() => Shaped(t => Math.Pow(Math.Sin(Math.PI * t * Rate / Samples.Length), 2));

    public Sound After(double seconds) => this with { Samples = [.. new float[(int)(seconds * Rate)], .. Samples] };

    public Sound Low(double hertz) => Filtered(_ => hertz, 0.7, (low, _) => low);

    public Sound Band(double hertz, double sharpness = 1) => Band(_ => hertz, sharpness);

    /// <summary>Keeps what lies around a pitch that moves with time, as loud as it was at its loudest.</summary>
    public Sound Band(Func<double, double> hertzAt, double sharpness) =>
        Filtered(hertzAt, sharpness, (_, band) => band).Peaking(Peak);

    /// <summary>A few soft echoes: the sound in a small, warm room.</summary>
    public Sound InRoom(double share = 0.2) =>
        this + Sum(((double[])[0.031, 0.053, 0.079, 0.113, 0.167, 0.229]).Select(delay => After(delay) * Math.Exp(-delay * 9)))
            .Low(3200) * share;

    /// <summary>Takes out the rumble below hearing, silences the ends of a one-shot, and sets the peak.</summary>
    public Sound Mastered(double peak)
    {
        var clean = this + Low(12) * -1;
        return (Loops ? clean : clean.Shaped(t => Math.Min(1, t / 0.001)).FadedOut(0.02)).Peaking(peak);
    }

    public void WriteWave(string path)
    {
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + Samples.Length * 2);
        file.Write("WAVEfmt "u8);

        // The chunk's size; plain samples in one channel; samples and bytes a second; two bytes and sixteen bits a sample.
        foreach (var field in (int[])[16, 1 | 1 << 16, Rate, Rate * 2, 2 | 16 << 16]) file.Write(field);
        file.Write("data"u8);
        file.Write(Samples.Length * 2);
        foreach (var sample in Samples) file.Write((short)MathF.Round(sample * short.MaxValue));
    }

    private float Peak => Samples.Max(MathF.Abs);

    private Sound Peaking(double peak) => this * (peak / Peak);

    private Sound FadedOut(double seconds) =>
        Shaped(t => Maths.SmoothStep(0, (float)seconds, (float)((Samples.Length - 1.0) / Rate - t)));

    /// <summary>A state-variable filter. A loop goes through it twice, so that its start already knows its end.</summary>
    private Sound Filtered(Func<double, double> hertzAt, double sharpness, Func<double, double, double> pick)
    {
        var (output, bandState, lowState) = (new float[Samples.Length], 0.0, 0.0);
        for (var step = 0; step < Samples.Length * (Loops ? 2 : 1); step++)
        {
            var i = step % Samples.Length;
            var gain = Math.Tan(Math.PI * hertzAt((double)i / Rate) / Rate);
            var band = (bandState + gain * (Samples[i] - lowState)) / (1 + gain * (gain + 1 / sharpness));
            var low = lowState + gain * band;
            (bandState, lowState, output[i]) = (2 * band - bandState, 2 * low - lowState, (float)pick(low, band));
        }
        return this with { Samples = output };
    }
}
