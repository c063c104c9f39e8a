using static Vandrelle.Game.Data.BladeData.BladeState;
using static Vandrelle.Tests.Bench;
using Mystery = Vandrelle.Game.Data.MysteryData.MysteryState;

namespace Vandrelle.Tests;

/// <summary>What the heads-up display shows, and when: rules that the shipped sheets leave at their least.</summary>
public sealed class HudTests
{
    private static readonly string[] Taught = [.. Enumerable.Repeat("TITLE=goal_zen", 5)];

    /// <summary>
    /// Each part waits until its count reaches 4. The other count stands at 1 or 9 against it, so that reading the wrong
    /// one gives itself away.
    /// </summary>
    [Theory]
    [InlineData("UI_TITLE_LEVEL", "Title")]
    [InlineData("UI_PROGRESS_LEVEL", "Goal")]
    [InlineData("UI_PROGRESS_LEVEL", "Instructions")]
    [InlineData("UI_BLADES_SHOW_LEVEL", "ButtonBlades")]
    [InlineData("UI_OBJECTS_SHOW_LEVEL", "ButtonLevels")]
    [InlineData("UI_SETTINGS_LEVEL", "ButtonSettings")]
    [InlineData("UI_COINS_LEVEL", "Coins")]
    [InlineData("KEYS_UI_LEVEL", "ButtonKeys", "KEYS_ENABLED=TRUE")]
    [InlineData("WHEEL_LEVEL_UNLOCK", "ButtonWheel")]
    [InlineData("WHEEL_LEVEL_UNLOCK", "ButtonWheel", "WHEEL_LEVEL_UNLOCK_AT_LEVEL=TRUE")]
    public void EachPartWaitsForItsNumberOfLevels(string threshold, string part, string setting = "")
    {
        var onLevel = setting.StartsWith("WHEEL_LEVEL_UNLOCK_AT_LEVEL", StringComparison.Ordinal);
        foreach (var count in new[] { 3, 4 })
        {
            var save = onLevel ? new SaveData { level = count, levelsCompleted = 1 } : new SaveData { level = 5, levelsCompleted = count };
            if (!onLevel && threshold == "WHEEL_LEVEL_UNLOCK") save.level = 1;
            using var game = Prepare(Taught, [$"{threshold}=4", setting], save).Start();

            Assert.True(Shows(game, part) == count >= 4, $"{part} with {count} against {threshold} 4");
        }
    }

    [Theory]
    [InlineData("mystery", "Goal", true)]
    [InlineData("mystery", "Instructions", true)]
    [InlineData("mystery off the challenge", "Instructions", false)]
    [InlineData("fortune", "Title", false)]
    public void SomeLevelsShowTheirTextsAsTheyAre(string level, string part, bool shown)
    {
        using var game = level switch
        {
            // With a title of its own, which it still does not show.
            "fortune" => Prepare(["", Cookie + " TEXT=level_fortune"], levelId: 2).Start(),
            _ => Prepare([""], ["UI_PROGRESS_LEVEL=5"], new() { zenMode = level != "mystery" }, levelId: 101, mysteries: ["OBJECT=Bar TITLE=goal_zen"])
                .Start(),
        };

        Assert.Equal(shown, Shows(game, part));
    }

    /// <summary>Prices of 100, 180 and 250 for the blades still to buy, one of no price, and one owned.</summary>
    [Theory]
    [InlineData(99, "")]
    [InlineData(180, "2")]
    [InlineData(250, "3")]
    public void TheShopsBadgeCountsTheBladesThatTheCoinsCanBuy(int coins, string badge)
    {
        using var game = Prepare([""], save: new()
        {
            coins = 50,
            blades = [Blade(5, LOCKED), Blade(2, LOCKED), Blade(1, LOCKED), Blade(7, LOCKED), Blade(6, UNLOCKED)],
        }).Start();

        game.Model.ResCoins.SetAmount(coins);
        Assert.Equal(badge, Badge("ButtonBlades"));

        // Switched off, the badge keeps what it showed.
        game.Model.Settings.HasNotifications = false;
        game.Model.ResCoins.SetAmount(250 - coins);
        Assert.Equal(badge, Badge("ButtonBlades"));
    }

    [Theory]
    [InlineData("WHEEL_LEVEL_UNLOCK=1", 2, "2", "2")]
    [InlineData("WHEEL_LEVEL_UNLOCK=2", 2, "", "2")]
    [InlineData("WHEEL_ENABLED=FALSE", 2, "", "2")]
    public void TheWheelAndTheLevelsCountWhatWaitsBehindThem(string wheel, int freeSpins, string wheelBadge, string levelsBadge)
    {
        using var game = Prepare([""], [wheel], new()
        {
            levelsCompleted = 1,
            wheelSpinsFree = freeSpins,
            mystery = [new(101, 0, Mystery.LOCKED), new(102, 0, Mystery.COMPLETED), new(103, 0, Mystery.LOCKED), new(104, 0, Mystery.HIDDEN)],
        }, mysteries: [.. Enumerable.Repeat("OBJECT=Bar", 4)]).Start();

        Assert.Equal((wheelBadge, levelsBadge), (Badge("ButtonWheel", all: true), Badge("ButtonLevels")));
    }

    /// <summary>The hours of a long wait are left out; a claimable event reads 0:00 with its clock run dry.</summary>
    [Theory]
    [InlineData(125, "2:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "0:00")]
    [InlineData(3725, "2:05")]
    [InlineData(0.1f, "0:00")]
    public void ATimedEventCountsDownItsMinutesAndSeconds(float seconds, string caption)
    {
        using var game = Play.NewPlayer();
        game.Model.TimedEventManager.AddEvent("timed", seconds, new() { RewardType = RewardData.Type.COINS, Value = 250 });
        var button = game.Hud.TimedEventButtons.Single(button => button.TimedEvent?.EventId == "timed");
        if (seconds < 1) game.Until(() => button.TimedEvent?.EventState == TimedEventManager.State.ENDED);

        Assert.Equal(caption, button.Text!.Text);
        Assert.Equal(seconds < 1 ? 0 : 1, button.Icon!.FillAmount);
    }

    private static SaveData.BladeSave Blade(int id, BladeData.BladeState state) => new(id, state, 0, 0, 0);

    private static bool Shows(Play game, string part) => part == "Coins"
        ? game.Hud.Coins.SceneObject.Get<Canvas>()!.Enabled
        : Scene.Find(part) is not null;

    /// <summary>The count on the button's badge; empty while it is hidden.</summary>
    private static string Badge(string button, bool all = false) =>
        Scene.Roots.SelectMany(root => root.Tree()).FirstOrDefault(node => node.Name == button + "Badge") is { } badge
        && (badge.IsActiveInScene || (all && badge.Active))
            ? badge.GetBelow<Label>()!.Text
            : "";
}
