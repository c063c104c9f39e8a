/*
 * Builds two versions of the prize wheel dialog and lists a pool for each. Both take the stand,
 * title, wheel and buttons from one shared booth, which returns them through out parameters, and
 * then add their own way out and shop tab before filling in their dialog component. The wheel
 * itself is assembled separately, with the curves and sounds it uses and the factories for what
 * its sections show.
 */
using static Vandrelle.Content.Screens.PrizeScreens;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The prize wheel, and the two dialogs around it.</summary>
internal static class WheelScreens
{
    private const float Diameter = 960;
    /// <summary>
    /// Degrees per slot, 45 if there were 8. The dial's curve needs this to be more than 16, which
    /// holds up to 22 slots; beyond that its first two keys would change places.
    /// </summary>
    private const float Section = 360f / WheelsSpin.SlotCount;
    /// <summary>
    /// The booth's title and the first dialog's jackpot box both hang on this height, so moving it
    /// moves the two together.
    /// </summary>
    private const float TitleHeight = 700;

    /// <summary>Wide enough for a longer caption to stay on one line beside the video icon.</summary>
    private const float SpinWidth = 720;

    public static IEnumerable<PoolDefinition> Pools => [PoolDefinition.Of<DialogWheel>(First), PoolDefinition.Of<DialogWheelV2>(Second)];

    /// <summary>
    /// The jackpot box is centred at 710 and the title at 700, so they take the same place and are
    /// meant to be seen one at a time.
    /// </summary>
    private static UiRect First() => Backdrop(
            Booth(out var wheel, out var title, out var spin, out var video, out var later),
            Box(560, 210,
                Slab(Tone.Prize, radius: 56),
                Text(Lettering.Outlined(50, Tone.Prize.Lip.Deepened()), Sunlight, 480, 70).At(0, 58).Out(out Label caption),
                Headline(92, 500).At(0, -24).Out(out Label prize)).Named("Jackpot").At(0, TitleHeight + 10).As(out var jackpot),
            PlainButton(CloseFace(), out var exit).AsExit(),
            Tab(out var tab))
        .With(new DialogWheel
        {
            wheel = wheel,
            title = title,
            tabShop = tab,
            jackpot = jackpot,
            textJackpotPrize = prize,
            textJackpotWin = caption,
            ButtonExit = exit,
            ButtonRV = video,
            ButtonSpin = spin,
            ButtonLater = later,
        });

    /// <summary>
    /// This version has no jackpot box. It needs the coin picture instead, and tucks its tab away
    /// at its own hidden position.
    /// </summary>
    private static UiRect Second() => Backdrop(
            Booth(out var wheel, out var title, out var spin, out var video, out var later),
            Button(CloseFace(), out var exit).AsExit(),
            Tab(out var tab, hiddenX: -200))
        .With(new DialogWheelV2
        {
            iconCoin = Pictures.Load("icons/coin"),
            wheel = wheel,
            title = title,
            tabShop = tab,
            ButtonExit = exit,
            ButtonSpinRV = video,
            ButtonSpin = spin,
            ButtonLater = later,
        });

    /// <summary>
    /// The spin button and the video button have the same size and place, so whichever dialog uses
    /// the booth has to show one and hide the other.
    /// </summary>
    private static UiRect Booth(out WheelV2 wheel, out Label title, out ButtonBase2 spin, out ButtonBaseRV video, out ButtonBase2 later) => Fill(
        Plate(Plates.Rays, Sunlight.WithAlpha(0.6f)).Sized(1900, 1900).At(0, 50),
        Picture("prizes/wheel-stand", 480).At(0, -330),
        Box(Diameter, Diameter, Wheel(out wheel)).At(0, 50),
        Headline(110).At(0, TitleHeight).Out(out title),
        Button(Face(Tone.Go, SpinWidth, 160), out spin).Named("ButtonSpin").At(0, -690),
        VideoButton(new() { location = "wheel", awardType = "spin", awardName = "wheel_spin", DebugBreadcrumbs = "Wheel" }, out video, SpinWidth, 160)
            .Named("ButtonRV").At(0, -690),
        Button(LinkFace(isOnCard: false), out later).Named("ButtonLater").At(0, -850));

    private static UiRect Wheel(out WheelV2 wheel)
    {
        // The half slot puts each section's middle between two borders: with 8 slots the first is
        // tilted by -22.5 degrees and the next by -67.5. The list is made at once because it is
        // used twice below; a lazy sequence would build a second set of boxes, and the component
        // would hold sections that are not on the disc.
        var sections = Enumerable.Range(0, WheelsSpin.SlotCount).Select(slot => Box(0, 0).Tilted(-(slot + 0.5f) * Section)).ToList();
        // The sections are children of the disc and turn with it, while the hub and the pointer
        // are its siblings and stay put. The pointer's icon hangs 28 below its box, so that it
        // swings about a point above its middle.
        var view = Box(Diameter, Diameter,
            Picture("prizes/wheel-disc", Diameter).Holding(sections).As(out var disc),
            Disc(Palette.Ink, 176).Holding(Icon("slice", 184)),
            Box(0, 0, Icon("pointer", 180).At(0, -28)).Named("Pointer").At(0, Diameter / 2 + 20).As(out var dial));
        // The dial's curve spans exactly one section, from 8 - Section to 8, so a peg that slips
        // off at 8 leaves the next one at the start of the curve. With 8 slots the keys lie at
        // -37, -8 and 8.
        return view.With(wheel = new()
        {
            wheel = disc,
            wedge = dial,
            Sections = sections,
            // A peg meets the dial 8 degrees before the top, and slips past it 8 degrees after.
            dialCurve = Curve.Linear((8 - Section, 0), (-8, 0), (8, -42)),
            spinCurve = Curve.Smooth((0, 0), (0.1f, 0.14f), (0.4f, 0.7f), (0.7f, 0.94f), (1, 1)),
            audioSource = view.Add(new AudioSource { Group = SoundGroups.UI }),
            clipsPeg = [AudioClip.Load("wheel-tick")],
            audioWin = AudioClip.Load("wheel-win"),
            ProtoContentCoins = () => Content(Icon("coins", 132), Caption(62)),
            ProtoContentBlade = () => Content(Picture(null, 220).At(0, -22)),
            ProtoContentWheel = () => Content(Icon("wheel", 136), Caption(40).Saying("wheel_slot_spin")),
            ProtoContentJackpot = () => Content(Icon("crown", 146), Caption(38).Saying("wheel_jackpot_prize")),
        });
    }

    /// <summary>
    /// The root stays at the origin and the look is raised by 318 of the disc's 480 radius. Put at
    /// the centre of a tilted section, it therefore lands out toward the rim, turned to match.
    /// </summary>
    private static UiRect Content(params IEnumerable<UiRect> look) => Box(0, 0, Box(0, 0, look).Holding(Starburst(170)).At(0, 318));

    /// <summary>
    /// It sits 100 nearer the wheel's centre than the picture, where a section is narrower, hence
    /// the small width.
    /// </summary>
    private static UiRect Caption(float size) => Text(Lettering.Outlined(size), Color.White, 170, 84).At(0, -100);
}
