/*
 * Builds three dialogs that show progress toward a prize as a rising bar beside a medallion: one
 * offers a blade, one a mystery prize, and one both. Each passes its own buttons to BarScreen,
 * which adds the heading, the showcase, the bar and the next and later buttons, and returns what
 * it made in a BarParts record. The dialog component goes on last, since its initialiser reads
 * that record and the out variables of the buttons.
 */
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

// The second set's dialogs after a won level, with their rising bar.
public static partial class EndingScreens
{
    private const float BarWidth = 84;
    private const float BarHeight = 760;

    private static UiRect BarBlade() => BarScreen(out var parts, BladeVideoButton(out var video).AsMain("ButtonUnlockBladeRV"))
        .With(new DialogLevelSuccessBladeV2
        {
            Title = parts.Title,
            ProgressMystery = parts.Progress,
            ButtonNextLevel = parts.Next,
            ButtonLater = parts.Later,
            ButtonUnlockBladeRV = video,
            CoinGain = CoinChime,
        });

    private static UiRect BarMystery() => BarScreen(out var parts, MysteryChoices(out var cut, out var video))
        .With(new DialogLevelSuccessMysteryV2
        {
            Title = parts.Title,
            ProgressMystery = parts.Progress,
            ButtonNextLevel = parts.Next,
            ButtonLater = parts.Later,
            ButtonCut = cut,
            ButtonUnlockMysteryRV = video,
        });

    /// <summary>
    /// The three offers and the next button all get the same position from AsMain, so they cover
    /// one another unless the dialog shows one at a time. GoalPicture and FlyingBlade are handed
    /// over here and not in the two single-offer dialogs.
    /// </summary>
    private static UiRect BarCombined() => BarScreen(out var parts,
            MysteryChoices(out var cut, out var video),
            BladeVideoButton(out var bladeVideo).AsMain("ButtonUnlockBladeRV"))
        .With(new DialogLevelSuccessV2
        {
            Title = parts.Title,
            ProgressMystery = parts.Progress,
            ButtonNextLevel = parts.Next,
            ButtonLater = parts.Later,
            ButtonCut = cut,
            ButtonUnlockMysteryRV = video,
            ButtonUnlockBladeRV = bladeVideo,
            BladeIcon = parts.GoalPicture,
            Blade = parts.FlyingBlade,
            CoinGain = CoinChime,
        });

    private static UiRect MysteryChoices(out ButtonBase cut, out ButtonBaseRV video) => Fill(
        PlainButton(MainFace(Tone.Go, "icons/blade"), out cut).AsMain("ButtonCut"),
        MysteryVideoButton(out video).AsMain("ButtonUnlockMysteryRV"));

    private static UiRect BarScreen(out BarParts parts, params UiRect[] buttons)
    {
        var showcase = new Showcase();
        // The clips take their names from ProgressMystery, the component that joins them on this
        // widget below, so use its constants rather than free text. The blade flies from 0.2 s to
        // 1 s, and the showcase adds 0.6 s of settling, which makes that clip 1.6 s long.
        var widget = Fill(showcase.Root.At(115, 80), RisingBar(out var bar, out var goal, out var goalPicture).At(-380, 60)).With(
            new ClipPlayer { Clips = [showcase.Reveal(ProgressMystery.MysteryClip), showcase.BladeReveal(ProgressMystery.BladeClip, 0.2f, 1)] },
            new AudioSource { Clip = AudioClip.Load("progress"), Group = SoundGroups.UI });
        var screen = Backdrop(
        [
            widget, WonHeading(out var title), .. buttons,
            PlainButton(MainFace(Tone.Go), out var next).AsMain("ButtonNext"),
            PlainButton(LinkFace(isOnCard: false), out var later).AsLater(),
        ]);
        var progress = widget.Add(new ProgressMystery { Bar = bar, Thumb = showcase.Picture, GoalIcon = goal });
        parts = new(title, progress, next, later, goalPicture, showcase.Blade.UiRect);
        return screen;
    }

    private static UiRect RisingBar(out ProgressMasked bar, out UiRect goal, out Image goalPicture)
    {
        // Each corner radius is half the width of its shape, which makes the ends fully round: 42
        // for the bar of 84, 50 for the ink rim of 100, and 70 for the slab of 140. Change them
        // together with BarWidth.
        var tube = Box(BarWidth + 56, BarHeight + 68,
            Slab(Tone.Quiet, radius: 70),
            Panel(Palette.Ink, BarWidth / 2 + 8).Sized(BarWidth + 16, BarHeight + 16).At(0, 6),
            Panel(Unlit, BarWidth / 2).Sized(BarWidth, BarHeight).At(0, 6).With(new Mask()).Out(out Image well)
                .Holding(Panel(Lit, BarWidth / 2).As(out var fill)
                    .Holding(Panel(Color.White.WithAlpha(0.35f), 8).Stretch(new(16, BarWidth - 30, 30, 30)))),
            Icon("gift", 170).Straddling(Alignment.UpperCenter, 0, 30).Tilted(8));
        // These two are added in a second step because their FollowTarget needs the finished tube.
        // The badge carries BladeId and hangs to the left, while the percentage has no Id set and
        // hangs to the right.
        tube.Holding(
            BladeBadge(out goalPicture).At(-60, 0).As(out goal).With(new FadeGroup(), new FollowTarget { TargetGO = tube, Id = ProgressMasked.BladeId }),
            Box(168, 84, Slab(Tone.Quiet, radius: 36, lip: 8), Text(Lettering.Strong(48), Palette.Ink, 150, 66).At(0, 4).Out(out Label percent))
                .At(104, 0).With(new FadeGroup(), new FollowTarget { TargetGO = tube }));
        // The least height equals the width, so that a nearly empty bar is still a full circle, 84
        // by 84 with a radius of 42, and its round ends do not collapse.
        return tube.With(bar = new() { Mask = well, Bar = fill, MinBarHeight = BarWidth, Text = percent });
    }

    /// <summary>
    /// Gathers what BarScreen creates so that it needs a single out parameter. It is read only
    /// while a dialog is being wired and is not kept afterwards.
    /// </summary>
    private sealed record BarParts(
        Label Title, ProgressMystery Progress, ButtonBase Next, ButtonBase Later, Image GoalPicture, UiRect FlyingBlade);
}
