/*
 * Builds the two kinds of level cell, the ordinary one and the mystery one that a video unlocks.
 * Each stacks the looks for its different states on top of one another and hands them to its
 * component, which can then switch between them. Both share the framed picture, the glow and the
 * strip at the foot, and the root of each cell is itself a button.
 */
using Vandrelle.Game.Services;
using static Vandrelle.Content.Screens.Paging;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The cells of the level select. They stretch, since the settings sheet can change their size.</summary>
internal static class LevelCells
{
    /// <summary>
    /// With the rise of -11 used below, a strip this high reaches from 11 under the cell's edge to
    /// 29 above it.
    /// </summary>
    private const float Radius = 26, StripHeight = 40;

    /// <summary>
    /// The frame of the current level lies outside the cell: gold reaches 8 beyond the edge and
    /// white 11, which leaves a white rim of 3. Each radius grows by the same amount as its reach,
    /// to keep the corners parallel.
    /// </summary>
    public static UiRect Level() => Tappable(
            Fill(Panel(Color.White, Radius + 11).Stretch(new(-11)), Panel(Palette.Gold, Radius + 8).Stretch(new(-8))).As(out var current),
            Look(Tone.Quiet, out var completed, Icon("tick", 46).Pinned(Alignment.LowerRight, 5, -3)),
            Look(Tone.Quiet, out var unlocked, Foot(Strip(Tone.Go, 23, out var cut))),
            Disc(Palette.Ink, 40).Pinned(Alignment.UpperLeft, -5, 7).Holding(
                Text(Small(Lettering.Strong(23)), Color.White, 38, 36).Out(out Label number)))
        .Having(out Canvas layer)
        .With(new DialogLevelItem
        {
            currentHolder = current,
            completed = completed,
            unlocked = unlocked,
            textCut = cut,
            textLevel = number,
            layer = layer,
        });

    /// <summary>
    /// The video button is in neither the locked nor the unlocked holder, so hiding one of those
    /// does not hide it.
    /// </summary>
    public static UiRect Mystery() => Tappable(
            Fill(Slab(Tone.Prize, Radius, lip: 8), Glow(), Icon("mystery", 0).Stretch(new(26, 26, 22, 30)), Padlock()).As(out var locked),
            Look(Tone.Prize, out var unlocked, Icon("star", 44).Pinned(Alignment.UpperLeft, -6, 8)),
            UnlockButton(out var video),
            Confetti(out var confetti))
        .With(new DialogLevelItemMystery
        {
            lockedHolder = locked,
            unlocked = unlocked,
            ButtonRV = video,
            confetti = confetti,
            unlockClip = AudioClip.Load("unlock"),
        });

    /// <summary>
    /// Holder and icon travel as a pair because each state has its own copy of the picture: a new
    /// picture has to be set on the look that is shown.
    /// </summary>
    private static UiRect Look(Tone tone, out CellLook look, UiRect trim)
    {
        var holder = Fill(Slab(tone, Radius, lip: 8), Glow(), Picture(null, 0).Stretch(new(8, 8, 2, 16)).Out(out Image icon), trim);
        look = new(holder, icon);
        return holder;
    }

    /// <summary>
    /// The bottom margin of 8 matches the slab's lip, so the glow covers the face only.
    /// </summary>
    private static UiRect Glow() => Plate(Plates.Glow, Color.White.WithAlpha(0.7f)).Stretch(new(0, 0, 0, 8));

    private static UiRect Padlock() => Icon("lock", 46).Pinned(Alignment.LowerRight, 5, -3);

    /// <summary>It hangs over the cell's lower edge, to leave the picture free.</summary>
    private static UiRect Foot(UiRect piece, float inset = 14) => piece.AtFoot(StripHeight, inset, rise: -11);

    /// <summary>
    /// Both looks fill the same strip, one for the default state and one for the disabled. The
    /// smaller inset makes it 24 wider than an ordinary strip, which gives the video icon and
    /// caption room. The award name holds a format slot, to be filled before use.
    /// </summary>
    private static UiRect UnlockButton(out ButtonBaseRV button) =>
        Foot(Fill(UnlockLook(Tone.Video, out var ready), UnlockLook(Tone.Disabled, out var waiting)), inset: 2).With(button = new()
        {
            StateDefault = ready,
            StateDisabled = waiting,
            HandlerRV = new ButtonRVHandler
            {
                location = "mystery_selector",
                awardType = "mystery_object",
                awardName = "mystery_{0}",
                DebugBreadcrumbs = "DialogLevelItemMystery",
            },
        });

    /// <summary>It takes no touches of its own: the whole cell is the button.</summary>
    private static UiRect UnlockLook(Tone tone, out ButtonBase2 look) =>
        Strip(tone, 23, out var caption, "video").With(look = new() { Text = caption });
}
