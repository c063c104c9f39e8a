/*
 * Builds the two dialogs for a won level and the strip of segments that shows how near the prize
 * is. StripScreen stacks showcase, heading, strip and the caller's buttons, and the dialogs for
 * skipped levels use it too. Strip makes only an empty holder; the segments are separate pooled
 * objects, built by Segment and BladeSegment on a common body. They are drawn for an upright
 * column, which Strip lays on its side.
 */
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

// The dialogs after a won level, with their strip of segments.
public static partial class EndingScreens
{
    /// <summary>
    /// Sets both the length of the strip and the size limit of the segment pool, so the two stay in
    /// step.
    /// </summary>
    private const int SegmentCount = 12;
    private const float StripThickness = 76;

    /// <summary>
    /// The cut button gets two faces, a live one and a locked one, so its state can change without
    /// a second button.
    /// </summary>
    private static UiRect WinMystery() => StripScreen(out var title, out var showcase, out var strip,
            MysteryVideoButton(out var video).AsMain("ButtonRV"),
            Button(MainFace(Tone.Go, "icons/blade"), MainFace(Tone.Disabled, "icons/lock"), out var cut).AsMain("ButtonCut"),
            NextAndLater(out var next, out var later))
        .With(new ClipPlayer { Clips = [showcase.Reveal()] }.As(out var reveal), new DialogLevelWinMystery
        {
            Title = title,
            Progress = strip,
            Image = showcase.Picture,
            Animation = reveal,
            CoinGain = CoinChime,
            ButtonRV = video,
            ButtonCut = cut,
            ButtonNext = next,
            ButtonLater = later,
        });

    private static UiRect WinBlade() => StripScreen(out var title, out var showcase, out var strip,
            BladeVideoButton(out var video).AsMain("ButtonRV"),
            NextAndLater(out var next, out var later))
        .With(new ClipPlayer { Clips = [showcase.Reveal()] }.As(out var reveal), new DialogLevelWinBlade
        {
            Title = title,
            Progress = strip,
            Image = showcase.Picture,
            Animation = reveal,
            CoinGain = CoinChime,
            ButtonRV = video,
            ButtonNext = next,
            ButtonLater = later,
        });

    private static UiRect NextAndLater(out ButtonBase2 next, out ButtonBase2 later) => Fill(
        Button(MainFace(Tone.Go), out next).AsMain("ButtonNext"),
        Button(LinkFace(isOnCard: false), out later).AsLater());

    private static UiRect WonHeading(out Label title) => Banner(Tone.Prize, out title).At(0, 670);

    /// <summary>
    /// The caller's buttons are built before this method runs, but they are spread in last and so
    /// come after the showcase, heading and strip in the tree.
    /// </summary>
    private static UiRect StripScreen(out Label title, out Showcase showcase, out MysteryProgress strip, params UiRect[] buttons) =>
        Backdrop([(showcase = new()).Root.At(0, 160), WonHeading(out title), Strip(out strip).At(-36, -320), .. buttons]);

    /// <summary>The strip is a column laid on its side, so that it fills toward the gift at its right end.</summary>
    private static UiRect Strip(out MysteryProgress strip)
    {
        // The column keeps its upright size, and after the turn its length runs along the slab.
        // Column and ink panel share the offset of -38, so the segments stay inside the ink, which
        // is 10 longer at each end; this leaves 103 of the slab free on the right for the gift.
        const float length = SegmentCount * MysteryProgress.SegmentHeight;
        var column = Box(StripThickness, length).Tilted(-90).With(new ColumnLayout());
        return Box(length + 150, StripThickness + 68,
            Slab(Tone.Quiet, radius: 56),
            Panel(Palette.Ink, 36).Sized(length + 20, StripThickness + 22).At(-38, 6),
            Icon("gift", 190).At(length / 2 + 62, 20).Tilted(-8),
            column.At(-38, 6).With(strip = new() { Holder = column }));
    }

    /// <summary>
    /// The painted panel is 8 shorter than its box, which leaves a gap between neighbours. The
    /// light streak is pinned to the left because the turn of the column makes that side the top.
    /// </summary>
    private static UiRect SegmentBody(out Image back, out AudioSource chime) => Box(StripThickness, MysteryProgress.SegmentHeight,
            Panel(Color.White, 18).Sized(StripThickness, MysteryProgress.SegmentHeight - 8).Out(out back)
                .Holding(Panel(Color.White.WithAlpha(0.3f), 8).Sized(14, 32).Pinned(Alignment.MiddleLeft, 10)))
        .With(chime = new() { Clip = AudioClip.Load("progress"), Group = SoundGroups.UI, Volume = 0.7f });

    private static UiRect Segment() => SegmentBody(out var back, out var chime)
        .With(new MysteryProgressItem { Back = back, Audio = chime, ColorOff = Unlit, ColorOn = Lit });

    /// <summary>
    /// The quarter turn of 90 cancels the -90 of the column, so the badge stands upright. Its
    /// centre lies 96 from that of the segment, which is 38 of half thickness and 58 more, so the
    /// badge with its radius of 62 overlaps the strip by 4.
    /// </summary>
    private static UiRect BladeSegment() => SegmentBody(out var back, out var chime)
        .Holding(BladeBadge(out _).At(-96, 0).Tilted(90).As(out var badge))
        .With(new MysteryProgressItemKnife { Back = back, Audio = chime, ColorOff = Palette.Purple, ColorOn = Palette.Gold, Target = badge });

    /// <summary>
    /// The discs shrink from 124 to 112 to 96, which leaves an ink rim of 6 and a cream ring of 8
    /// around the gold. The icon is given out for callers that change its picture.
    /// </summary>
    private static UiRect BladeBadge(out Image icon) => Box(124, 124,
        Disc(Palette.Ink, 124), Disc(Palette.Cream, 112), Disc(Palette.Gold, 96), Icon("blade", 96).Out(out icon));
}
