/*
 * Lists the pools for the dialogs, banners and strip segments at the end of a level, and holds the
 * sizes, colours and small builders that they share. Each row of Pools joins a component type to
 * the method that builds a screen with that component on it. Those methods make their buttons with
 * the helpers here, where AsMain and AsLater give them the two common heights and the node names.
 */
using Vandrelle.Game.Services;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The screens around the end of a level.</summary>
public static partial class EndingScreens
{
    private const float BannerWidth = 820;
    private const float ButtonWidth = 640;
    private const float ButtonHeight = 172;

    /// <summary>The height of the button that goes on, the same on every screen so that a thumb can stay there.</summary>
    private const float MainY = -560;

    /// <summary>
    /// Lies 190 below MainY, just clear of a main button, whose height is 172.
    /// </summary>
    private const float LaterY = -750;

    /// <summary>What dims the kitchen: a violet deep enough not to turn its colours grey.</summary>
    private static readonly Color Twilight = Color.Hex(0x3A1873);

    private static readonly Color Sunlight = Color.Hex(0xFFF3B8);
    private static readonly Color Lit = Color.Hex(0x7BE04F);
    /// <summary>
    /// Serves as the empty state for both the segments of the strip and the well of the bar, as Lit
    /// does for the full state.
    /// </summary>
    private static readonly Color Unlit = Palette.FadedInk.Shaded(0.85f);

    /// <summary>
    /// The builders are passed as methods and not called here, so reading the list creates no
    /// screens. A new screen needs a row whose type is the component that its builder attaches. The
    /// limit for MysteryProgressItem is the 12 segments that fit on a strip.
    /// </summary>
    public static IEnumerable<PoolDefinition> Pools =>
    [
        PoolDefinition.Of<LevelCompleted>(CompletedBanner),
        PoolDefinition.Of<DialogLevelWinMystery>(WinMystery),
        PoolDefinition.Of<DialogLevelWinBlade>(WinBlade),
        PoolDefinition.Of<MysteryProgressItem>(Segment, max: SegmentCount),
        PoolDefinition.Of<MysteryProgressItemKnife>(BladeSegment),
        PoolDefinition.Of<DialogLevelFailed>(Failed),
        PoolDefinition.Of<DialogThanks>(Thanks),
        PoolDefinition.Of<DialogBeat>(Beat),
        PoolDefinition.Of<DialogMysteryUnlocked>(UnlockedBanner),
        PoolDefinition.Of<DialogNotifications>(Notifications),

        PoolDefinition.Of<DialogLevelCompleted>(SkippedMystery),
        PoolDefinition.Of<DialogLevelSuccess>(SkippedBlade),
        PoolDefinition.Of<DialogLevelSuccessV2>(BarCombined),
        PoolDefinition.Of<DialogLevelSuccessMysteryV2>(BarMystery),
        PoolDefinition.Of<DialogLevelSuccessBladeV2>(BarBlade),
        PoolDefinition.Of<DialogLevelFailedV2>(FailedV2),
        PoolDefinition.Of<DialogFortuneNotificationV2>(NotificationsV2),
    ];

    /// <summary>
    /// Looks the clip up each time a dialog is built. The type admits null, so what receives it has
    /// to accept a missing clip.
    /// </summary>
    private static AudioClip? CoinChime => AudioClip.Load("coins");

    private static ButtonFace MainFace(Tone tone, string? picture = null) => Face(tone, ButtonWidth, ButtonHeight, picture);

    /// <summary>
    /// The location goes to the handler twice, as the place of the offer and as the breadcrumb for
    /// debugging, so the two cannot differ.
    /// </summary>
    private static UiRect MainVideoButton(string location, string awardType, string awardName, out ButtonBaseRV button) =>
        VideoButton(
            new ButtonRVHandler { DebugBreadcrumbs = location, location = location, awardType = awardType, awardName = awardName },
            out button, ButtonWidth, ButtonHeight);

    /// <summary>
    /// This is a plain string, not an interpolated one, so the {0} reaches the handler unfilled as
    /// a slot for a later value. BladeVideoButton does the same.
    /// </summary>
    private static UiRect MysteryVideoButton(out ButtonBaseRV button) =>
        MainVideoButton("mystery_full_screen", "mystery_unlock", "mystery_{0}", out button);

    private static UiRect BladeVideoButton(out ButtonBaseRV button) =>
        MainVideoButton("mystery_blade", "blade_unlock", "blade_{0}", out button);

    /// <summary>
    /// Sets name and position outright, so any earlier At on the button is lost. The name matters
    /// to the node only; the dialogs get their buttons through out variables.
    /// </summary>
    private static UiRect AsMain(this UiRect button, string name) => button.Named(name).At(0, MainY).With(new Entrance());

    /// <summary>
    /// Unlike AsMain it adds no Entrance, so the lesser button does not draw the eye with one.
    /// </summary>
    private static UiRect AsLater(this UiRect button, string name = "ButtonLater") => button.Named(name).At(0, LaterY);

    /// <summary>A heading on a band whose two ends hang behind it.</summary>
    private static UiRect Banner(Tone tone, out Label words, float height = 180) => Box(BannerWidth, height,
        Tail(tone).Straddling(Alignment.LowerLeft, -14, 52).Tilted(7),
        Tail(tone).Straddling(Alignment.LowerRight, 14, 52).Tilted(173),
        Slab(tone, radius: 44, lip: 16),
        Panel(Color.White.WithAlpha(0.22f), 9).Sized(BannerWidth - 90, 18).Pinned(Alignment.UpperCenter, 0, -14),
        Text(Lettering.Outlined(92, tone.Lip.Deepened()), Color.White, BannerWidth - 70, height - 44).At(0, 8).Out(out words));

    /// <summary>
    /// One sprite serves both ends. Banner tilts it by 7 degrees on the left and by 173, which is
    /// 180 less 7, on the right, so that the slopes mirror each other.
    /// </summary>
    private static UiRect Tail(Tone tone) => Sign("ribbon-tail", 200).Tinted(tone.Lip);

    /// <summary>Three stars that pop in one after another, the middle one the largest.</summary>
    private static UiRect Stars(float delay) => Box(620, 260,
        Icon("star", 180).At(-205, -30).Tilted(16).With(new Entrance(delay)),
        Icon("star", 180).At(205, -30).Tilted(-16).With(new Entrance(delay + 0.3f)),
        Icon("star", 250).At(0, 20).With(new Entrance(delay + 0.15f)));
}
