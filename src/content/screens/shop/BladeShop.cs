using static Vandrelle.Content.Screens.Paging;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The blade shop: a market stall with nine blades to a page.</summary>
internal static class BladeShop
{
    public static readonly Vector2 TileSize = new(200, 270);

    private static readonly Tone Beam = new(Color.Hex(0xD6404E));

    private const int Stripes = 9;

    /// <summary>The marker of the chosen blade slides to this height, so every strip is there.</summary>
    private const float StripHeight = 75, StripRise = 18, Inset = 11;

    public static UiRect Screen(Func<PagedFrame, DialogBlades> dialog) =>
        Backdrop(Awning(), Book(Ribbon(Tone.Coins, 600), height: 1350, y: -168, out var frame)).With(dialog(frame));

    public static UiRect Page(DialogPage page) => GridPage(page, columns: 3, gap: new(16));

    public static UiRect GreyingTile() => Tile(parts =>
    {
        parts.icon.SceneObject.Add(new ImageEffect { Shade = Palette.FadedInk });
        return new DialogBladeItemV2 { Parts = parts };
    });

    public static UiRect Tile(Func<BladeTileParts, DialogBladeItem> tile) => Tappable(
            Fill(
                Slab(Tone.Quiet, radius: 30, lip: 8),
                Icon("mystery", 120).As(out var hidden),
                Fill(
                    Foot(Panel(Palette.Sand, 20).Holding(Sign("check", 42).Tinted(Palette.Green))),
                    Marker(out var selected),
                    Showcase(out var back, out var icon)).As(out var unlocked),
                Offer(Tone.Coins, "coin", out var buy).Holding(BuyTag(out var textBuy)),
                Offer(Tone.Disabled, "coin", out var buyDisabled),
                Offer(Tone.Video, "video", out var video),
                Offer(Tone.Disabled, "video", out var videoDisabled)).As(out var body),
            Confetti(out var confetti))
        .With(tile(new()
        {
            imageHolder = body,
            hiddenHolder = hidden,
            unlockedHolder = unlocked,
            icon = icon,
            iconBack = back,
            selected = selected,
            textBuy = textBuy,
            buy = buy,
            buyDisabled = buyDisabled,
            video = video,
            videoDisabled = videoDisabled,
            confetti = confetti,
            unlockClip = AudioClip.Load("unlock"),
        }));

    /// <summary>The backing fades over a dark lining, against which steel shows even while the blade is locked.</summary>
    private static UiRect Showcase(out Image back, out Image icon) => Panel(Palette.Ink, 22)
        .Stretch(new(Inset, Inset, Inset, StripRise + StripHeight + 6)).Holding(
            Panel(Palette.Purple, 22).Stretch().Out(out back),
            Plate(Plates.Glow, Color.White.WithAlpha(0.28f)).Stretch(),
            Picture(null, 0).Stretch(new(0, -6)).Out(out icon));

    private static UiRect Foot(UiRect piece) => piece.AtFoot(StripHeight, Inset, StripRise);

    private static UiRect Offer(Tone tone, string icon, out TileStrip strip) =>
        (strip = new(Foot(Strip(tone, 36, out var text, icon)), text)).Node;

    /// <summary>It grows from a line behind the picture, 70 above its place and 10 narrower.</summary>
    private static UiRect Marker(out TileStrip marker) =>
        Box(0, 0, (marker = new(Strip(Tone.Go, 32, out var text), text)).Node).AtFoot(0, Inset + 5, StripRise + StripHeight / 2 + 70);

    private static UiRect BuyTag(out Label caption) =>
        Box(92, 40, Strip(Tone.Danger, 24, out caption)).Straddling(Alignment.UpperRight, -36, 12).Tilted(-7);

    /// <summary>Scalloped stripes, under a plain beam on which the cross and the coin counter stand out.</summary>
    private static UiRect Awning() => Fill(Enumerable.Range(0, Stripes).Select(Stripe)).Holding(
        Box(0, 0, Slab(Beam, radius: 20, lip: 12)).Hanging(from: 0, to: 1, depth: 168));

    private static UiRect Stripe(int index) => Box(0, 0, Slab(index % 2 == 0 ? Tone.Danger : Tone.Quiet, radius: 58, lip: 10))
        .Hanging(index / (float)Stripes, (index + 1f) / Stripes, depth: 262);

    /// <summary>Hangs a piece in from above its parent, between two fractions of the width.</summary>
    private static UiRect Hanging(this UiRect piece, float from, float to, float depth)
    {
        const float Hidden = 24;
        (piece.AnchorMin, piece.AnchorMax, piece.Pivot) = (new(from, 1), new(to, 1), new(0.5f, 1));
        return piece.Sized(0, depth + Hidden).At(0, Hidden);
    }
}
