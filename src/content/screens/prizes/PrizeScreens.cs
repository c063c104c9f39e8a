using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The pools of the screens that hand something out, and the pieces that those screens share.</summary>
public static class PrizeScreens
{
    /// <summary>A reward lingers, swollen, where it was won, and then darts to its place.</summary>
    internal static readonly ParticleCurves Flight = new()
    {
        CurvePosition = Curve.Smooth((0, 0), (0.4f, 0.2f), (1, 1)),
        CurveScale = Curve.Smooth((0, 0), (0.5f, 0.1f), (1, 1)),
    };

    internal static readonly Color Sunlight = Color.Hex(0xFFF3B8);

    public static IEnumerable<PoolDefinition> Pools =>
        [.. RewardScreens.Pools, .. OfferScreen.Pools, .. KeysScreen.Pools, .. WheelScreens.Pools, .. SharpeningScreen.Pools];

    /// <summary>The tab with the shop's icon, at the left edge. It is drawn enlarged, so that it hides by a short slide.</summary>
    internal static UiRect Tab(out ShopTab tab, float hiddenX = -100)
    {
        var slider = Box(160, 84, Slab(Tone.Quiet, radius: 24, lip: 7), Icon("blade", 62).At(36, 3).Having(out ParticleTarget target))
            .With(tab = new() { shopTarget = target, HiddenX = hiddenX }).Named("ShopTab").Inactive();
        return new UiRect("tab") { LocalScale = new(2) }.Straddling(Alignment.UpperLeft, 20, -300).Holding(slider);
    }

    /// <summary>The place of the cross that closes a screen, opposite the coin counter.</summary>
    internal static UiRect AsExit(this UiRect button) => button.Named("ButtonExit").Pinned(Alignment.UpperLeft, 36, -28);

    /// <summary>Stars that come and go around a prize.</summary>
    internal static UiRect Twinkles(float area) => new UiRect("twinkles").With(new ParticleEmitter
    {
        Loops = true,
        FollowsNode = true,
        Rate = 7,
        Area = new(area, area, 0),
        Sprite = ParticleSprites.Sparkle,
        Palette = [Color.White, Sunlight],
        StartSize = (50, 120),
        StartAngle = 0,
        StartLifetime = (0.7f, 1.2f),
        SizeOverLife = Curve.Smooth((0, 0), (0.4f, 1), (1, 0)),
    });

    /// <summary>Stars that fly apart when it is played.</summary>
    internal static UiRect Starburst(float reach, int count = 22) => new UiRect("starburst").With(new ParticleEmitter
    {
        PlayOnEnable = false,
        FollowsNode = true,
        Burst = count,
        Cone = 180,
        Sprite = ParticleSprites.Sparkle,
        Palette = [Color.White, Sunlight, Palette.Gold],
        StartSpeed = (reach * 2, reach * 5),
        StartSize = (50, 110),
        StartLifetime = (0.6f, 1.1f),
        Drag = 4,
        Spin = (60, 200),
        SizeOverLife = Curve.Smooth((0, 0.6f), (0.2f, 1), (1, 0.2f)),
    });

    /// <summary>Shows a prize in a beam of light.</summary>
    internal static UiRect Spotlight(UiRect prize) => Box(0, 0, Sunburst(1300, Sunlight), prize, Twinkles(760));
}
