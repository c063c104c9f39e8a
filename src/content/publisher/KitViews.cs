/*
 * Builds the views that the kit asks for through IKitViews, using the shared popups and screen
 * parts. Card hands back its root together with the close button's signal and a function that
 * shows the time left; it runs no clock and closes nothing itself, so both are up to the caller.
 * Campaign stands outside the interface and is called by Publisher.Install when the settings ask
 * for it.
 */
using Vandrelle.Content.Screens;
using Vandrelle.Game.Services;
using Vandrelle.Kit;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content;

/// <summary>The cards that the stand-in shows where a real kit would show its ads.</summary>
internal sealed class KitViews : IKitViews
{
    public CardView Card(CardKind kind)
    {
        // The key is only a prefix: the title and text are looked up as, say, kit_video_title and
        // kit_video_text, so a new kind needs both. The last arm takes MoreApps and any kind not
        // named above it.
        var (tone, icon, key) = kind switch
        {
            CardKind.RewardedVideo => (Tone.Video, "gift", "kit_video"),
            CardKind.Interstitial => (Tone.Prize, "video", "kit_break"),
            _ => (Tone.Prize, "apps", "kit_more_apps"),
        };
        var root = Popups.Cover(kind + "Card", Popups.AdOrder,
            Title(680).Saying(key + "_title"),
            Panel(tone.Face).Sized(760, 460).Holding(Sunburst(450), Icon(icon, 280)),
            Paragraph(lines: 3).Saying(key + "_text"),
            Countdown(tone, out var showTimeLeft).As(out var countdown),
            Popups.CloseCorner().Out(out Button close));
        // Only hides the row; showTimeLeft is still returned and may be called for any kind.
        countdown.Active = kind != CardKind.MoreApps;
        return new(root, close.Clicked, showTimeLeft);
    }

    /// <summary>
    /// The panel is 12 lower than the banner and raised by 6, which leaves an even margin above and
    /// below.
    /// </summary>
    public SceneObject Banner(int height) => Popups.Canvas("Banner", Popups.BannerOrder,
            Plate(null, Palette.Crust).Sized(4000, 0).Straddling(Alignment.LowerCenter).Inactive().Touchable().As(out var strip),
            Panel(Palette.Cream, 28).Sized(900, height - 12).Pinned(Alignment.LowerCenter, 0, 6).Holding(
                Icon("video", height * 0.6f).Pinned(Alignment.MiddleLeft, 36),
                Paragraph(700, lines: 1).At(40, 0).Saying("kit_banner")))
        .With(new BackgroundController { backgroundImage = strip });

    public SceneObject Consent() => Popups.Consent();

    public NoticeView Notice(Notification notification) => NoticeCard.Make(notification);

    /// <summary>The small card in which the native campaign plays while the game is paused.</summary>
    public static SceneObject Campaign()
    {
        // Built before the picture because the picture's controller needs a reference to it.
        var border = Box(240, 260,
            Slab(Tone.Quiet),
            Text(Lettering.Body(30), Palette.FadedInk, 216, 76).At(0, -74).Saying("kit_campaign"));
        var picture = Box(140, 140).At(0, 40).With(new RawImage(), new NativeController { border = border });
        var card = Box(240, 260, border, picture).Pinned(Alignment.LowerLeft, 30, 160);
        return Popups.Canvas("NativeCampaign", Popups.BannerOrder, card);
    }

    private static UiRect Countdown(Tone tone, out Action<float, float> showTimeLeft)
    {
        var row = Row(24,
            Meter(640, 52, tone.Face, out var bar),
            Text(Lettering.Strong(76), Palette.Ink, 90, 96).Out(out Label number));
        // Rounds up, so that 0 appears only when the time is over: with 2.4 of 5 seconds left the
        // label says 3 and the bar is at 0.52. A total of zero shows a full bar instead of
        // dividing by zero.
        showTimeLeft = (left, total) =>
        {
            bar.FillAmount = total > 0 ? 1 - left / total : 1;
            number.SetText($"{(int)MathF.Ceiling(left)}");
        };
        return row;
    }
}
