/*
 * Builds the chest dialog and its two reward views, each made on demand by its pool's factory.
 * Screen makes the chests and key pictures first, then places them in the tree and hands the same
 * nodes to DialogKeys. Within a chest a tap goes to KeysBox, whose state machine leaves the
 * looping fidget for the opening clip once the open parameter is true, and that clip reports back
 * to the box near its end.
 */
using static Vandrelle.Content.Screens.PrizeScreens;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>Nine chests under the best prize that one of them hides, and the keys to open them with.</summary>
internal static class KeysScreen
{
    private const int Boxes = 9, Keys = 3;
    /// <summary>
    /// Three tiles and two gaps of 24 take 828, which just fits the 844 that the card's padding
    /// leaves of its 940.
    /// </summary>
    private const float Tile = 260;

    /// <summary>
    /// The blade's picture has neither sprite nor size of its own: it stretches over its parent and
    /// waits for a sprite.
    /// </summary>
    public static IEnumerable<PoolDefinition> Pools =>
    [
        PoolDefinition.Of<DialogKeys>(Screen),
        new("KeysRewardBlade", () => Fill(Picture(null, 0).Stretch().Out(out Image icon)).With(new KeysReward { Icon = icon })) { MaxInstanceCount = 2 },
        new("KeysRewardCoins", Coins) { MaxInstanceCount = Boxes + 1 },
    ];

    private static UiRect Screen()
    {
        // The list matters: a lazy sequence would run again for the boxes array below and give the
        // dialog chests that are not on the screen.
        var chests = Enumerable.Range(0, Boxes).Select(index => Chest().Named($"Box{index}")).ToList();
        var keys = Enumerable.Range(0, Keys).Select(_ => Icon("key-empty", 130)).ToList();
        var offer = new Game.Services.ButtonRVHandler
        {
            location = "keys",
            awardType = "keys",
            awardName = "keys",
            amount = Keys,
            DebugBreadcrumbs = nameof(DialogKeys),
        };
        // Later pieces draw over earlier ones. The empty box of 24 keeps the first row of chests
        // clear of the ribbon, which hangs over the card's upper edge. The instructions and the
        // video button share one place, so the button starts inactive.
        return Backdrop(
                Sunburst(680, Sunlight).At(0, 680),
                Medal(290).At(0, 705),
                Box(220, 220).At(0, 705).As(out var best),
                Card(940, Box(0, 24), Grid(3, new(Tile), 24, chests)).At(0, -30),
                Ribbon(Tone.Prize, 600).At(0, 470).Saying("keys_best"),
                Panel(Palette.Ink.WithAlpha(0.45f), 75).Sized(520, 150).At(0, -560).Holding(Row(20, keys)),
                Headline(62).Sized(940, 170).At(0, -750).Out(out Label instructions),
                VideoButton(offer, out var video).Named("ButtonRV").At(0, -735).Inactive(),
                Button(LinkFace(isOnCard: false), out var close).Named("ButtonClose").At(0, -880).Inactive(),
                Button(CloseFace(), out var exit).AsExit(),
                Tab(out var tab))
            .With(new DialogKeys
            {
                ButtonRV = video,
                ButtonClose = close,
                ButtonExit = exit,
                boxes = [.. chests.Select(chest => chest.Get<KeysBox>()!)],
                keys = [.. keys.Select(key => key.Get<Image>()!)],
                keyOn = Pictures.Load("icons/key"),
                keysText = instructions,
                bestRewardHolder = best,
                tabShop = tab,
                particleCurves = Flight,
                coinGain = AudioClip.Load("coins"),
            });
    }

    /// <summary>A deep ground in a gold rim, so that the thinnest blade, and a pile of coins, stand out against the rays.</summary>
    private static UiRect Medal(float size) =>
        Disc(Palette.Ink, size).Holding(Disc(Palette.Gold, size - 16), Disc(Color.Hex(0x6F5BD0), size - 44));

    private static UiRect Coins() => Fill(
            Icon("coins", 0).Stretch(new(30, 30, 0, 60)).Out(out Image icon),
            Text(Lettering.Outlined(68), Color.White, 220, 84).Pinned(Alignment.LowerCenter).Out(out Label amount))
        .With(new KeysReward { Icon = icon, text = amount });

    /// <summary>It fidgets while it waits; opened, it crouches, pops, and leaves its reward on a golden ground.</summary>
    private static UiRect Chest()
    {
        const float PopsAt = 0.22f;
        // The reward lies under the chest and over the gold, so the chest covers it until the pop.
        var tile = Well(Tile, Tile,
            Panel(Color.Hex(0xFFE08A)).Stretch().Out(out Image gold),
            Box(Tile - 30, Tile - 30).As(out var reward),
            Icon("chest", 210).As(out var chest),
            Starburst(130, count: 14).Out(out ParticleEmitter stars)).Touchable().Having(out Button button);

        // The chest rocks for 0.55 of the 4 seconds and then rests. The second track puts back all
        // that the opening changes, so a chest that returns to this state looks closed again.
        var fidget = new Clip("Fidget", 4) { Wrap = ClipWrap.Loop }
            .Animate(Curve.Smooth((0, 0), (0.1f, 7), (0.25f, -6), (0.4f, 4), (0.55f, 0)), angle => chest.Tilted(angle))
            .Animate(_ => (chest.LocalScale, reward.LocalScale, gold.Alpha) = (Vector3.One, Vector3.Zero, 0));
        // At 0.22 the chest peaks at 1.25 while the reward starts from nothing and the stars fly;
        // by 0.3 the chest is gone. The reward overshoots to 1.2, so the gold's alpha is clamped
        // to 1.
        var opening = new Clip("Opening", 0.6f)
            .Animate(Curve.Smooth((0, 1), (0.1f, 0.82f), (PopsAt, 1.25f), (0.3f, 0)), size => chest.Tilted(0).LocalScale = new(size))
            .Animate(Curve.Smooth((PopsAt, 0), (0.4f, 1.2f), (0.6f, 1)), size => (reward.LocalScale, gold.Alpha) = (new(size), Maths.Clamp01(size)))
            .Event(PopsAt, "Pop", action: stars.Play);
        var box = tile.Add(new KeysBox
        {
            animator = tile.Add(new StateMachine
            {
                States = [new MachineState(KeysBox.IdleState, fidget).When(KeysBox.OpenParameter, true, "OPEN"), new("OPEN", opening)],
            }),
            rewardHolder = reward,
            audioOpen = AudioClip.Load("box-open"),
            audioOpenTop = AudioClip.Load("jackpot"),
        });
        // Added last, because the box is built from the machine that already holds this clip.
        opening.Event(0.55f, "Opened", action: box.OnOpened);
        button.Clicked.Add(box.OnClicked);
        return tile;
    }
}
