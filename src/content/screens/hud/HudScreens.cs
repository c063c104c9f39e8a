using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The heads-up display. It keeps to the top and the foot, and leaves the middle of the screen to the cut.</summary>
public static partial class HudScreens
{
    private const float Edge = 28;

    /// <summary>The blade rests across the upper right corner: the coins stay above its handle, the right column below it.</summary>
    private const float AboveTheBlade = 18;

    /// <inheritdoc cref="AboveTheBlade"/>
    private const float BelowTheBlade = 300;

    /// <summary>Above the dialogs, and below the confetti.</summary>
    private const int CounterOnTop = 20;

    /// <summary>Sets white figures off from any sky.</summary>
    internal static readonly Color Smoke = Palette.Ink.WithAlpha(0.6f);

    public static IEnumerable<PoolDefinition> Pools =>
    [
        PoolDefinition.Of<GameUI>(Hud),
        PoolDefinition.Of<Message>(HintScreens.Message),
        TimedEventPool(RewardData.Type.BLADE, "blade"),
        TimedEventPool(RewardData.Type.LEVEL, "gift"),
        TimedEventPool(RewardData.Type.COINS, "coin-bag"),
        .. GoalScreens.Pools,
        .. FlyingRewards.Pools,
    ];

    /// <summary>A coin and its count on a dark pill.</summary>
    public static UiRect CoinCounter(out ResourceUI counter) => Panel(Smoke, 42).Sized(236, 84).Named("Coins").Holding(
            Text(Lettering.Outlined(52) with { Wraps = false }, Color.White, 150, 70).At(30, 2).Out(out Label amount),
            Icon("coin", 100).Straddling(Alignment.MiddleLeft, 28).Having(out ParticleTarget target).Out(out Image coin))
        .With(
            new Canvas { SortingOrder = CounterOnTop }.As(out var canvas),
            counter = new() { Canvas = canvas, Text = amount, Icon = coin, ParticleTarget = target });

    private static UiRect Hud()
    {
        var screen = new UiRect().With(new RootCanvas().As(out var canvas)).Holding(
            Fill(
                // One line, narrow enough to clear the coin counter's coin in the narrowest window: a long name shrinks.
                Text(Lettering.Outlined(68) with { Wraps = false }, Color.White, 440, 102).Named("Title").Pinned(Alignment.UpperCenter, y: -Edge).Out(out Label title),
                Instructions(out var instructions, out var backdrop, out var stepAside).Straddling(Alignment.LowerCenter, y: 190))
                .Having(out FadeGroup texts),
            GoalScreens.Holder().Straddling(Alignment.UpperCenter, y: -180).As(out var goal),
            HintScreens.Messages(),
            HintScreens.Tutorial(),
            Fill(
                Stack(Alignment.UpperLeft, Edge, -Edge, ButtonSize,
                    MenuButton("ButtonSettings", "settings", out var settings, out var settingsBadge),
                    MenuButton("ButtonBlades", "blade", out var blades, out var bladesBadge),
                    // Its place is kept until it comes, so that the levels button, and the hint under it, clear the blade.
                    Box(ButtonSize, ButtonSize, MenuButton("ButtonWheel", "wheel", out var wheel, out var wheelBadge)),
                    MenuButton("ButtonLevels", "levels", out var levels, out var levelsBadge).Holding(LevelsHint(out var hint))),
                Stack(Alignment.UpperRight, -Edge, -BelowTheBlade, Side,
                    KeysButton(out var keys),
                    PrizeButton(out var prize),
                    PlainButton(PictureFace(Tone.Quiet, "icons/sharpen", Side), out var sharpening).Named("ButtonSharpening"))
                    .As(out var rightSide))
                .Having(out FadeGroup buttons),
            Fill().Named("Floating offer").As(out var floating),
            CoinCounter(out var coins).Pinned(Alignment.UpperRight, -Edge, -AboveTheBlade),
            DebugScreens.Panel(),
            DialogStack(out var dialogs));

        return screen.With(new GameUI
        {
            Canvas = canvas,
            DialogView = dialogs,
            Coins = coins,
            textsHolder = texts,
            textLevel = title,
            textInstructions = instructions,
            backInstructions = backdrop,
            animInstructions = stepAside,
            progressHolder = goal,
            floatingHolder = floating,

            buttonGroup = buttons,
            buttonsRightHolder = rightSide,
            ButtonSettings = settings,
            ButtonBlades = blades,
            ButtonLevels = levels,
            ButtonWheel = wheel,
            ButtonPrize = prize,
            ButtonSharpening = sharpening,
            ButtonKeys = keys,
            ButtonObjectsTutorial = hint,
            settingsNotification = settingsBadge,
            bladeNotification = bladesBadge,
            levelsNotification = levelsBadge,
            wheelNotification = wheelBadge,
        });
    }

    /// <summary>Comes in large on a band, then sheds the band and settles down.</summary>
    private static UiRect Instructions(out TextAnim text, out Image backdrop, out ClipPlayer stepAside)
    {
        var panel = Box(900, 136,
            Panel(Smoke, 48).Stretch().Having(out FadeGroup band).Out(out backdrop),
            Text(Lettering.Outlined(60), Color.White, 850, 124).Named("Instructions").Having(out text));
        var clip = new Clip("StepAside", 0.45f).Animate(Curve.Smooth((0, 0), (0.45f, 1)), done =>
            (panel.AnchoredPosition, panel.LocalScale, band.Alpha) = (new(0, 14 * (1 - done)), new(1 - 0.15f * done), 1 - done));
        return Box(0, 0, panel).With(stepAside = new() { Clips = [clip] });
    }

    private static UiRect DialogStack(out DialogView view)
    {
        var holder = Fill(Veil(Palette.Ink.WithAlpha(0)).Having(out Button tap).Out(out Image shade).Inactive()).Named("Dialogs");
        view = holder.Add(new DialogView { Shade = shade, DialogHolder = holder });
        tap.Clicked.Add(view.OnShadeClick);
        return holder;
    }
}
