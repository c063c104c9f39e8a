/*
 * Exercises what a player owns and switches: counters, blades, the prize blade, mystery objects,
 * the tester unlocks, the fomo countdown, and sound and haptics. Rules that stand alone are tried
 * on objects built by hand, and the rest run against a booted SheetHost with its default sheets.
 * Controller, Mixer and the settings belong to the running app rather than to a test, so the host
 * has to be booted before code that reaches for them.
 */
using GameNamspace;
using static Vandrelle.Game.Data.BladeData;
using static Vandrelle.Game.Data.BladeDef;
using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Tests.Data;

public sealed class PlayerTests
{
    [Fact]
    public void ACounterAnnouncesEveryChangeAndNoRefusal()
    {
        var coins = new Resource(Resource.Type.COIN, 10);
        List<int> heard = [];
        coins.OnChanged.Add(counter => heard.Add(counter.amount));

        Assert.False(coins.Spend(11) || coins.Spend(-1));
        Assert.False(coins.SetAmount(9, Resource.Condition.IF_HIGHER) || coins.SetAmount(11, Resource.Condition.IF_LOWER));
        // Setting the amount it already has counts as accepted and is announced, which is why 10
        // heads the list below.
        Assert.True(coins.SetAmount(10, Resource.Condition.IF_HIGHER) && coins.Spend(10));
        // The sum is held to the given bounds, so 0 + 9 stops at 3. The next call would pass the
        // range of int and stops at int.MaxValue instead of wrapping round.
        coins.AddAmount(9, 0, 3);
        coins.AddAmount(int.MaxValue);

        Assert.Equal([10, 0, 3, int.MaxValue], heard);
    }

    /// <summary>
    /// A price comes before videos, so price 5 gives LOCKED although two were watched. One call
    /// takes a hidden blade no further than LOCKED_RV, even with enough videos; from there 2 of 2
    /// unlocks it and 2 of 3 does not.
    /// </summary>
    [Theory]
    [InlineData(BladeSource.WHEEL, BladeState.HIDDEN, 0, 0, BladeState.HIDDEN)]
    [InlineData(BladeSource.SHOP, BladeState.HIDDEN, 0, 0, BladeState.UNLOCKED)]
    [InlineData(BladeSource.SHOP, BladeState.HIDDEN, 5, 2, BladeState.LOCKED)]
    [InlineData(BladeSource.SHOP, BladeState.HIDDEN, 0, 2, BladeState.LOCKED_RV)]
    [InlineData(BladeSource.SHOP, BladeState.LOCKED_RV, 0, 3, BladeState.LOCKED_RV)]
    [InlineData(BladeSource.SHOP, BladeState.LOCKED_RV, 0, 2, BladeState.UNLOCKED)]
    [InlineData(BladeSource.SHOP, BladeState.LOST, 0, 0, BladeState.LOST)]
    public void WithTwoVideosWatchedABladeUnlocksAsFarAsItMay(
        BladeSource source, BladeState from, int price, int videos, BladeState to)
    {
        var def = new BladeDef { Source = source, Price = price, RVUnlock = videos };
        var blade = new BladeData { Def = def, State = from, UnlockAmount = 2 };

        blade.TryToUnlock();

        Assert.Equal(to, blade.State);
    }

    [Fact]
    public void EachSharpeningMovesToTheNextLimitAndALimitOfZeroNeverDulls()
    {
        using var host = new SheetHost { Settings = ["SHARPENING_ENABLED|true", "BLADE_SPEED_FACTOR|2"] }.Boot();
        // This blade is not part of the model, so the speed factor reaches it through the settings
        // of the running app.
        var blade = new BladeData { Def = new() { EdgeSharpness = [10, 0], EdgeSpeed = 0.5f, SpeedMax = 3 }, Cuts = 10 };

        blade.Sharpen();
        blade.Sharpen();
        blade.AddCuts(4);

        // Sharpening clears the cuts, so 4 remain and not 14. With no dullness the speed is the
        // full 3 times the factor 2.
        Assert.Equal((4, 2, 0, 6), (blade.Cuts, blade.Sharpenings, blade.Dullness, blade.SpeedMax));
    }

    [Fact]
    public void PrizePointsAddUpOverTheMysteryObjects()
    {
        using var host = new SheetHost().Boot();
        var prize = host.Model.GetBladeToUnlock()!;

        // The 10 is the sum of BLADE_UNLOCK over the two mystery rows that name Prize, 6 and 4,
        // and the 4 is the share of Second.
        Assert.Equal(("Prize", 10, 4), (prize.Def.Model, prize.pointsToUnlock, prize.pointsRequired));
        prize.State = BladeState.UNLOCKED;
        Assert.Null(host.Model.GetBladeToUnlock());
    }

    [Fact]
    public void MysteryObjectsAreDiscoveredOneAtATime()
    {
        using var host = new SheetHost().Boot();

        // Both objects hold the same state in a new save, so it is reading CurrentMystery that
        // moves First to DISCOVER. A second read must return the same object and not go on to the
        // next.
        Assert.Same(host.Model.CurrentMystery, host.Model.CurrentMystery);
        Assert.Equal([MysteryState.DISCOVER, MysteryState.HIDDEN], host.Model.MysteryObjects.Select(mystery => mystery.State));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTestersCanUnlockEverything(bool isDevelopment)
    {
        // The test group is set in both cases, which leaves IsDevelopment alone to decide.
        using var host = new SheetHost { IsDevelopment = isDevelopment, Source = """{"url":"","debugTestGroup":"A"}""" }.Boot();

        host.Model.UnlockBlades();
        host.Model.UnlockMysteryObjects();

        Assert.Equal(isDevelopment, host.Blade("Spun").State == BladeState.UNLOCKED);
        Assert.Equal(isDevelopment, host.Model.CurrentMystery is null);
    }

    [Fact]
    public void TheFomoPrizeCountsDownFromEachOfItsLevels()
    {
        var settings = new Settings { FomoLevels = [10, 20] };

        // The count runs 3, 2, 1, 0 over four levels from each entry, so 13 gives 0 and 14 is
        // already outside with -1.
        Assert.Equal([-1, 3, 0, -1, 3], ((int[])[9, 10, 13, 14, 20]).Select(settings.GetFomoLevelsLeft));
    }

    [Fact]
    public void TapsFollowThePlayersSoundAndHapticSwitches()
    {
        using var host = new SheetHost { Settings = ["ATTENUATION_UI|0.25"] }.Boot();
        var (clip, played) = (new AudioClip("ding", new short[100]), 0);
        // Counting just this clip keeps out any other sound that starts meanwhile.
        Mixer.Started.Add(started => played += started == clip ? 1 : 0);

        // Off comes first because the counts add up over both rounds: 0 after the first and 1
        // after the second.
        foreach (var on in (bool[])[false, true])
        {
            host.Model.Settings.HasSound = host.Model.Settings.HasHaptic = on;
            Controller.ButtonTap();
            Controller.Audio.PlayOneShot(clip);
            var expected = on ? 1 : 0;
            Assert.Equal((expected, expected, expected), (played, host.Patterns.Count, Controller.Audio.source.Volume));
        }
        Assert.Equal(0.25f, SoundGroups.UI.Volume);
    }
}
