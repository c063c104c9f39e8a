/*
 * Builds the short banners for a completed level and an unlocked mystery, and the cards that
 * thank, congratulate or ask about notifications. The cards come from CardScreen, which lays out
 * veil, emblem, title and text and puts the caller's extra rows below them, giving out the pieces
 * for the dialog to fill. ClosedBy links a button to a popup's OnClose while the card is still
 * being put together.
 */
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

// The banners and cards around the end of a level.
public static partial class EndingScreens
{
    private const float CardWidth = 880;

    /// <summary>
    /// Sunburst and banner enter at once and the stars follow: left at 0.35 s, middle at 0.5 s,
    /// right at 0.65 s. The TextAnim is added to the label's own object, since it works beside that
    /// label.
    /// </summary>
    private static UiRect CompletedBanner() => Fill(
            Sunburst(1250, Sunlight).At(0, 400).With(new Entrance()),
            Stars(delay: 0.35f).At(0, 470),
            Banner(Tone.Go, out var words).At(0, 270).With(new Entrance()))
        .With(new LevelCompleted { Description = words.SceneObject.Add(new TextAnim()) });

    /// <summary>It stands low, so that the object it announces is in view.</summary>
    private static UiRect UnlockedBanner()
    {
        // The background starts fully clear, so nothing is dimmed until the dialog colours it
        // through Background.
        var screen = Box(1080, 1920,
            Plate(null, Color.Clear).Stretch().Out(out Image background),
            Sunburst(1150, Sunlight).At(0, -400),
            Icon("gift", 320).At(0, -330),
            Banner(Tone.Prize, out var words, height: 270).At(0, -570).As(out var content));
        var gradient = words.SceneObject.Add(new GradientEffect { Text = words, StartColor = Color.White, EndColor = Color.Hex(0xFFD75E) });
        return screen.With(new DialogMysteryUnlocked { Background = background, TextTitle = words, TextGradient = gradient, Content = content });
    }

    /// <summary>
    /// The shade is discarded and ClosedBy is not used, so this card leaves the reaction to its
    /// button entirely to DialogThanks. The coin amount doubles as the source of the particles,
    /// whose path starts slowly: after 40 percent of the time they have covered 25 percent of the
    /// way.
    /// </summary>
    private static UiRect Thanks() => CardScreen("gift", out _, out var title, out var description,
            Well(520, 170, CoinAmount(100, out var reward).As(out var source)),
            Button(MainFace(Tone.Go), out var next).Named("ButtonNext"))
        .With(new DialogThanks
        {
            TextTitle = title,
            TextDescription = description,
            TextReward = reward,
            ButtonNext = next,
            CoinGain = CoinChime,
            ParticleSource = source,
            ParticleCurves = new() { CurvePosition = Curve.Smooth((0, 0), (0.4f, 0.25f), (1, 1)) },
        });

    private static UiRect Beat() => CardScreen("trophy", out var shade, out var title, out var description,
            PlainButton(MainFace(Tone.Go), out var next).Named("ButtonNext"))
        .With(new DialogBeat { Shade = shade, TextTitle = title, TextDescription = description, ButtonNext = next }.ClosedBy(next));

    private static UiRect Notifications() => CardScreen("cookie", out var shade, out var title, out var description,
            PlainButton(MainFace(Tone.Go, "icons/bell"), out var next).Saying("fortune_popup_button").Named("ButtonNext"))
        .With(new DialogNotifications { Shade = shade, TextTitle = title, TextDescription = description, ButtonNext = next }.ClosedBy(next));

    /// <summary>
    /// No rows are passed, so the card holds only title and text, and no closing button is wired
    /// here.
    /// </summary>
    private static UiRect NotificationsV2() => CardScreen("cookie", out var shade, out var title, out var description)
        .With(new DialogFortuneNotificationV2 { Shade = shade, TextTitle = title, TextDescription = description });

    /// <summary>
    /// Returns the same popup so that the call fits inside With. Each call adds one more handler,
    /// so a second call for the same pair would run OnClose twice on a click.
    /// </summary>
    private static Popup ClosedBy(this Popup popup, ButtonBase button)
    {
        button.OnClicked.Add(_ => popup.OnClose());
        return popup;
    }

    /// <summary>A card that pops in under a shining emblem.</summary>
    private static UiRect CardScreen(string emblem, out Image shade, out Label title, out Label description, params UiRect[] rest) => Fill(
        Veil(Twilight.WithAlpha(0.76f)).With(new Entrance(fades: true)),
        Veil(Color.Clear).Out(out shade),
        EmblemCard(CardWidth, Icon(emblem, 400), [Title(780).Out(out title), Paragraph(760, lines: 3).Out(out description), .. rest])
            .At(0, -110).With(new Entrance()));
}
