/*
 * Draws a round medallion with a hidden prize and makes the clips that uncover it. The constructor
 * builds the tree once and keeps the pieces that move; the clips then write to those pieces from
 * the current time. Reveal and BladeReveal both start from Celebration, which supplies the glow,
 * the flash and the burst, and add their own handling of picture, question mark and blade. Because
 * the clips share these pieces, each sets anew the colours and visibility that it relies on.
 */
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>A medallion that shows a prize as a silhouette under a question mark, and the clips that reveal it.</summary>
internal sealed class Showcase
{
    private const float Size = 660;
    /// <summary>
    /// Applies to the plain reveal; a blade reveal bursts at the moment its blade lands.
    /// </summary>
    private const float BurstAt = 0.75f;
    private const float Settling = 0.6f;

    private static readonly Color Silhouette = Color.Hex(0x140A22, 0.8f);
    private static readonly Color Dusk = Color.Hex(0x9F7BEA);
    private static readonly Color Dawn = Color.Hex(0xFFD75E);
    /// <summary>
    /// Runs over the settling time after the burst. The medallion peaks at 1.22 times its size and
    /// comes to rest at 1.08, so it stays slightly larger than before.
    /// </summary>
    private static readonly Curve Pop = Curve.Smooth((0, 1), (0.3f, 1.22f), (0.65f, 1.03f), (1, 1.08f));

    private readonly UiRect medallion, question, beams;
    private readonly Image picture, blade, field, flash;
    private readonly ParticleEmitter sparks = Sparks();

    /// <summary>
    /// The inner box holds what trembles and swells together, while the beams lie outside it and
    /// scale by themselves. Flash and sparks come last, in front of the medallion, so that the
    /// flash can cover the change beneath it.
    /// </summary>
    public Showcase() => Root = Box(Size, Size,
        Plate(Plates.Glow, Color.White.WithAlpha(0.55f)).Sized(1200, 1200),
        Sunburst(1700, Color.Hex(0xFFF3B8)).As(out beams),
        Box(Size, Size,
            Plate(Plates.Glow, Palette.Ink.WithAlpha(0.8f)).Sized(Size + 260, Size + 260).At(0, -30),
            Disc(Palette.Crust, Size).At(0, -16),
            Disc(Palette.Cream, Size),
            Disc(Dusk, Size - 64).Out(out field),
            Plate(Plates.Rays, Color.White.WithAlpha(0.35f)).Sized(Size - 40, Size - 40),
            Plate(Plates.Glow, Color.White.WithAlpha(0.75f)).Sized(Size - 64, Size - 64),
            Icon("gift", Size * 0.74f).Out(out picture),
            Text(Lettering.Outlined(230), Color.White, 300, 320, "?").Tilted(-8).As(out question),
            Icon("blade", Size * 0.74f).Out(out blade)).As(out medallion),
        Plate(Plates.Glow, Color.White).Sized(1500, 1500).Out(out flash),
        Box(0, 0).With(sparks));

    public UiRect Root { get; }
    public Image Picture => picture;

    /// <summary>A second picture, unseen until <see cref="BladeReveal"/>, for a blade that is won on the way to the prize.</summary>
    public Image Blade => blade;

    /// <summary>The medallion trembles, flashes, and shows the prize. Its first pose is the showcase at rest.</summary>
    public Clip Reveal(string name = "Reveal") => Celebration(name, BurstAt).Animate(seconds =>
    {
        // The swing grows with time, up to 4.5 degrees at 0.375 s and 9 just before the burst, and
        // then drops to 0 so that the prize hangs straight. Blade alpha is set to 0 here because a
        // blade clip leaves it at 1.
        var isHidden = seconds < BurstAt;
        medallion.LocalAngles = new(0, 0, isHidden ? 9 * seconds / BurstAt * MathF.Sin(seconds * 42) : 0);
        (picture.Color, question.Active, blade.Alpha) = (isHidden ? Silhouette : Color.White, isHidden, 0);
    });

    /// <summary>The silhouette makes way for a blade that the dialog flies in over the same seconds.</summary>
    public Clip BladeReveal(string name, float leavesAt, float landsAt) => Celebration(name, landsAt).Animate(seconds =>
    {
        // With a flight from 0.2 s to 1 s, flown is 0.5 at 0.6 s: the silhouette has half its
        // opacity left, the question mark goes, and the blade is at 0.65 of its size. The blade is
        // visible from the first frame, already at 0.3.
        var flown = Maths.InverseLerp(leavesAt, landsAt, seconds);
        (picture.Color, question.Active) = (Silhouette.WithAlpha(Silhouette.A * (1 - flown)), flown < 0.5f);
        (blade.Alpha, blade.UiRect.LocalScale) = (1, new(Maths.Lerp(0.3f, 1, flown)));
    });

    /// <summary>
    /// It does not play when enabled, so the sparks wait for Burst and do not fly when the screen
    /// merely opens.
    /// </summary>
    private static ParticleEmitter Sparks() => new()
    {
        PlayOnEnable = false,
        FollowsNode = true,
        Sprite = ParticleSprites.Sparkle,
        Palette = [Color.White, Dawn, Palette.Gold],
        Burst = 46,
        Cone = 180,
        StartSpeed = (1100, 2600),
        StartSize = (50, 130),
        StartLifetime = (0.8f, 1.5f),
        Drag = 3,
        Spin = (-200, 200),
    };

    /// <summary>
    /// The length follows from the burst: 0.75 gives 1.35 s. Burst is an event, so it happens once
    /// in a run, whereas the poses are worked out on each frame.
    /// </summary>
    private Clip Celebration(string name, float burstAt) => new Clip(name, burstAt + Settling)
        .Event(burstAt, "Burst", action: Burst)
        .Animate(seconds =>
        {
            var after = Maths.InverseLerp(burstAt, burstAt + Settling, seconds);
            medallion.LocalScale = new(Pop.Evaluate(after));
            beams.LocalScale = new(MathF.Max(0.001f, Ease.OutCubic(after)));
            field.Color = seconds < burstAt ? Dusk : Dawn;
            // The flash rises during the last 0.15 s before the burst, is full at the burst, and
            // fades by the cube: halfway through the settling 0.125 is left. Its peak hides the
            // sudden change of field colour and picture, so these must keep the same moment.
            flash.Alpha = seconds < burstAt ? Maths.InverseLerp(burstAt - 0.15f, burstAt, seconds) : Ease.InCubic(1 - after);
        });

    private void Burst()
    {
        sparks.Play();
        Controller.Audio.PlayOneShot(AudioClip.Load("unlock"));
    }
}
