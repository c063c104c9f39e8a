using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

// The banners and cards around the end of a level.
public static partial class EndingScreens
{
    private const float CardWidth = 880;
    private const float BannerY = 430;

    private static UiRect CompletedBanner() => Fill(
            Sunburst(1150, Color.Hex(0xFFF3B8)).At(0, BannerY + 110).With(new Entrance()),
            Stars(delay: 0.35f).At(0, BannerY + 210),
            Box(940, 190, Slab(Tone.Go, radius: 60, lip: 16),
                    Text(Lettering.Outlined(100, Tone.Go.Lip.Deepened()), Color.White, 860, 150).At(0, 10).Having(out TextAnim words))
                .At(0, BannerY).Tilted(3).With(new Entrance()))
        .With(new LevelCompleted { Description = words });

    private static UiRect UnlockedBanner()
    {
        var title = Text(Lettering.Outlined(84), Color.White, 840, 210).At(0, 8).Out(out Label words);
        var gradient = title.Add(new GradientEffect { Text = words, StartColor = Color.Hex(0xFFF6B0), EndColor = Palette.Gold });
        return Box(1080, 1920,
                Plate(null, Color.Clear).Stretch().Out(out Image background),
                Sunburst(1150, Color.Hex(0xFFF3B8)).At(0, BannerY + 110),
                Icon("chest-open", 320).At(0, BannerY + 230),
                Box(940, 250, Slab(Tone.Prize, radius: 64, lip: 16), title, Twinkle(100, -450, 110), Twinkle(76, 452, -100))
                    .At(0, BannerY).As(out var content))
            .With(new DialogMysteryUnlocked { Background = background, TextTitle = words, TextGradient = gradient, Content = content });
    }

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

    private static UiRect NotificationsV2() => CardScreen("cookie", out var shade, out var title, out var description)
        .With(new DialogFortuneNotificationV2 { Shade = shade, TextTitle = title, TextDescription = description });

    private static Popup ClosedBy(this Popup popup, ButtonBase button)
    {
        button.OnClicked.Add(_ => popup.OnClose());
        return popup;
    }

    /// <summary>A card that pops in under a shining emblem.</summary>
    private static UiRect CardScreen(string emblem, out Image shade, out Label title, out Label description, params UiRect[] rest) => Fill(
        Veil().With(new Entrance(fades: true)),
        Veil(Color.Clear).Out(out shade),
        Card(CardWidth, [Box(0, 110), Title(780).Out(out title), Paragraph(760, lines: 3).Out(out description), .. rest])
            .At(0, -110).With(new Entrance())
            .Holding(Box(400, 400, Icon(emblem, 400), Twinkle(96, -250, 110), Twinkle(70, 240, 170))
                .Floating().Straddling(Alignment.UpperCenter, 0, 50))
            .Behind(Sunburst(1300, Color.Hex(0xFFE9A0)).Floating().Straddling(Alignment.UpperCenter, 0, 50)));

    private static UiRect Behind(this UiRect piece, UiRect glow)
    {
        piece.AddChild(glow).SiblingIndex = 0;
        return piece;
    }
}
