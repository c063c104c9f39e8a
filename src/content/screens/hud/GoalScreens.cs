/*
 * Supplies the pools for a level's goal widgets and for the tokens, capsules and lines that go
 * with them, and the holder that enlarges the lot. The widgets are built on Widget, which returns
 * the pill and hands out the inner rect that the widget's component receives as its Holder. The
 * icon table feeds both the token pools and the sprites of the cut widget, so one new entry serves
 * both.
 */
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The goal widgets and their pieces, in the small units that the widgets measure in.</summary>
internal static class GoalScreens
{
    /// <summary>
    /// Applied once, on the holder, so the other lengths here are before enlargement: the holder's
    /// 356 covers about 587 of the canvas's 1080, and a bar's 32 about 53.
    /// </summary>
    private const float Zoom = 1.65f;
    private const float BarHeight = 32;
    private const float PictureRoom = 54;

    /// <summary>What a level's MODE_ICON can name, with the drawing that each shows.</summary>
    private static readonly Dictionary<string, string> Icons = new()
    {
        [nameof(ProgressIcon)] = "star",
        ["IconStar"] = "star",
        ["IconGem"] = "gem",
        ["IconCoin"] = "coin",
        ["IconKey"] = "key",
        ["IconHeart"] = "heart",
        ["IconCrown"] = "crown",
        ["IconGift"] = "gift",
        ["IconSlice"] = "slice",
        ["IconTarget"] = "target",
    };

    /// <summary>
    /// Each icon name becomes a pool key of its own, so two names with the same drawing still have
    /// separate pools and separate caps of 8. Only the two widgets that pass their holder through
    /// InRow get a row layout from here.
    /// </summary>
    public static IEnumerable<PoolDefinition> Pools =>
    [
        PoolDefinition.Of<ProgressZen>(() => Widget(null, out var holder).With(new ProgressZen { Holder = holder })),
        PoolDefinition.Of<ProgressEqual>(() => Widget(null, out var holder).With(new ProgressEqual { Holder = holder })),
        PoolDefinition.Of<ProgressSubmeshFind>(() => Widget(null, out var holder).With(new ProgressSubmeshFind { Holder = InRow(holder) })),
        PoolDefinition.Of<ProgressSubmeshCutIcon>(() => Widget(Icon("blade", 48).Out(out Image icon), out var holder)
            .With(new ProgressSubmeshCutIcon { Holder = InRow(holder), Icon = icon })),
        PoolDefinition.Of<ProgressSubmeshCut>(() => Widget(Icon("slice", 48).Out(out Image icon), out var holder)
            .With(new ProgressSubmeshCut
            {
                Holder = holder,
                Icon = icon,
                Sprites = Icons.ToDictionary(pair => pair.Key, pair => Pictures.Load($"icons/{pair.Value}")),
            })),
        PoolDefinition.Of<ProgressWeight>(Weight),
        PoolDefinition.Of<ProgressBarCapsule>(Capsule, max: 16),
        new(GoalWidget.LinePoolKey, Line) { MaxInstanceCount = 8 },
        .. Icons.Select(pair => new PoolDefinition(pair.Key, () => Token(pair.Value)) { MaxInstanceCount = 8 }),
    ];

    /// <summary>Centres the level's widget between the two columns of buttons.</summary>
    public static UiRect Holder() => Box(356, 56).Named("Goal").Zoomed(Zoom).With(new RowLayout());

    /// <summary>A dark pill that sets the widget off from any sky, with perhaps a picture at its head.</summary>
    private static UiRect Widget(UiRect? picture, out UiRect holder)
    {
        // The negative insets push the pill out past the box: 32 + 2 × 10 = 52 high, twice its
        // radius of 26, so its ends are round. Without a picture the holder has the whole 250;
        // with one it starts 54 in and keeps 196.
        var widget = Box(250, BarHeight,
            Panel(HudScreens.Smoke, 26).Stretch(new(-9, -10)),
            holder = Fill().Stretch(new(picture is null ? 0 : PictureRoom, 0, 0, 0)));
        if (picture is not null) widget.AddChild(picture.Straddling(Alignment.MiddleLeft, 22));
        return widget;
    }

    private static UiRect InRow(UiRect holder) => holder.With(new RowLayout());

    private static UiRect Weight()
    {
        // The body is asked for before Holding adds the dial and needle, while its own image is
        // the only one to find. The needle shares the dial's centre at (0, -9). Widget will
        // overwrite the position of the picture it is given, so the scales sit in an empty box,
        // which takes that change and leaves their own offset of 4 intact.
        var scales = Picture("hud/scales", 68).Having(out ParticleTarget pan).Out(out Image body).Holding(
            Disc(Color.White, 27).At(0, -9).Out(out Image dial),
            Picture("hud/needle", 27).At(0, -9).Out(out Image needle));
        return Widget(Box(0, 0, scales.At(0, 4)), out var holder)
            .With(new ProgressWeight { Holder = holder, IconScale = body, IconDial = dial, IconArrow = needle, Pan = pan });
    }

    private static UiRect Capsule()
    {
        const float Rim = ProgressBarCapsule.Border;
        // The inner radius is smaller than the outer by the rim, which keeps the border even
        // around the ends. The bar's anchors are set last, to span the window's full height at its
        // left edge, because Pinned puts both on a single point and would undo them.
        var capsule = Box(47, BarHeight,
            Panel(Color.White, BarHeight / 2).Stretch().Out(out Image border).Holding(
                Panel(Color.White, BarHeight / 2 - Rim).Stretch(new(Rim)).Out(out Image back),
                Box(0, BarHeight - 2 * Rim, Panel(Color.White, BarHeight / 2 - Rim).Pinned(Alignment.MiddleLeft).Out(out Image bar))
                    .Pinned(Alignment.MiddleLeft, Rim).With(new Mask()).As(out var window)));
        (bar.UiRect.AnchorMin, bar.UiRect.AnchorMax) = (Vector2.Zero, Vector2.UnitY);
        return capsule.Pinned(Alignment.MiddleLeft).With(new ProgressBarCapsule
        {
            ImageBorder = border,
            ImageBarBack = back,
            ImageBar = bar,
            Mask = window,
            BorderEnd = Plates.OpenEnded,
            BarEnd = Plates.OpenEnded,
        });
    }

    /// <summary>
    /// Centred on its parent's left edge and 8 taller than the bar at each end. The inset of 2
    /// leaves a white core, 4 wide, inside an ink outline.
    /// </summary>
    private static UiRect Line() => Panel(Palette.Ink, 4).Sized(8, BarHeight + 16).Straddling(Alignment.MiddleLeft)
        .Holding(Panel(Color.White, 2).Stretch(new(2))).With(new PoolableUI());

    /// <summary>Tokens share their row's width, and overlap when there are many.</summary>
    private static UiRect Token(string icon) => Box(47, 47,
            Disc(Color.White, 45).Having(out ParticleTarget target).Out(out Image border).Holding(
                Disc(Color.White, 39).Out(out Image face),
                Icon(icon, 27)))
        .With(new LayoutItem { Grow = 1 }, new ProgressIcon { ParticleTarget = target, ImageBorder = border, ImageBar = face });
}
