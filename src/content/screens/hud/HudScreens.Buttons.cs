using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

// The two columns of buttons.
public static partial class HudScreens
{
    private const float ButtonSize = 120;

    private static readonly Vector2 HintSize = new(300, 116);

    /// <summary>Between the button and the top of the hint, which its tip reaches across.</summary>
    private const float HintGap = 60;

    /// <summary>The prize button's widths are the game's, so its whole column is built to that size and then enlarged.</summary>
    private const float Side = GameUI.PrizeWidthClosed;

    /// <summary>A column that hangs from a corner of the screen.</summary>
    private static UiRect Stack(Alignment corner, float x, float y, float side, params IEnumerable<UiRect> buttons) =>
        Box(side, 0, buttons).Pinned(corner, x, y).Zoomed(ButtonSize / side).With(
            new ColumnLayout { Spacing = side * 0.18f, Alignment = corner },
            new ContentFitter { FitsWidth = true, FitsHeight = true });

    private static UiRect MenuButton(string name, string icon, out ButtonBase button, out CountBadge badge)
    {
        var face = PictureFace(Tone.Quiet, $"icons/{icon}", ButtonSize);
        badge = new(face.Body.AddChild(Badge(out var count).Named($"{name}Badge").Inactive()), count);
        return PlainButton(face, out button).Named(name);
    }

    /// <summary>
    /// A speech bubble that hangs from the bottom of its parent, the lowest button of its column, with its tip pointing up.
    /// Beside the column the resting blade slants down to the left, and on a tall screen its point reaches as low as the
    /// column's foot: there is room only underneath.
    /// </summary>
    private static UiRect LevelsHint(out FadeGroup hint) => Box(HintSize.X, HintSize.Y,
            Panel(Palette.Purple, 8).Sized(44, 44).Straddling(Alignment.UpperLeft, ButtonSize / 2, -2).Tilted(45),
            Panel(Palette.Purple, 36).Stretch(),
            Text(Lettering.Strong(40), Color.White, HintSize.X - 36, HintSize.Y - 12))
        .Named("LevelsHint").Straddling(Alignment.LowerLeft, HintSize.X / 2, -HintSize.Y / 2 - HintGap).Having(out hint);

    private static UiRect KeysButton(out ButtonKeys button)
    {
        UiRect[] slots = [.. Enumerable.Range(-1, 3).Select(place => Icon("key-empty", 48).At(place * 39, 0))];
        var body = Panel(Smoke, 32).Sized(146, 64).Holding(slots);
        return new ButtonFace(body).Clickable(button = new()
        {
            Keys = [.. slots.Select(slot => slot.Get<Image>()!)],
            KeyOn = Pictures.Load("icons/key"),
            ScaleOnPress = body,
        }).Named("ButtonKeys");
    }

    /// <summary>It opens to the left, which uncovers its caption.</summary>
    private static UiRect PrizeButton(out ButtonBase button)
    {
        var body = Fill(
            Slab(Tone.Prize, radius: 27, lip: 7),
            Fill(Text(Lettering.Outlined(30, Tone.Prize.Lip.Deepened()), Color.White, GameUI.PrizeWidthOpen - Side - 24, 76)
                .Pinned(Alignment.MiddleRight, y: 4).Out(out Label caption)).Stretch(new(0, Side, 0, 0)).With(new Mask()),
            Icon("crown", 64).Straddling(Alignment.MiddleRight, -Side / 2, 4));
        return Box(Side, Side, body).Named("ButtonPrize").Touchable()
            .With(new Button(), button = new() { ScaleOnPress = body, Text = caption });
    }

    private static PoolDefinition TimedEventPool(RewardData.Type reward, string icon) =>
        new(ButtonTimedEvent.PoolKeyFor(reward)!, () => TimedEventButton(icon, showsAmount: reward == RewardData.Type.COINS));

    private static UiRect TimedEventButton(string icon, bool showsAmount)
    {
        var body = Box(Side, Side,
            Fill(
                Disc(Smoke, Side),
                Plate(Plates.Ring, Palette.Gold).Stretch().Out(out Image ring),
                Icon(icon, 56).At(0, 3),
                Tag().Out(out Label time)).As(out var running),
            Fill(
                Plate(Plates.Rays, Color.White).Sized(180, 180),
                PictureFace(Tone.Go, $"icons/{icon}", Side).Body,
                Tag().Out(out Label amount).As(out var amountTag)).As(out var claimable));
        (ring.FillMethod, amountTag.Active) = (ImageFill.Clockwise, showsAmount);
        return new ButtonFace(body).Clickable(new ButtonTimedEvent
        {
            ScaleOnPress = body,
            Text = time,
            Icon = ring,
            Running = running,
            Active = claimable,
            TextAmount = [amount],
        });

        static UiRect Tag() => Panel(Palette.Ink, 16).Sized(86, 32).Straddling(Alignment.LowerCenter)
            .Holding(Text(Lettering.Strong(26) with { Wraps = false, MinSize = 22 }, Color.White, 80, 32));
    }
}
