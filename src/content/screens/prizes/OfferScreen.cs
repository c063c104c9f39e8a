/*
 * Builds the offer dialog and the small views that picture its prizes, all as pools. Each slot
 * pairs an empty holder with a buy button, and DialogOffer receives the holders and buttons of all
 * three.
 */
using static Vandrelle.Content.Screens.PrizeScreens;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The special offer: three prizes on cards, each beside the button that buys it.</summary>
internal static class OfferScreen
{
    /// <summary>
    /// Caps each view's pool only; the slots themselves are written out in Offer, so a fourth needs
    /// a change in both places.
    /// </summary>
    private const int Slots = 3;

    public static IEnumerable<PoolDefinition> Pools =>
    [
        PoolDefinition.Of<DialogOffer>(Offer),
        View("OfferKnife", () => Picture(null, 244)),
        View("OfferPlus", () => Sign("plus", 56).Tinted(Palette.FadedInk)),
        View("OfferCoins", () => Box(180, 220, Icon("coins", 160).At(0, 26), Text(Lettering.Outlined(68), Color.White, 180, 84).At(0, -66))),
    ];

    /// <summary>
    /// The items run from top to bottom like the buttons, so keep both in step.
    /// </summary>
    private static UiRect Offer() => Backdrop(
            Sunburst(900, Sunlight).At(0, 640),
            Icon("crown", 190).At(0, 772),
            Ribbon(Tone.Prize, 860).At(0, 610).Out(out Label title),
            Headline(56).At(0, 470).Out(out Label premium),
            Column(36,
                Slot("ButtonTop", out var topHolder, out var top),
                Slot("ButtonCenter", out var centerHolder, out var center),
                Slot("ButtonBottom", out var bottomHolder, out var bottom)).At(0, -120),
            PlainButton(LinkFace(isOnCard: false), out var later).Named("ButtonLater").At(0, -750),
            Tab(out var tab))
        .With(new DialogOffer
        {
            textTitle = title,
            premiumOffer = premium,
            items = [topHolder, centerHolder, bottomHolder],
            ButtonTop = top,
            ButtonCenter = center,
            ButtonBottom = bottom,
            ButtonLater = later,
            tabShop = tab,
            coinGain = AudioClip.Load("coins"),
        });

    /// <summary>
    /// The holder grows with its content: a knife, a plus and coins with gaps of 8 take 496 of the
    /// well's 520. The offset of 7, half the lip, centres both pieces on the visible face.
    /// </summary>
    private static UiRect Slot(string name, out UiRect holder, out ButtonBase button) => Box(980, 310,
        Slab(Tone.Quiet, radius: 56, lip: 14),
        Well(520, 248, Row(8).As(out holder)).Pinned(Alignment.MiddleLeft, 24, 7),
        PlainButton(VideoFace(380, 140), out button).Named(name).Pinned(Alignment.MiddleRight, -28, 7));

    private static PoolDefinition View(string key, Func<UiRect> look) => new(key, () => look().With(new PoolableUI())) { MaxInstanceCount = Slots };
}
