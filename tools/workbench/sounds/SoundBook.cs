/*
 * Synthesizes the game's sound effects by mixing the voices of Instruments with the operators of
 * Sound, and lists each with its name and peak. All joins five groups, whose recipes share the
 * small helpers at the end. Tunes go through Run, which turns semitones into hertz before it calls
 * a voice, so helpers such as Coin and Glint take hertz while Chord, Flourish and Fanfare take
 * semitones. In a mix, + keeps the Loops flag of its left operand, so a looping recipe has to
 * start with a looping sound. Noise comes from fixed seeds, so a recipe gives the same samples on
 * each run.
 */
using static Vandrelle.Workbench.Sounds.Instruments;

namespace Vandrelle.Workbench.Sounds;

/// <summary>
/// The recipe and the peak level of every sound in the game. The tunes are all in C major, so that they overlap kindly.
/// </summary>
internal static class SoundBook
{
    /// <summary>
    /// The spreads run at once, so each read of this property synthesizes the whole book again;
    /// keep the result rather than read it twice. Peak only travels beside the sound: the samples
    /// are still as loud as the mixing left them until something like Sound.Mastered scales them.
    /// </summary>
    public static IEnumerable<(string Name, double Peak, Sound Sound)> All =>
        [.. Screens(), .. Things(), .. Cuts(), .. CutEnds(), .. Hums()];

    /// <summary>
    /// Notes count semitones from the C at 523.25 Hz, so -12 is 261.6 Hz. Delays after a run are
    /// worked out by hand from its gap and must change with it: in "lose" three notes 0.17 apart
    /// put the last Marimba at 0.51. In "jackpot" nine notes at 0.075 land the chord at 0.675, just
    /// before the coins at 0.75.
    /// </summary>
    private static IEnumerable<(string, double, Sound)> Screens() =>
    [
        ("tap", 0.35, Marimba(Note(7), 0.035) + Bubble(380, 560, 0.018) * 0.6),
        ("pop", 0.45, Bubble(260, 900)),
        ("whoosh", 0.3, Swish(0.38, 350, 2200)),
        ("denied", 0.4, Run(pitch => Marimba(pitch, 0.06), 0.11, -12, -13)),
        ("coin", 0.28, Coin(Note(19)).InRoom(0.1)),
        ("coins", 0.4, Run(Coin, 0.06, 16, 19, 14, 21, 19, 24).InRoom()),
        ("purchase", 0.5, (Knock(300) + Run(Coin, 0.07, 12, 19).After(0.04) * 0.7 + Chord(0, 4, 7).After(0.18) * 0.4).InRoom()),
        ("score", 0.4, Run(pitch => Marimba(pitch), 0.07, 7, 12).InRoom()),
        ("find", 0.42, Run(pitch => Chime(pitch, 0.14), 0.055, 4, 9, 16).InRoom()),
        ("progress", 0.3, Run(pitch => Marimba(pitch, 0.05), 0.075, -5, -3, 0, 2, 4, 7, 9, 12)),
        ("key-found", 0.4,
            (Run(pitch => Metal(pitch, 0.06), 0.06, 16, 21, 19) * 0.5 + Run(Glint, 0.06, 7, 12, 19).After(0.1)).InRoom()),
        ("key-received", 0.42, (Knock(520, 0.02) + Chord(12, 19).After(0.03) * 0.6).InRoom()),
        ("unlock", 0.55, (Knock(420, 0.02) + Knock(610, 0.02).After(0.08) + Flourish(0, 4, 7, 11, 14, 19).After(0.16)).InRoom()),
        ("reward", 0.5, Flourish(0, 7, 12, 16).InRoom()),
        ("box-open", 0.5, (Knock(190) + Swish(0.2, 500, 2500) * 0.5 + Run(Glint, 0.05, 7, 12, 16).After(0.1) * 0.5).InRoom()),
        ("win", 0.6, Fanfare(0.095, -5, 0, 4, 7)),
        ("lose", 0.45, (Run(pitch => Marimba(pitch, 0.13), 0.17, -5, -8, -10) + Marimba(Note(-15), 0.22).After(0.51)).InRoom()),
        ("wheel-tick", 0.25, Knock(880, 0.009)),
        ("wheel-win", 0.55, Fanfare(0.08, 4, 7, 9)),
        ("jackpot", 0.65,
            Fanfare(0.075, -5, 0, 4, -3, 2, 5, -1, 2, 7) + Run(Coin, 0.07, 19, 24, 21, 16, 24, 19, 21, 24).After(0.75) * 0.5),
    ];

    /// <summary>
    /// The two loops avoid InRoom and After, which put silence in front of a copy and so would
    /// stretch the mix past LoopLength and open a gap at the seam. Their Pulsing rates are whole
    /// numbers, so the gain is back where it began when the loop closes.
    /// </summary>
    private static IEnumerable<(string, double, Sound)> Things() =>
    [
        ("knock", 0.55, Knock(210).InRoom(0.08)),
        ("thud", 0.45, Bubble(170, 75, 0.04) + Hiss(0.15).Band(450).Struck(0.025) * 0.5),
        ("clank", 0.45, Metal(640, 0.09).InRoom(0.1)),
        ("marble", 0.25, Ringing(2100, 0.018, (1, 1), (1.7, 0.5), (2.6, 0.25)) + Click(3000) * 0.5),
        ("clock-tick", 0.25, Knock(1250, 0.007) + Knock(760, 0.009).After(0.025) * 0.4),
        ("crack", 0.6,
            (Crackle(0.35, 900).Band(2300, 1.2).Struck(0.08) + Knock(480, 0.014) * 0.35 + Click(1700).After(0.05) * 0.5)
                .InRoom(0.1)),
        ("paper", 0.3, (Crackle(0.6, 1400).Band(3400, 1.2) + Hiss(0.6).Band(2200) * 0.2).Low(8000).Swelling()),
        ("sheep", 0.4, Bleat()),
        ("sand-loop", 0.4, (Rush(2400, 1.4) * 0.6 + Grit(2500, 3600) + Rush(600, 2, seed: 5) * 0.3).Low(7000).Pulsing(6, 0.5)),
        ("conveyor-loop", 0.16, Drone(55, 0.7).Low(400) + Rush(260, 2).Pulsing(4, 0.6) * 0.5 + Grit(25, 1100) * 0.2),
    ];

    // The game plays these up to an octave higher as the blade speeds up, so they are pitched low.
    private static IEnumerable<(string, double, Sound)> Cuts() =>
    [
        ("cut-loop-knife", 0.6, (Grit(700, 1700) + Grit(160, 750, seed: 3) * 0.8 + Rush(1150) * 0.3).Low(4200)),
        ("cut-loop-cleaver", 0.65, (Grit(320, 900) + Grit(90, 380, seed: 3) + Rush(480) * 0.35).Low(2800)),
        ("cut-loop-sword", 0.5, (Rush(1900, 2) * 0.6 + Rush(2600, 40, seed: 4) * 0.25 + Grit(500, 1300) * 0.7).Low(5000)),
        ("cut-loop-wire", 0.45, (Rush(820, 25) * 0.4 + Rush(1640, 30, seed: 4) * 0.25 + Grit(1200, 2100) * 0.7).Low(4500)),
        ("cut-loop-saw", 0.55, (Rush(1300, 1.5).Pulsing(46, 0.85) + Grit(600, 800) * 0.8).Low(4200).Pulsing(3, 0.45)),
        ("cut-loop-chainsaw", 0.5,
            (Drone(98, 0.85, 7, 0.03).Pulsing(49, 0.4) + Rush(1400).Pulsing(49, 0.8) * 0.6 + Grit(400, 900) * 0.6).Low(3200)),
        ("cut-loop-laser", 0.42,
            (Drone(165, 0.6, 11, 0.015) * 0.7 + Drone(331, 0.3) * 0.2 + Grit(900, 2800) + Rush(2000) * 0.15).Low(5500)),
        ("cut-loop-toy", 0.42,
            (Drone(310, 0.45, 6, 0.06).Pulsing(24, 0.9) * 0.4 + Grit(260, 1100) + Rush(800, 2) * 0.25).Low(3200)),
    ];

    /// <summary>
    /// The names end as those of the cutting loops do, one for each. Pitch functions get seconds
    /// from the start and have to stay sensible for the whole tone: the chainsaw's falls from 150
    /// Hz to 73 Hz in its 0.35 seconds, but would reach zero at about 0.68.
    /// </summary>
    private static IEnumerable<(string, double, Sound)> CutEnds() =>
    [
        ("cut-end-knife", 0.6, Chop(235, Click(2600) * 0.4)),
        ("cut-end-cleaver", 0.72, Chop(150, Bubble(130, 70, 0.045) + Metal(900, 0.03) * 0.15)),
        ("cut-end-sword", 0.55, Chop(250, Metal(1900, 0.12) * 0.22)),
        ("cut-end-wire", 0.5, Chop(280, Tone(0.45, t => 392 + 25 * Math.Exp(-t * 30), 0.6, 9).Struck(0.08) * 0.8)),
        ("cut-end-saw", 0.55, Chop(200, Tone(0.4, t => 700 + 30 * Wave(t * 13)).Struck(0.07) * 0.3)),
        ("cut-end-chainsaw", 0.6, Chop(165, Tone(0.35, t => 150 - 220 * t, 0.8, 14).Struck(0.08))),
        ("cut-end-laser", 0.45, Chop(260, Bubble(1900, 330, 0.045) + Crackle(0.25, 900).Band(3500).Struck(0.06))),
        ("cut-end-toy", 0.5, Chop(360, Bubble(520, 1150, 0.035))),
    ];

    /// <summary>
    /// The laser's two drones, at 110 and 111 Hz, beat against each other once a second, which fits
    /// twice into the two-second loop.
    /// </summary>
    private static IEnumerable<(string, double, Sound)> Hums() =>
    [
        ("ambient-saw", 0.16, Drone(120, 0.6, 3, 0.004).Low(1400) + Rush(1800, 6).Pulsing(30, 0.4) * 0.25),
        ("ambient-chainsaw", 0.26, (Drone(52, 0.86, 2, 0.03).Pulsing(13, 0.65) + Rush(500).Pulsing(26, 0.9) * 0.3).Low(1300)),
        ("ambient-laser", 0.15, Drone(110, 0.5, 5, 0.004) + Drone(111, 0.4) * 0.6 + Rush(1320, 30) * 0.12),
    ];

    /// <summary>
    /// Rings for six decays, 0.36 seconds, with the 2.74 mode gone sooner than the base pitch.
    /// </summary>
    private static Sound Coin(double pitch) => Ringing(pitch, 0.06, (1, 1), (1.5, 0.45), (2.74, 0.2)) + Click(pitch * 2) * 0.2;

    /// <summary>
    /// Has a single parameter so that it can be handed to Run by name, which Chime, with its
    /// optional decay, cannot.
    /// </summary>
    private static Sound Glint(double pitch) => Chime(pitch, 0.12);

    /// <summary>
    /// The 12 ms gap makes a quick strum: three notes start within 24 ms.
    /// </summary>
    private static Sound Chord(params int[] notes) => Run(pitch => Chime(pitch, 0.24), 0.012, notes);

    /// <summary>
    /// The marimba plays an octave below each chime.
    /// </summary>
    private static Sound Flourish(params int[] notes) => Run(pitch => Chime(pitch) * 0.5 + Marimba(pitch / 2) * 0.3, 0.06, notes);

    /// <summary>A run up that lands on the home chord.</summary>
    private static Sound Fanfare(double gap, params int[] notes) =>
        (Run(pitch => Marimba(pitch), gap, notes) + (Chord(4, 7, 12) * 0.55 + Marimba(Note(-12), 0.25) * 0.7)
            .After(gap * notes.Length)).InRoom();

    /// <summary>The knock on the board, under what the kind of blade adds to it.</summary>
    private static Sound Chop(double pitch, Sound voice) => (Knock(pitch) + voice).InRoom(0.08);

    private static Sound Bleat()
    {
        // One 11 Hz wave drives both pitch and loudness, so the voice is loudest where its pitch
        // swings highest; the gain moves between 0.4 and 1.
        var throat = Tone(0.6, t => 330 - 70 * t + 14 * Wave(t * 11), 0.85, 14).Shaped(t => 0.7 + 0.3 * Wave(t * 11));
        // Band brings its result back to the throat's own peak, so the 0.5 really sets the upper
        // band to half the lower one's peak, however little of the throat lies there.
        return (throat.Band(800, 3) + throat.Band(1800, 4) * 0.5).Struck(0.5, attack: 0.05);
    }
}
