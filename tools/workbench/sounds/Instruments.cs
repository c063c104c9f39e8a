namespace Vandrelle.Workbench.Sounds;

/// <summary>The raw voices that the game's sounds are mixed from. Pitches are in hertz, times in seconds.</summary>
internal static class Instruments
{
    public const double LoopLength = 2;

    /// <summary>The pitch that many semitones above the C in the middle of the treble stave.</summary>
    public static double Note(int semitones) => 523.25 * Math.Pow(2, semitones / 12.0);

    public static double Wave(double cycles) => Math.Sin(Math.Tau * cycles);

    public static Sound Hiss(double seconds, int seed = 1)
    {
        var chance = new Random(seed);
        return Sound.Of(seconds, _ => chance.NextDouble() * 2 - 1);
    }

    /// <summary>Tiny scattered snaps, mostly faint: cells bursting, crumbs, sparks.</summary>
    public static Sound Crackle(double seconds, double perSecond, int seed = 2)
    {
        var chance = new Random(seed);
        return Sound.Of(seconds, _ => chance.NextDouble() < perSecond / Sound.Rate
            ? Math.Pow(chance.NextDouble() * 2 - 1, 3) : 0);
    }

    /// <summary>A tone with harmonics, each that share of the one before.</summary>
    public static Sound Tone(double seconds, Func<double, double> pitchAt, double brightness = 0.25, int harmonics = 4)
    {
        var cycles = 0.0;
        return Sound.Of(seconds, t =>
        {
            cycles += pitchAt(t) / Sound.Rate;
            return Enumerable.Range(1, harmonics).Sum(n => Wave(cycles * n) * Math.Pow(brightness, n - 1)) * (1 - brightness);
        });
    }

    /// <summary>A struck body that rings in several modes; the higher ones die first.</summary>
    public static Sound Ringing(double pitch, double decay, params (double Ratio, double Share)[] modes) =>
        Sound.Sum(modes.Select(mode =>
        Sound.Of(decay * 6, t => Wave(t * pitch * mode.Ratio) * mode.Share).Struck(decay / Math.Sqrt(mode.Ratio))));

    public static Sound Marimba(double pitch, double decay = 0.11) =>
        Ringing(pitch, decay, (1, 1), (2, 0.12), (3.98, 0.22)) + Click(pitch * 3) * 0.15;

    public static Sound Chime(double pitch, double decay = 0.18) =>
        Ringing(pitch, decay, (1, 0.8), (1.004, 0.3), (2, 0.22), (2.76, 0.14), (4.07, 0.05));

    public static Sound Metal(double pitch, double decay) =>
        Ringing(pitch, decay, (1, 0.7), (1.47, 0.5), (2.09, 0.4), (2.56, 0.3), (3.37, 0.2)) + Click(pitch * 2) * 0.4;

    public static Sound Knock(double pitch, double decay = 0.035) =>
        Ringing(pitch, decay, (1, 1), (1.58, 0.6), (2.43, 0.5), (3.9, 0.3), (5.6, 0.15)) + Click(pitch * 7) * 0.5;

    public static Sound Click(double pitch) => Hiss(0.04).Band(pitch, 1.5).Struck(0.006, 0.0005);

    public static Sound Bubble(double from, double to, double decay = 0.03) =>
        Tone(decay * 6, t => to + (from - to) * Math.Exp(-t / decay)).Struck(decay) + Click(to * 2) * 0.15;

    public static Sound Swish(double seconds, double from, double to) =>
        Hiss(seconds).Band(t => from * Math.Pow(to / from, t / seconds), 1.8).Low(7000).Swelling();

    /// <summary>The notes one after another.</summary>
    public static Sound Run(Func<double, Sound> voice, double gap, params int[] notes) =>
        Sound.Sum(notes.Select((note, i) => voice(Note(note)).After(i * gap)));

    public static Sound Looping(this Sound sound) => sound with { Loops = true };

    /// <summary>A loop of noise around a pitch.</summary>
    public static Sound Rush(double pitch, double sharpness = 1, int seed = 1) =>
        Hiss(LoopLength, seed).Looping().Band(pitch, sharpness);

    /// <summary>A loop of snaps around a pitch.</summary>
    public static Sound Grit(double perSecond, double pitch, int seed = 2) =>
        Crackle(LoopLength, perSecond, seed).Looping().Band(pitch, 2);

    /// <summary>A looping tone. Its pitch and its wobbles a second are whole numbers, so that the loop closes.</summary>
    public static Sound Drone(int pitch, double brightness, int wobbles = 0, double wobbleDepth = 0) =>
        Tone(LoopLength, t => pitch * (1 + wobbleDepth * Wave(t * wobbles)), brightness, harmonics: 20).Looping();

    public static Sound Pulsing(this Sound loop, int perSecond, double depth) =>
        loop.Shaped(t => 1 - depth * (1 + Wave(t * perSecond)) / 2);
}
