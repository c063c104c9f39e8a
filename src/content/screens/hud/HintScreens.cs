/*
 * Builds the looping hand gestures of the tutorial and the praise that appears above the
 * instructions. Tutorial lays out the track, ripple, hand and words, then makes two clips that
 * move those same nodes, and gives the player to GameTutorial. Messages makes the place for
 * praise, and Message builds one piece of it at each call.
 */
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The tutorial's hand, and the words of praise.</summary>
internal static class HintScreens
{
    private const float Stroke = 170;
    private const float GestureSeconds = 1.8f;

    /// <summary>
    /// The finger is fully down at 0.25, before the travel starts at 0.3, and lifts only from 1.25,
    /// after the travel ends at 1.15. Both curves end at the value they began with, so the loop has
    /// no jump.
    /// </summary>
    private static readonly Curve Pressure = Curve.Smooth((0, 0), (0.25f, 1), (1.25f, 1), (1.45f, 0), (GestureSeconds, 0));
    private static readonly Curve Travel = Curve.Smooth((0, 0), (0.3f, 0), (1.15f, 1), (1.35f, 1), (GestureSeconds, 0));

    /// <summary>Low on the screen, where a thumb would be, and above the praise, which may come while the hint shows.</summary>
    public static UiRect Tutorial()
    {
        // The track is longer than the stroke by its own width of 44, so the fingertip, going from
        // y 185 down to 15, stops at the centres of the round ends.
        var overlay = Box(960, 440,
            Panel(Color.White.WithAlpha(0.55f), 22).Sized(44, Stroke + 44).At(0, 100).As(out var track),
            Box(0, 0,
                Plate(Plates.Ring, Color.White).Sized(130, 130).Out(out Image ripple),
                Box(0, 0, Icon("hand", 170).At(19, -74)).Tilted(24).As(out var hand)).As(out var fingertip),
            Text(Lettering.Outlined(50), Color.White, 960, 80).Named("TutorialText").Pinned(Alignment.LowerCenter, y: -6)
                .Out(out Label words));
        return overlay.Named("Tutorial").Pinned(Alignment.LowerCenter, y: 452).With(
            new Canvas(),
            new FadeGroup().As(out var fade),
            new ClipPlayer { Clips = [Gesture(GameTutorial.SlideClip, Stroke), Gesture(GameTutorial.HoldClip, 0)] }.As(out var player),
            new GameTutorial { canvasGroup = fade, animation = player, text = words });

        // Both clips set the same properties, so neither depends on what the other left behind. A
        // reach of 0 hides the track and keeps the fingertip at y 100. The hand scales about the
        // fingertip, from 1.12 when lifted to 0.96 when pressed.
        Clip Gesture(string name, float reach) => new Clip(name, GestureSeconds) { Wrap = ClipWrap.Loop }
            .Animate(_ => track.Active = reach > 0)
            .Animate(Travel, done => fingertip.AnchoredPosition = new(0, 100 + reach * (0.5f - done)))
            .Animate(Pressure, pressure =>
                (hand.LocalScale, ripple.UiRect.LocalScale, ripple.Alpha) = (new(1.12f - 0.16f * pressure), new(pressure), pressure));
    }

    /// <summary>Between the instructions and the hint.</summary>
    public static UiRect Messages() => Box(760, 200).Named("Messages").Straddling(Alignment.LowerCenter, y: 360).As(out var holder)
        .With(new GameMessages { holder = holder });

    /// <summary>
    /// The fade is on the outer node and the text animation on the tilted headline inside it, so
    /// the two act on separate nodes.
    /// </summary>
    public static UiRect Message() => Fill(Headline(112, width: 720).Tilted(4).Having(out TextAnim words))
        .Having(out FadeGroup fade).With(new Message { Description = words, CanvasGroup = fade });
}
