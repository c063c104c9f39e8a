/*
 * Follows rewards from their text in a sheet to the player: floating and timed offers, timed
 * events and wheel slots. Offer lists come from settings rows and wheels from the WHEEL sheet, so
 * each test that needs them writes its own cells and boots a SheetHost. Timed events live in the
 * model's TimedEventManager, which advances them as the host runs frames and stores them in the
 * save. Describe reduces a reward to its kind and value for comparison.
 */
using static Vandrelle.Game.Data.TimedEventManager;

namespace Vandrelle.Tests.Data;

public sealed class RewardTests
{
    private static readonly RewardData Coins = new() { RewardType = RewardData.Type.COINS, Value = 5 };

    /// <summary>
    /// The one TIMED blade has id 4 and no blade has the source FLOATING, so BLADE is passed over
    /// there. COINS without a value cannot be given either, and LEVEL finds Bonus, id 30. A kind
    /// may be written as its number, as in 2:50, and a list with nothing to give yields null.
    /// </summary>
    [Theory]
    [InlineData("BLADE,COINS:200", 0, BladeDef.BladeSource.TIMED, "BLADE 4")]
    [InlineData("BLADE,COINS:200", 3, BladeDef.BladeSource.TIMED, "COINS 200")]
    [InlineData("BLADE,COINS:200", 0, BladeDef.BladeSource.FLOATING, "COINS 200")]
    [InlineData("NONE:5,COINS,LEVEL", 0, BladeDef.BladeSource.FLOATING, "LEVEL 30")]
    [InlineData("2:50", 0, BladeDef.BladeSource.FLOATING, "COINS 50")]
    [InlineData("COINS,BLADE", 0, BladeDef.BladeSource.FLOATING, null)]
    public void OffersPassOverWhatCannotBeGiven(string cell, int claimed, BladeDef.BladeSource source, string? expected)
    {
        using var host = new SheetHost { Settings = [$"FLOATING_REWARD|{cell}"] }.Boot();

        Assert.Equal(expected, Describe(host.Model.Settings.FloatingRewards!.GetNextReward(claimed, source)));
    }

    // The row that fails leaves what was read before it, and a first row leaves the key without a list.
    [Theory]
    [InlineData(new[] { "COINS:5,7:50" }, null, "7")]
    [InlineData(new[] { "COINS:5", "BLADE,-1:3,COINS:9" }, "COINS:5 BLADE:-1", "-1")]
    [InlineData(new[] { "COINS:5", "COINS:6, BLADE" }, "COINS:5 COINS:6", " BLADE")]
    public void APieceThatNamesNoKindOfRewardIsRefused(string[] cells, string? kept, string refused)
    {
        // Rows with the same key add to one list, where a kind without a value holds -1. Pieces
        // are not trimmed, so the space makes BLADE unreadable as a kind.
        using var host = new SheetHost { Settings = [.. cells.Select(cell => $"TIMED_REWARD|{cell}")] }.Boot();
        var list = host.Model.Settings.TimedRewards?.ProtoRewards;

        Assert.Equal(kept, list is null ? null : string.Join(' ', list.Select(proto => $"{proto.RewardType}:{proto.Value}")));
        Assert.Single(host.Warnings, line => line.StartsWith("Error parsing data @id=") && line.EndsWith($": '{refused}' names no kind of reward."));
    }

    [Fact]
    public void TwoEventsNeverPromiseTheSameBlade()
    {
        using var host = new SheetHost { Settings = ["TIMED_REWARD|BLADE,BLADE,COINS,COINS:70"] }.Boot();
        var manager = host.Model.TimedEventManager;

        // The event now holds blade 4, the one timed blade. The second BLADE therefore has nothing
        // to give and COINS lacks a value, which leaves COINS:70.
        manager.AddEvent("first", 60, manager.GetNextReward());

        Assert.Equal(("BLADE 4", "COINS 70"), (Describe(manager.Events[0].Reward), Describe(manager.GetNextReward())));
    }

    [Fact]
    public void OnlyTimeSpentPlayingCounts()
    {
        using var host = new SheetHost { Settings = ["TIMED_ENABLED|true"] }.Boot();
        host.Model.TimedEventManager.AddEvent("timed_0", 60, Coins);
        host.Run(2);

        // Neither the clock nor the frames may count while the focus is away, and a clock set back
        // must not take time off.
        App.SetFocus(false);
        host.UtcNow += TimeSpan.FromMinutes(10);
        host.Run(1);
        App.SetFocus(true);
        host.UtcNow -= TimeSpan.FromHours(1);
        host.Run(2);
        App.Shutdown();
        host.UtcNow += TimeSpan.FromDays(1);

        // The two runs of 2 seconds make 4. The minutes in the background, the hour back and the
        // day while closed add nothing, and the margin allows for the length of a frame.
        Assert.InRange(host.Boot().Model.TimedEventManager.Events[0].TimeElapsed.TotalSeconds, 3.9, 4.1);
    }

    [Fact]
    public void AnEventEndsOnceSavedAndLeavesWhenClaimed()
    {
        using var host = new SheetHost().Boot();
        var manager = host.Model.TimedEventManager;
        manager.AddEvent("timed_0", 1, Coins);
        List<(State, int)> states = [];
        manager.Events[0].OnStateChanged.Add(timed => states.Add((timed.EventState, manager.Events.Count)));

        host.Run(3);
        // The expected text stops at 1.0 without a comma, so an event that overshoots by part of a
        // frame still matches.
        Assert.Contains("\"id\":\"timed_0\",\"state\":1,\"duration\":1.0,\"elapsed\":1.0", host.SaveText);
        manager.CompleteEvent(manager.Events[0]);

        // The handler notes the list's size as well: on COMPLETED the event is still listed, and
        // it is gone once CompleteEvent returns.
        Assert.Equal([(State.ENDED, 1), (State.COMPLETED, 1)], states);
        Assert.Equal((1, 0), (manager.EventsCompleted, manager.Events.Count));
    }

    /// <summary>
    /// The brackets hold a range for COIN, where 50 alone means 50-50, and an id for BLADE. Case, a
    /// comma before the weight and words after it do no harm. A missing weight is 0, and an unknown
    /// kind gives an empty slot.
    /// </summary>
    [Theory]
    [InlineData("coin(50,100)20", "COIN -1 50-100 0 20")]
    [InlineData("COIN(50),20", "COIN -1 50-50 0 20")]
    [InlineData("BLADE(7)", "BLADE 7 0-0 0 0")]
    [InlineData("WHEEL()5 and a remark", "WHEEL -1 0-0 1 5")]
    [InlineData("SPIN(1)", "NONE -1 0-0 0 0")]
    public void ASlotIsReadAsKindValueAndWeight(string cell, string expected)
    {
        var slot = WheelsReward.Parse(cell);

        Assert.Equal(
            expected,
            $"{slot.Type} {slot.Id} {slot.AmountRange.Min}-{slot.AmountRange.Max} {slot.Amount} {slot.Weight}");
    }

    [Fact]
    public void TheWheelIsTheFirstWhoseFilterHoldsAndBrokenFiltersAreSkipped()
    {
        string[] filters = ["(1 +", "UNKNOWN > 0", "1 / SPINS_FREE", "SPINS > 0 AND BLADES = 1", "SPINS_FREE = 2"];
        using var host = new SheetHost { Sheets = { ["WHEEL"] = Sheet.Of("FILTER", filters) } }.Boot();
        // Clearing the log leaves out what booting wrote, so the three warnings below come from
        // the spin itself.
        host.Entries.Clear();

        // For a new player no filter holds: three fail and warn, and the last two are false. The
        // first row then serves as the fallback, broken filter and all.
        Assert.Equal(filters[0], host.Model.Wheels.GetSpin()!.Filter);
        Assert.Equal(3, host.Warnings.Count());
        host.Model.ResFreeWheelSpins.SetAmount(2);
        Assert.Equal(filters[4], host.Model.Wheels.GetSpin()!.Filter);
        host.Model.wheelSpins++;
        // Both of the last filters hold now, and the earlier row wins. BLADES = 1 is true because
        // a new player has one blade unlocked.
        Assert.Equal(filters[3], host.Model.Wheels.GetSpin()!.Filter);
    }

    /// <summary>
    /// A missing reward stays null, so the case without an offer compares like the others.
    /// </summary>
    private static string? Describe(RewardData? reward) => reward is null ? null : $"{reward.RewardType} {reward.Value}";
}
