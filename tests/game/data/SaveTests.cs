/*
 * Guards the player's save: its exact text, the upgrade from the first format, and what happens to
 * damaged, odd or outdated saves. SheetHost keeps the preferences in memory, so a test puts a text
 * under the key save, boots the app to load it, and then compares the model or the text written
 * back. Veteran and NewPlayer fix the written format down to the order of its fields, so a change
 * to the format has to change them too. A text that cannot be loaded whole must not be lost:
 * loading copies it to a numbered save_damaged key before a later save can overwrite it.
 */
using System.Text.RegularExpressions;
using CsCheck;
using Newtonsoft.Json;
using static Vandrelle.Game.Data.BladeData;
using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Tests.Data;

public sealed class SaveTests
{
    /// <summary>
    /// Must equal the writer's output exactly once the line breaks are removed, with blades in the
    /// model's order and fields in the writer's. Both tick counts are too large for a double to
    /// hold exactly, so reading them as one would change their last digits. The fuzz test below
    /// also uses this text as its starting point.
    /// </summary>
    private static readonly string Veteran = """
        {"version":2,"level":4,"coins":250,"fortune":3,"wheelSpins":6,"wheelSpinsFree":2,"points":9,
        "wheelSpinFreeLast":638000000000000001,"floatingClaimed":5,"userLevel":7,"levelsCompleted":8,"keys":1,
        "hasSound":false,"hasHaptic":true,"zenMode":true,"hasBladeWindowPopuped":true,"hasGrantedNotifications":false,
        "bladeSelected":1,"mystery":[{"id":21,"pointsCollected":5,"state":4},{"id":22,"pointsCollected":1,"state":1}],
        "blades":[{"id":0,"state":2,"unlockAmount":0,"cuts":3,"sharpenings":0},
        {"id":1,"state":2,"unlockAmount":1,"cuts":12,"sharpenings":2},
        {"id":7,"state":4,"unlockAmount":0,"cuts":0,"sharpenings":0},
        {"id":4,"state":0,"unlockAmount":0,"cuts":0,"sharpenings":0},
        {"id":5,"state":0,"unlockAmount":0,"cuts":0,"sharpenings":0}],
        "objects":[11,13],"levelsToSpecialOffer":10,"levelsToCoinMultiply":11,"lastFortune":638000000000000002,
        "timedEventsCompleted":12,
        "timedEvents":[{"id":"timed_0","state":2,"duration":60.0,"elapsed":62.5,"rewardValue":4,"rewardType":1}]}
        """.ReplaceLineEndings("");

    [Fact]
    public void ASaveIsWrittenBackLetterForLetter()
    {
        using var host = new SheetHost { SaveText = Veteran, Settings = ["TIMED_ENABLED|true"] }.Boot();
        // The loaded text is wiped first, so the comparison below can pass only if Save has
        // written it anew.
        Preferences.SetString("save", "");

        host.Model.Save();

        Assert.Equal(Veteran, host.SaveText);
        Assert.Equal(
            ("Cleaver", 250, false),
            (host.Model.CurrentBlade.Def.Model, host.Model.ResCoins.amount, host.Model.Settings.HasSound));
        // The event must hold the model's own blade and not a copy, or a change to one would not
        // show in the other.
        Assert.Same(host.Blade("Timed"), host.Model.TimedEventManager.Events[0].Reward!.BladeData);
    }

    // The shop's blades come first, and the free one of id 0 is in use. The other three wait to be won.
    private static readonly string NewPlayer = """
        {"version":2,"level":1,"coins":0,"fortune":1,"wheelSpins":0,"wheelSpinsFree":0,"points":0,"wheelSpinFreeLast":0,
        "floatingClaimed":0,"userLevel":1,"levelsCompleted":0,"keys":0,"hasSound":true,"hasHaptic":true,"zenMode":false,
        "hasBladeWindowPopuped":false,"hasGrantedNotifications":false,"bladeSelected":0,
        "mystery":[{"id":21,"pointsCollected":0,"state":0},{"id":22,"pointsCollected":0,"state":0}],
        "blades":[{"id":0,"state":2,"unlockAmount":0,"cuts":0,"sharpenings":0},
        {"id":1,"state":1,"unlockAmount":0,"cuts":0,"sharpenings":0},
        {"id":7,"state":0,"unlockAmount":0,"cuts":0,"sharpenings":0},
        {"id":4,"state":0,"unlockAmount":0,"cuts":0,"sharpenings":0},
        {"id":5,"state":0,"unlockAmount":0,"cuts":0,"sharpenings":0}],
        "objects":[],"levelsToSpecialOffer":0,"levelsToCoinMultiply":0,"lastFortune":0,"timedEventsCompleted":0,"timedEvents":[]}
        """.ReplaceLineEndings("");

    [Fact]
    public void ANewPlayerStartsAtLevelOneAndNothingIsWrittenUntilSomethingChanges()
    {
        using var host = new SheetHost().Boot();
        Assert.Null(host.SaveText);
        Assert.Equal((1, 0, "Chef"), (host.Model.Level, host.Model.ResCoins.amount, host.Model.CurrentBlade.Def.Model));
        // BladesOwned begins with Chef, which has no price and is unlocked, then Cleaver, locked
        // at 100, then Prize, hidden until it is won.
        Assert.Equal(
            [BladeState.UNLOCKED, BladeState.LOCKED, BladeState.HIDDEN],
            host.Model.BladesOwned.Take(3).Select(b => b.State));

        host.Model.Save();
        Assert.Equal(NewPlayer, host.SaveText);

        // No call to Save follows, here or after the switch below: changing a counter or a setting
        // writes the save by itself.
        host.Model.ResCoins.AddAmount(5);
        Assert.Contains("\"coins\":5,", host.SaveText);
        host.Model.Settings.HasHaptic = false;
        Assert.Contains("\"hasHaptic\":false", host.SaveText);
    }

    /// <summary>
    /// Level 3 in the first format marks the first three levels in sheet order, ids 11 to 13, while
    /// level 1 marks none. An objects list in the save is taken as it stands, unknown fields are
    /// ignored, and a huge level stops at the five that exist. Version 2 is not converted.
    /// </summary>
    [Theory]
    [InlineData("""{"version":1,"level":3}""", new[] { 11, 12, 13 })]
    [InlineData("""{"music":true,"version":1,"knives":[{"id":2,"owned":true}],"level":3}""", new[] { 11, 12, 13 })]
    [InlineData("""{"version":1,"level":1}""", new int[0])]
    [InlineData("""{"version":1,"level":3,"objects":[14]}""", new[] { 14 })]
    [InlineData("""{"version":1,"level":2147483647}""", new[] { 11, 12, 13, 14, 15 })]
    [InlineData("""{"version":2,"level":3}""", new int[0])]
    public void TheFirstFormatCountsTheLevelsReachedAsCompleted(string save, int[] completed)
    {
        using var host = new SheetHost { SaveText = save }.Boot();

        Assert.Equal(completed, host.Model.LevelsCompleted.Order());
        host.Model.Save();
        Assert.StartsWith("""{"version":2,""", host.SaveText);
    }

    /// <summary>
    /// The first six texts cannot be read, so the player starts afresh with 0 coins. In the others
    /// single values are out of range, or the version is above the 2 that gets written, and the 40
    /// coins survive. The text is kept in both groups.
    /// </summary>
    [Theory]
    [InlineData("""{"coins":40,"mystery":[{"id":2""", 0)]
    [InlineData("""{"coins":"many"}""", 0)]
    [InlineData("""{"coins":99999999999}""", 0)]
    [InlineData("""{"blades":[null]}""", 0)]
    [InlineData("[1]", 0)]
    [InlineData("null", 0)]
    [InlineData("""{"coins":40,"lastFortune":-1,"wheelSpinFreeLast":9000000000000000000}""", 40)]
    [InlineData("""{"coins":40,"blades":[{"id":1,"state":99}],"mystery":[{"id":21,"state":-3}]}""", 40)]
    [InlineData("""{"coins":40,"timedEvents":[{"state":1,"duration":1e300},{"state":1,"elapsed":NaN}]}""", 40)]
    [InlineData("""{"version":3,"coins":40,"gems":7}""", 40)]
    public void ADamagedSaveStartsTheGameAndItsTextIsKept(string save, int coins)
    {
        using var host = new SheetHost { SaveText = save, Settings = ["TIMED_ENABLED|true"] }.Boot();
        // Saving replaces the damaged text, so the copy checked below must have been made during
        // loading.
        host.Model.Save();

        Assert.Equal(coins, host.Model.ResCoins.amount);
        Assert.NotEqual(save, host.SaveText);
        Assert.Equal(save, host.Stored["save_damaged_1"]);
    }

    [Fact]
    public void ASecondDamagedSaveDoesNotReplaceTheFirst()
    {
        // With number 1 taken, the new text has to go to number 2, as the older copy may be the
        // one worth recovering.
        using var host = new SheetHost { SaveText = "{second", Stored = { ["save_damaged_1"] = "{first" } }.Boot();

        Assert.Equal(("{first", "{second"), (host.Stored["save_damaged_1"], host.Stored["save_damaged_2"]));
    }

    /// <summary>
    /// These load without counting as damaged: an empty text is a new player, and extreme numbers
    /// are brought to something usable. The lastFortune here is the highest tick count a DateTime
    /// can hold, so adding any time to it would overflow. Blade 99 does not exist, and Chef is used
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"level":-2147483648,"timedEventsCompleted":-7,"lastFortune":3155378975999999999}""")]
    [InlineData("""{"level":2147483647,"timedEventsCompleted":2147483647,"bladeSelected":99}""")]
    public void OddButReadableSavesArePlayable(string save)
    {
        using var host = new SheetHost { SaveText = save, Settings = ["TIMED_REWARD|BLADE,LEVEL,COINS:5"] }.Boot();

        Assert.NotNull(host.Model.Levels.GetLevel(host.Model.Level));
        Assert.NotNull(host.Model.TimedEventManager.GetNextReward());
        Assert.Equal("Chef", host.Model.CurrentBlade.Def.Model);
        Assert.DoesNotContain("save_damaged_1", host.Stored.Keys);
    }

    [Fact]
    public void ASaveDamagedAnywhereLoadsAPlayerAndAnUnreadableTextIsKept()
    {
        // One host serves all samples, since booting for each would be slow. The samples share its
        // model and preferences, hence threads: 1 below.
        using var host = new SheetHost { Settings = ["TIMED_ENABLED|true", "WHEEL_FREE_INTERVAL|1"] }.Boot();
        var values = (string[])["-1", "2147483648", "1e400", "\"x\"", "null", "[]", "{}", "true", "0.5", "99", "-9223372036854775809"];
        // Finds each number in the text, digits inside strings included, such as the 0 of timed_0.
        var numbers = Regex.Matches(Veteran, @"-?\d+(\.\d+)?");

        // The end is drawn from twice the length, so about half of the samples are cut short and
        // the rest keep their full text.
        Gen.Select(Gen.Int[0, numbers.Count - 1], Gen.Int[0, values.Length - 1], Gen.Int[0, Veteran.Length * 2]).Sample(
            (which, value, end) =>
            {
                var number = numbers[which];
                // Puts one awkward value in place of one number, leaving the rest of the save
                // intact.
                var text = Veteran[..number.Index] + values[value] + Veteran[(number.Index + number.Length)..];
                text = text[..Math.Min(end, text.Length)];
                Preferences.SetString("save", text);
                // Empties the list that the previous sample filled, so that its events do not mix
                // with those loaded next.
                host.Model.TimedEventManager.Events.Clear();

                host.Model.Load();
                host.Model.Save();

                Assert.StartsWith("""{"version":2,""", host.SaveText);
                Assert.NotNull(host.Model.Levels.GetLevel(host.Model.Level));
                Assert.Equal(BladeState.UNLOCKED, host.Model.CurrentBlade.State);
                // A text that parses may or may not be kept, depending on its values, so it is not
                // checked here. The empty text is a new player and leaves nothing to keep.
                if (text != "" && !IsReadable(text)) Assert.Contains(text, host.Stored.Values);
            }, iter: 1000, threads: 1);

        // Asks the JSON library directly, so the verdict does not lean on the loading code under
        // test. The literal null parses but holds no save, and counts as unreadable.
        static bool IsReadable(string text)
        {
            try
            {
                return JsonConvert.DeserializeObject<SaveData>(text) is not null;
            }
            catch (JsonException)
            {
                return false;
            }
        }
    }

    [Fact]
    public void EntriesThatTheSheetsNoLongerHaveAreDropped()
    {
        // Blade 6 is disabled in the sheet and mystery 99 is not in it. The event gone promises
        // blade 6 and goes with it, while kept gives coins and needs no blade.
        const string save = """
            {"blades":[{"id":6,"state":2}],"mystery":[{"id":99,"state":4},{"id":22,"state":3}],
             "timedEvents":[{"id":"gone","state":2,"rewardType":1,"rewardValue":6},{"id":"kept","state":2,"rewardType":2}]}
            """;
        using var host = new SheetHost { SaveText = save, Settings = ["TIMED_ENABLED|true"] }.Boot();

        // The list is built from the sheet, so the five enabled blades are present although the
        // save names none of them.
        Assert.Equal([0, 1, 7, 4, 5], host.Model.BladesOwned.Select(blade => blade.Def.Id));
        Assert.Equal(
            [(21, MysteryState.HIDDEN), (22, MysteryState.UNLOCKED)],
            host.Model.MysteryObjects.Select(m => (m.Def.Id, m.State)));
        Assert.Equal("kept", Assert.Single(host.Model.TimedEventManager.Events).EventId);
    }

    [Fact]
    public void ClosingSavesUnlessTheSaveWasJustDeleted()
    {
        using var host = new SheetHost().Boot();
        host.Model.ResKeys.AddAmount(2);
        // Boot closes the running app before it starts again, so the 2 can come only from the
        // stored text.
        Assert.Equal(2, host.Boot().Model.ResKeys.amount);

        // Deleting also makes the app quit. If closing then saved as usual, the deleted player
        // would be back at the next start.
        host.Model.DeleteSaveFile();
        Assert.True(App.IsQuitting);
        App.Shutdown();
        Assert.Null(host.SaveText);
    }

    [Fact]
    public void AFreeSpinComesOncePerIntervalAndDoesNotPileUp()
    {
        using var host = new SheetHost { Settings = ["WHEEL_FREE_INTERVAL|60"] }.Boot();
        Assert.Equal((1, true), Spins(minutesLater: null));
        host.Model.ResFreeWheelSpins.Spend(1);

        // After 58 minutes the spin is not yet due, and 3 more make 61. The spin gained then is
        // left unspent, so 500 minutes later the amount is still 1 and the wheel does not pop up.
        Assert.Equal((0, false), Spins(minutesLater: 58));
        Assert.Equal((1, true), Spins(minutesLater: 3));
        Assert.Equal((1, false), Spins(minutesLater: 500));

        (int, bool) Spins(int? minutesLater)
        {
            // A null looks at the running app as it is. A number moves the clock and boots again,
            // as the spin is granted at the start.
            host.UtcNow += TimeSpan.FromMinutes(minutesLater ?? 0);
            if (minutesLater is not null) host.Boot();
            return (host.Model.ResFreeWheelSpins.amount, host.Model.popupWheel);
        }
    }
}
