using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>What the paged screens have in common. Pages and tiles are laid out in their own units, and shown enlarged.</summary>
internal static class Paging
{
    private const float Zoom = 1.55f;

    /// <summary>A title, pages and their dots, one under the other, with the way out in the corner.</summary>
    /// <param name="height">That of the pages, in canvas units.</param>
    /// <param name="y">The height of their middle above the screen's.</param>
    public static UiRect Book(UiRect title, float height, float y, out PagedFrame frame)
    {
        var book = Fill(
            View(height, out var scroller).At(0, y),
            title.At(0, y + height / 2 + title.Size.Y / 2 + 20).Out(out Label text),
            Row(0).At(0, y - height / 2 - 48).Having(out ToggleGroup group).As(out var dots),
            Cross(out var exit));
        frame = new(exit, text, scroller, dots, group);
        return book;
    }

    /// <summary>It keeps to the left, since the coin counter may be showing on the right.</summary>
    public static UiRect Cross(out ButtonBase exit) =>
        PlainButton(CloseFace(), out exit).Named("ButtonClose").Pinned(Alignment.UpperLeft, 36, -28);

    public static UiRect GridPage(DialogPage page, int columns, Vector2 gap) => new UiRect().With(page, new GridLayout
    {
        ConstraintKind = GridLayout.Constraint.FixedColumnCount,
        ConstraintCount = columns,
        Spacing = gap,
        Padding = new(18, 14),
        Alignment = Alignment.UpperCenter,
    });

    public static UiRect MorePage(Func<Label, DialogPage> page) => Fill(
        Plate(Plates.Rays, Color.White.WithAlpha(0.45f)).Sized(600, 600).At(0, 70),
        Icon("gift", 250).At(0, 70).Tilted(-6),
        Icon("sparkle", 70).At(160, 190),
        Icon("sparkle", 46).At(-165, 10),
        Text(Lettering.Outlined(52), Color.White, 540, 150).At(0, -165).Out(out Label title)).With(page(title));

    public static UiRect Indicator() => Box(80, 80,
            Disc(Palette.Ink.WithAlpha(0.3f), 30),
            Disc(Palette.Ink, 46).Holding(Disc(Color.White, 36)).As(out var lit))
        .Touchable().Having(out Button button)
        .With(new Toggle { Mark = lit, Interactable = false }.As(out var toggle), new PageIndicator { Toggle = toggle, Button = button });

    /// <summary>The root of a tile, all of which takes taps.</summary>
    public static UiRect Tappable(params IEnumerable<UiRect> content) => Box(0, 0, content).Touchable().With(new Button());

    /// <summary>Letters for a tile, which may shrink further than others because they are shown enlarged.</summary>
    public static TextStyle Small(TextStyle style) => style with { MinSize = 19, Wraps = false };

    /// <summary>A low button face that covers its parent, with a caption and perhaps an icon before it.</summary>
    public static UiRect Strip(Tone tone, float size, out Label caption, string? icon = null)
    {
        var (radius, lip, iconRoom) = (size * 0.6f, size * 0.2f, icon is null ? 0 : size * 1.3f);

        // The caption begins where the icon ends, so that a long word shrinks rather than runs under it.
        var captionStart = icon is null ? 6 : size * 0.55f + iconRoom;
        var strip = Fill(
            Panel(tone.Lip, radius).Stretch(),
            Panel(tone.Face, radius).Stretch(new(0, 0, 0, lip)),
            Text(Small(Lettering.Outlined(size, tone.Lip.Deepened())), Color.White, 0, 0)
                .Stretch(new(captionStart, 6, 0, lip)).Out(out caption));
        return icon is null ? strip : strip.Holding(Icon(icon, iconRoom).Pinned(Alignment.MiddleLeft, size * 0.3f, lip / 2));
    }

    /// <summary>Lays a piece along the foot of its parent, that far in from the sides and up from the bottom.</summary>
    public static UiRect AtFoot(this UiRect piece, float height, float inset, float rise)
    {
        (piece.AnchorMin, piece.AnchorMax) = (Vector2.Zero, Vector2.UnitX);
        return piece.Sized(-2 * inset, height).At(0, rise + height / 2);
    }

    /// <summary>The burst over a tile that was just unlocked, drawn above its neighbours.</summary>
    public static UiRect Confetti(out ParticleEmitter emitter) => Box(0, 0).Named("confetti").With(
        new Canvas { OverrideSorting = true, SortingOrder = 18 },
        emitter = Scenes.Confetti.Paper(46, Vector3.UnitY, cone: 110, scale: 110, gravity: 0.5f, lifetime: 1.4f));

    private static UiRect View(float height, out PagedView scroller)
    {
        var view = Box(0, height / Zoom, Fill().As(out var pages)).Named("pages");
        (view.AnchorMin, view.AnchorMax) = (new(0.5f - 0.5f / Zoom, 0.5f), new(0.5f + 0.5f / Zoom, 0.5f));
        view.LocalScale = new(Zoom);
        return view.With(scroller = new() { Content = pages }, new Mask()).Touchable();
    }
}
