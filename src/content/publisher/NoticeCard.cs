using Vandrelle.Content.Screens;
using Vandrelle.Game.UI;
using Vandrelle.Kit;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content;

/// <summary>
/// A notification as it comes down over the game: a small card at the top with its picture, title and text. Only the
/// card takes touches, so the blade and the buttons beside it work on as it shows.
/// </summary>
internal static class NoticeCard
{
    private const float Width = 1000;
    private const float Height = 208;
    private const float Gap = 28;
    private const float Seconds = 0.3f;

    // The pictures that the notifications name, as the phone would find them among the app's resources.
    private static readonly Dictionary<string, string> pictures = new()
    {
        ["fortune_large"] = "icons/cookie",
        ["fortune_small"] = "icons/cookie",
    };

    public static NoticeView Make(Notification notification)
    {
        var tapped = new Signal();
        var (textWidth, hasText) = (Width - Height - 36, notification.Text != "");
        var face = new ButtonFace(Box(Width, Height,
            Slab(Tone.Quiet, radius: 52, lip: 12),
            Panel(Palette.Sand, 36).Sized(Height - 60, Height - 60).Pinned(Alignment.MiddleLeft, 24, 6)
                .Holding(Picture(PictureOf(notification), Height - 92)),
            Text(Lettering.Strong(50) with { Align = TextAlign.Left, Wraps = false }, Palette.Ink, textWidth, 64, notification.Title)
                .Pinned(Alignment.MiddleLeft, Height - 8, hasText ? 42 : 6),
            Text(Lettering.Body(38) with { Align = TextAlign.Left, VerticalAlign = TextVerticalAlign.Top }, Palette.FadedInk,
                textWidth, 92, notification.Text).Pinned(Alignment.MiddleLeft, Height - 8, -40)));
        var card = PlainButton(face, out var button).Named("NotificationBanner").Pinned(Alignment.UpperCenter, 0, Height);
        button.OnClicked.Add(_ => tapped.Raise());
        var root = Popups.Canvas("Notification", Popups.NoticeOrder, card);

        var rect = (UiRect)card;
        rect.TweenAnchoredPosition(new(0, -Gap), Seconds).Eased(Ease.OutBack).InRealTime();
        return new(root, tapped, () =>
        {
            var group = card.Get<FadeGroup>()!;
            (group.Interactable, group.BlocksPointer) = (false, false);
            rect.TweenAnchoredPosition(new(0, Height), Seconds).Eased(Ease.InQuad).InRealTime().OnComplete(root.Destroy);
        });
    }

    private static string PictureOf(Notification notification) =>
        pictures.GetValueOrDefault(notification.LargeIcon) ?? pictures.GetValueOrDefault(notification.SmallIcon) ?? "window-icon";
}
