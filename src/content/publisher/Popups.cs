using Vandrelle.Content.Screens;
using Zorvane.ZRPlugins;
using ZRW.Services;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content;

/// <summary>The publisher's popups. Each has a canvas of its own, above every screen of the game.</summary>
internal static class Popups
{
    public const int BannerOrder = 9000;
    public const int AdOrder = PopupOrder + 100;

    /// <summary>A notification comes over everything, an ad included, as a phone's does.</summary>
    public const int NoticeOrder = AdOrder + 100;
    private const int PopupOrder = BannerOrder + 100;

    public static SceneObject RateUs()
    {
        var popup = new ZRPRateUsPopup();
        return Cover(ZRPRateUs.PopupName, PopupOrder, "heart",
            Title().Saying("kit_rate_title"),
            Paragraph().Saying("kit_rate_text"),
            Row(8, Enumerable.Range(1, ZRPRateUsPopup.MostStars).Select(stars => Star(stars, popup))),
            Choice("ButtonLater", LinkFace(isOnCard: true), popup.Later).Saying("kit_rate_later")).With(popup);
    }

    public static SceneObject Consent()
    {
        var popup = new PrivacySettingsPopUp();
        var consent = ZRPPrivacySettings.CustomConsentGetConsent();
        return Cover("Consent", PopupOrder, "shield",
            Title().Saying("kit_consent_title"),
            Paragraph(lines: 3).Saying("kit_consent_text"),
            Choice("ButtonPersonalized", Option(consent == ConsentType.PA), popup.OnPersonalizedAds).Saying("kit_consent_pa"),
            Choice("ButtonGeneral", Option(consent == ConsentType.NPA), popup.OnNonPersonalizedAds).Saying("kit_consent_npa"),
            Choice("ButtonForgetMe", LinkFace(isOnCard: true, 720), popup.OnForgetMe).Saying("kit_consent_forget"),
            CloseCorner(() => popup.SceneObject.Destroy())).With(popup);
    }

    public static SceneObject NoInternet()
    {
        var notice = new NoInternetHUD();
        return Cover(NoInternetHUD.path, PopupOrder + 1, "offline",
            Title().Saying("kit_offline_title"),
            Paragraph().Saying("kit_offline_text"),
            Choice("ButtonOk", Face(Tone.Go), notice.Hide).Saying("kit_ok")).With(notice);
    }

    public static UiRect Canvas(string name, int order, params IEnumerable<UiRect> content) =>
        new UiRect(name).With(new RootCanvas { SortingOrder = order }).Holding(content);

    /// <summary>A card on a veil that keeps every touch from the game.</summary>
    public static UiRect Cover(string name, int order, params IEnumerable<UiRect> content) =>
        Canvas(name, order, Veil(Palette.Ink.WithAlpha(0.8f)), Card(880, content).With(new PoppingIn()));

    /// <summary>A notice under its emblem, as the game's own cards are.</summary>
    private static UiRect Cover(string name, int order, string emblem, params IEnumerable<UiRect> content) =>
        Canvas(name, order, Veil(Palette.Ink.WithAlpha(0.8f)), EmblemCard(880, Icon(emblem, 320), content).At(0, -90).With(new PoppingIn()));

    public static UiRect CloseCorner(Action? onClick = null) =>
        Choice("ButtonClose", CloseFace(), onClick).Floating().Straddling(Alignment.UpperRight, -24, -24);

    // Heard through the button's own click, which plays the tap first and lets go of its listeners with the popup.
    private static UiRect Choice(string name, ButtonFace face, Action? onClick)
    {
        var node = PlainButton(face, out var button).Named(name);
        if (onClick is not null) button.OnClicked.Add(_ => onClick());
        return node;
    }

    private static ButtonFace Option(bool isChosen) =>
        isChosen ? Face(Tone.Go, 740, 140, "glyphs/check") : Face(Tone.Quiet, 740, 140);

    private static UiRect Star(int stars, ZRPRateUsPopup popup) =>
        Choice("Star" + stars, new(Icon(stars <= ZRPRateUsPopup.Stars ? "star" : "star-empty", 144)), () => popup.Rate(stars));

    // In real time, since an interstitial comes up with the game's clock stopped.
    private sealed class PoppingIn : Component
    {
        protected override void OnCreate()
        {
            SceneObject.LocalScale = new(0.8f);
            SceneObject.TweenScale(1, 0.25f).Eased(Ease.OutBack).InRealTime();
        }
    }
}
