/*
 * Checks that the pictures of a dialog reach the render device's Prepare while the level is set
 * up, not when the dialog opens. A RecordingDevice is put into the static RenderDevice.Current
 * before the game starts, so it also notes what is prepared during the start, and null is put back
 * in a finally block because other tests share that property. One test opens each screen in
 * openers and looks for pictures that were not prepared; the other expects such pictures for a new
 * player, whose wheel and offer come later.
 */
using Vandrelle.Game.Tests.Dialogs;
using static Vandrelle.Game.Data.BladeData;

namespace Vandrelle.Game.Tests;

public class ScreensAheadTests
{
    private const int Santoku = 5;

    /// <summary>Each screen that opens over a level, opened as the game opens it.</summary>
    private static readonly Dictionary<string, Func<Play, DialogBase>> openers = new()
    {
        [nameof(DialogSettings)] = game => game.Tap("ButtonSettings").Dialog<DialogSettings>(),
        [nameof(DialogWheel)] = game => game.Tap("ButtonWheel").Dialog<DialogWheel>(),
        [nameof(DialogKeys)] = game => game.Tap("ButtonKeys").Dialog<DialogKeys>(),
        [nameof(DialogSharpening)] = game => game.Tap("ButtonSharpening").Dialog<DialogSharpening>(),
        [nameof(DialogReward)] = game => game.Open<DialogReward>(dialog =>
            dialog.Init(new() { RewardType = RewardData.Type.COINS, Value = 250, RewardSource = RewardData.Source.TIMED_EVENT }, -1, null)),
        [nameof(DialogOffer)] = game => game.Open<DialogOffer>(dialog => dialog.Init(default)),
        [nameof(DialogFomoPrize)] = game =>
            game.Open<DialogFomoPrize>(dialog => dialog.Init(game.Model.HiddenBlades(BladeDef.BladeSource.FOMO).First())),
    };

    /// <summary>
    /// Built from the keys of openers, so a screen added there becomes a test case of its own.
    /// </summary>
    public static TheoryData<string> Screens => [.. openers.Keys];

    [Theory, MemberData(nameof(Screens))]
    public void Every_picture_of_a_screen_over_the_level_goes_to_the_renderer_before_it_opens(string screen)
    {
        var device = new SharpeningTests.RecordingDevice();
        RenderDevice.Current = device;
        try
        {
            using var game = Start();
            // A copy taken before the screen opens. Pictures prepared during the opening are added
            // to the device's list but not to this set, so they still count as missing.
            var prepared = device.Prepared.ToHashSet();
            var dialog = openers[screen](game);

            // Once it has come in, with what it shows only after its entrance.
            game.Wait(1.5f);
            var shown = LevelSelectTests.Pictures(dialog);
            // Without this check a dialog in which no pictures were found would pass the next one.
            Assert.NotEmpty(shown);
            // Reduced to distinct names, so that a failure lists each missing picture once.
            Assert.Empty(shown.Where(picture => !prepared.Contains(picture)).Select(picture => picture.Name).Distinct());
        }
        finally
        {
            RenderDevice.Current = null;
        }
    }

    [Fact]
    public void A_new_player_has_the_pictures_of_the_wheel_and_the_offer_readied_only_at_the_levels_that_bring_them()
    {
        var device = new SharpeningTests.RecordingDevice();
        RenderDevice.Current = device;
        try
        {
            using var game = Play.NewPlayer();
            DialogBase[] later = [Pooler.Peek<DialogWheel>()!, Pooler.Peek<DialogOffer>()!];
            // One unprepared picture on each screen is enough here; others, shared with screens
            // already prepared, may have been readied.
            Assert.All(later, screen => Assert.Contains(LevelSelectTests.Pictures(screen), picture => !device.Prepared.Contains(picture)));
        }
        finally
        {
            RenderDevice.Current = null;
        }
    }

    /// <summary>Some way in, with a free spin, three keys and a dull blade that can be sharpened.</summary>
    private static Play Start() => new Play
    {
        Save = new()
        {
            level = 12,
            levelsCompleted = 11,
            keys = 3,
            wheelSpinsFree = 1,
            bladeSelected = Santoku,
            blades = [new(Santoku, BladeState.UNLOCKED, 0, cuts: 60, sharpenings: 0)],
        },
        Settings =
        [
            "KEYS_ENABLED=TRUE", "KEYS_UI_LEVEL=0", "SHARPENING_ENABLED=TRUE", "SHARPENING_UI_BUTTON=TRUE",
            "WHEEL_LEVEL_UNLOCK=0", "TIMED_ENABLED=TRUE", "SPECIAL_OFFER=TRUE", "SPECIAL_OFFER_UNLOCK=0",
        ],
    }.Start();
}
