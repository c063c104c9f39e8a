/*
 * Builds the templates for showing or offering a prize and lists a pool for each. A builder lays
 * out its pieces first, catches those that change at run time in out variables, and then hands
 * them to the component it attaches, so the layout must come before the initializer that reads
 * them. The three plain prize views share one helper, while the dialogs and the bubble have
 * builders of their own.
 */
using static Vandrelle.Content.Screens.PrizeScreens;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The screens that show off a single prize, and the bubble that offers one.</summary>
internal static class RewardScreens
{
    /// <summary>
    /// Arguments are evaluated left to right, so the coin caption has already filled amount when it
    /// is passed on as the label. The blade and level views pass none, which leaves their text
    /// null.
    /// </summary>
    public static IEnumerable<PoolDefinition> Pools =>
    [
        PoolDefinition.Of<DialogReward>(Claim),
        new("RewardBlade", () => View(Picture(null, 700))),
        new("RewardLevel", () => View(Icon("gift", 520), Headline(92).At(0, -380).Saying("level_reward"))),
        new("RewardCoins", () => View(Icon("coins", 520), Headline(170).At(0, -380).Out(out Label amount), amount)),
        PoolDefinition.Of<Floating>(Bubble),
        PoolDefinition.Of<DialogFomoPrize>(FomoPrize),
    ];

    /// <summary>
    /// The holder is an empty box of no size under the spotlight: it only marks where a prize goes.
    /// </summary>
    private static UiRect Claim() => Backdrop(
            Spotlight(Box(0, 0).As(out var holder)).At(0, 100),
            Ribbon(Tone.Prize).At(0, 600).Saying("reward_title"),
            Button(Face(Tone.Go, 600, 168), out var claim).Named("ButtonClaim").At(0, -580),
            Tab(out var tab))
        .With(new DialogReward
        {
            ButtonClaim = claim,
            rewardHolder = holder,
            tabShop = tab,
            particleCurves = Flight,
            coinGain = AudioClip.Load("coins"),
        });

    /// <summary>
    /// The picture's own root must carry an Image, because it is fetched from there to become the
    /// Icon.
    /// </summary>
    private static UiRect View(UiRect picture, UiRect? caption = null, Label? amount = null) =>
        Box(0, 0, caption is null ? [picture] : [picture, caption]).With(new Reward { Icon = picture.Get<Image>()!, text = amount });

    private static UiRect Bubble()
    {
        var face = new ButtonFace(Box(230, 230,
            Picture("prizes/bubble", 230),
            Picture(null, 150).At(0, 6).Out(out Image prize),
            Disc(Color.White, 84).At(84, 78).Holding(Disc(Palette.Blue, 74), Icon("video", 56)),
            Text(Lettering.Outlined(54) with { Wraps = false }, Color.White, 240, 70).At(0, -92).Out(out Label amount)));
        // The fade group sits on the outer box, so fading it takes in the button and all that lies
        // on its face.
        return Box(230, 230, Button(face, out var button).Named("ButtonFloating")).Having(out FadeGroup group).With(new Floating
        {
            ButtonRV = button,
            HandlerRV = new() { location = "floating", DebugBreadcrumbs = nameof(Floating) },
            iconRewardLevel = Pictures.Load("icons/gift"),
            iconRewardCoins = Pictures.Load("icons/coin-bag"),
            canvasGroup = group,
            image = prize,
            textAmount = amount,
        });
    }

    /// <summary>A present shakes, bursts, and leaves the blade in its place.</summary>
    private static UiRect FomoPrize()
    {
        // Three things meet at this moment: the present is at its largest, the blade starts from
        // nothing, and the burst fires. Keep it between 0.6 and 0.92, or the keys of the present's
        // curve fall out of order.
        const float BurstsAt = 0.8f;
        var screen = Fill(
            Fill().Touchable(),
            Spotlight(Picture(null, 740).Out(out Image blade)).As(out var shown),
            Icon("gift", 480).As(out var present),
            Starburst(420, count: 40).Out(out ParticleEmitter stars),
            // On a ribbon like every prize's title, near the prize and clear of the buttons, so that it reads apart from the HUD
            // behind the shade.
            Ribbon(Tone.Prize, 660).At(0, 470).Saying("fomo_prize_title").Out(out Label title));
        // The shake widens with time, up to 8 degrees at 0.5 seconds and 12.8 at the burst. The
        // present is gone by 0.92, while the blade overshoots to 1.15 at 1.1 and settles at full
        // size as the clip ends.
        var reveal = new Clip("Reveal", 1.4f)
            .Animate(seconds => present.Tilted(16 * seconds * MathF.Sin(seconds * 34)))
            .Animate(Curve.Smooth((0, 1), (0.6f, 0.88f), (BurstsAt, 1.3f), (0.92f, 0)), size => present.LocalScale = new(size))
            .Animate(Curve.Smooth((BurstsAt, 0), (1.1f, 1.15f), (1.4f, 1)), size => shown.LocalScale = new(size))
            .Event(BurstsAt, "Burst", action: () =>
            {
                stars.Play();
                Controller.Audio.PlayOneShot(AudioClip.Load("unlock"));
            });
        return screen.With(new DialogFomoPrize { title = title, imageBlade = blade, animation = screen.Add(new ClipPlayer { Clips = [reveal] }) });
    }
}
