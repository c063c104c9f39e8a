/*
 * Plays the blade shop in a game whose blade sheet is written by the tests, and checks payment,
 * video offers, the choice of tiles, the reports and the pools. Start numbers the sheet's rows by
 * position, Open brings up one of the two shops, and Tile finds a blade's tile by that number.
 * Videos are steered through Publisher.Kit.Settings and reports are caught by listeners on
 * ZRWrapper.Analytics, which must be added before the step that they are to record.
 */
using Vandrelle.Content;
using ZRW.Services;
using static Vandrelle.Game.Data.BladeData;

namespace Vandrelle.Game.Tests;

public class BladeShopTests
{
    /// <summary>
    /// Each number is the position of a row in Rows, which Start turns into the blade's ID, so the
    /// two lists must keep the same order. The sources other than SHOP begin at Wheel, and one test
    /// relies on that.
    /// </summary>
    private const int Free = 0, Cheap = 1, Dear = 2, ByVideos = 3, Wheel = 4, Keys = 5, Floating = 6, Mystery = 7, Timed = 8, Fomo = 9;

    /// <summary>
    /// The columns are PRICE, RV_UNLOCK and SOURCE, after those that Start puts in front. The
    /// fourth row costs nothing but asks for two videos.
    /// </summary>
    private static readonly string[] Rows =
    [
        "0\t0\tSHOP", "100\t0\tSHOP", "900\t0\tSHOP", "0\t2\tSHOP", "0\t0\tWHEEL", "0\t0\tKEYS", "0\t0\tFLOATING", "0\t0\tMYSTERY",
        "0\t0\tTIMED", "0\t0\tFOMO",
    ];

    [Theory, InlineData(false), InlineData(true)]
    public void A_blade_is_paid_for_once_and_the_choice_survives_a_restart(bool second)
    {
        using var game = Start(new() { coins = 250 });
        var paid = new List<(int, BladeState)>();
        // The state is read inside the listener, at the moment of the report, which shows whether
        // the blade had changed hands by then.
        ZRWrapper.Analytics.OnKnifeChosen.Add((_, id, coins) => paid.Add((coins, game.Model.BladesOwned.Single(blade => blade.Def.Id == id).State)));
        var shop = Open(game, second);

        game.Tap(Tile(shop, Dear));
        // 250 coins do not cover the price of 900, so the tap changes neither the coins nor the
        // blade.
        Assert.Equal((250, Free), (game.Model.ResCoins.amount, game.Model.CurrentBlade.Def.Id));

        // Quickly back and forth, so that a marker is called back while it still slides away.
        game.Tap(Tile(shop, Cheap)).Tap(Tile(shop, Free)).Tap(Tile(shop, Cheap)).Wait(1);
        // A purchase is reported before the blade changes hands.
        Assert.Equal([(100, BladeState.LOCKED), (0, BladeState.UNLOCKED), (0, BladeState.UNLOCKED)], paid);
        // Exactly one marker may be left after the quick taps, on the blade chosen last.
        Assert.Equal([Tile(shop, Cheap)], shop.Tiles.Where(tile => tile.Parts.selected.Node.Active));

        game.Tap("ButtonClose").UntilNoDialogs();
        Assert.False(game.Hud.Coins.SceneObject.Get<Canvas>()!.OverrideSorting);
        // Checks that closing the shop has brought back all that it took from the dialog pools.
        Assert.DoesNotContain(Pooler.Parts.SelectMany(part => part.Pools), pool => pool.Key.StartsWith("Dialog") && pool.Spawned.Any());

        game.Restart();
        Assert.Equal((150, Cheap), (game.Model.ResCoins.amount, game.Model.CurrentBlade.Def.Id));
    }

    [Fact]
    public void Videos_add_up_across_a_restart_and_a_forfeited_one_does_not_count()
    {
        using var game = Start(new());
        var tile = Tile(Open(game), ByVideos);
        Watch(game, tile);
        // The second video is closed as soon as its overlay is up, so the count stays at one of
        // two.
        game.Tap(tile).Until(() => Publisher.Kit.Overlay is not null).Tap("ButtonClose").Wait(2);
        Assert.Equal("1/2", tile.Parts.video.Text.Text);

        // Arguments are evaluated from left to right, so the game restarts before the shop is
        // opened and the tile belongs to the new run. This video is the second to count and
        // unlocks the blade.
        Watch(game.Restart(), Tile(Open(game), ByVideos));
        var blade = game.Restart().Model.CurrentBlade;
        Assert.Equal((ByVideos, BladeState.UNLOCKED), (blade.Def.Id, blade.State));
    }

    [Fact]
    public void Taps_wait_for_a_running_video_but_not_beyond_the_next_opening()
    {
        using var game = Start(new() { coins = 100 });
        var shop = Open(game);
        // Long enough for the video to be still running at the taps below; it must be set before
        // the video starts.
        Publisher.Kit.Settings.AdSeconds = 600;
        game.Tap(Tile(shop, ByVideos));

        // The video's card keeps fingers off the shop, so these taps are delivered by hand.
        Tile(shop, Cheap).OnClicked();
        // 100 coins would pay for this blade, so it is the running video that holds the tap back.
        Assert.Equal(Free, game.Model.CurrentBlade.Def.Id);

        shop.Destroy();
        // The video has not ended, yet a newly opened shop takes the tap.
        Tile(game.Hud.DialogView.AddDialog<DialogBlades>(again => again.Init())!, Cheap).OnClicked();
        Assert.Equal(Cheap, game.Model.CurrentBlade.Def.Id);
    }

    [Fact]
    public void A_video_that_went_away_after_the_tile_was_drawn_is_asked_for_and_fails_at_once()
    {
        using var game = Start(new() { coins = 100 });
        var shop = Open(game);
        var tile = Tile(shop, ByVideos);
        // The tile must be showing its offer before videos are switched off, or the tap would not
        // meet an outdated tile.
        game.Until(() => tile.Parts.video.Node.Active);
        var clicks = new List<string?>();
        ZRWrapper.Analytics.OnRVClicked.Add(offer => clicks.Add(offer.awardName));

        Publisher.Kit.Settings.RewardedVideos = false;
        game.Tap(tile).Wait(1);
        // The error is expected, and the list is compared whole, so any other error would fail the
        // test.
        Assert.Equal(["ZRWrapper:: ShowRewardedAds: Not ready"], game.TakeErrors());
        Assert.Equal(["blade_3"], clicks);
        Assert.Null(Publisher.Kit.Overlay);
        Assert.True(tile.Parts.videoDisabled.Node.Active);
        Assert.Equal("0/2", tile.Parts.videoDisabled.Text.Text);

        // The shop is not left waiting for that video, and offers it again once one is ready.
        game.Tap(Tile(shop, Cheap));
        Assert.Equal(Cheap, game.Model.CurrentBlade.Def.Id);
        Publisher.Kit.Settings.RewardedVideos = true;
        game.Until(() => tile.Parts.video.Node.Active);
    }

    [Theory]
    [InlineData(false, BladeState.HIDDEN, new int[0])]
    [InlineData(false, BladeState.UNLOCKED, new[] { Wheel, Timed, Fomo })]
    [InlineData(false, BladeState.LOST, new int[0])]
    [InlineData(true, BladeState.UNLOCKED, new[] { Wheel })]
    [InlineData(true, BladeState.LOST, new[] { Wheel })]
    public void Blades_from_elsewhere_get_a_tile_once_they_are_won_unless_keys_or_an_offer_gave_them(
        bool second, BladeState state, int[] listed)
    {
        using var game = Start(new());
        // The states are set before the shop opens, because its tiles are chosen at opening.
        // Blades 0 to 3 keep theirs and are listed in each case.
        foreach (var blade in game.Model.BladesOwned.Where(blade => blade.Def.Id >= Wheel)) blade.State = state;
        Assert.Equal([Free, Cheap, Dear, ByVideos, .. listed], Open(game, second).Tiles.Select(tile => tile.Data!.Def.Id));
    }

    [Fact]
    public void A_page_reports_its_video_offers_each_time_the_view_arrives_on_it()
    {
        using var game = Start(new(), [.. Rows[..4], .. Enumerable.Repeat(Rows[Dear], 5), Rows[ByVideos]]);
        var offers = new List<string?>();
        ZRWrapper.Analytics.OnRVImpression.Add(offer => offers.Add(offer.awardName));
        var shop = Open(game);
        // Nine tiles fill a page, so blades 0 to 8 take the first and blade 9 stands alone on the
        // second.
        Assert.Equal([9, 1], shop.Items.Select(page => page.Count));

        // Forward, a nudge that turns nothing, on to the last page, and back.
        foreach (var pixels in (int[])[-250, -30, -250, 250])
        {
            // Opening reports blade 3. The drags then reach page two (blade 9), stay there
            // (nothing), reach the last page (no offer) and return to page two (blade 9 again).
            // The tap on the first dot brings blade 3 once more.
            game.Drag(new(270, 400), new(270 + pixels, 400));
            game.Wait(1.5f);
        }

        game.Tap(shop.Frame.indicatorContainer.Children[0]).Wait(1.5f);
        Assert.Equal(["blade_3", "blade_9", "blade_9", "blade_3"], offers);
        Assert.Equal([true, false, false], shop.Frame.indicatorContainer.GetAllBelow<Toggle>().Select(dot => dot.IsOn));
    }

    [Fact]
    public void An_offer_that_a_rewarded_interstitial_stands_in_for_is_not_reported_even_offline()
    {
        using var game = Start(new(), settings: "RV_NOT_READY=TRUE");
        Dialogs.RewardedInterstitialTests.ReadyInterstitials.Install();
        Publisher.Kit.Settings.RewardedVideos = false;
        Connectivity.IsOnline = false;
        // Waits until the loss of the connection has been noticed, so that the shop opens in a
        // game that knows it is offline.
        game.Until(() => !ZRWrapper.Network.isConnected);
        var offers = new List<string?>();
        ZRWrapper.Analytics.OnRVImpression.Add(offer => offers.Add(offer.awardName));

        Assert.True(Tile(Open(game), ByVideos).Parts.videoDisabled.Node.Active);
        Assert.Empty(offers);
    }

    [Fact]
    public void The_first_opening_takes_the_dialog_its_pages_and_its_tiles_from_the_pools()
    {
        using var game = Start(new(), [.. Rows[..4], .. Enumerable.Repeat(Rows[Dear], 5), Rows[ByVideos]]);
        string[] keys = [nameof(DialogBlades), nameof(DialogGroup), nameof(DialogBladeItem)];
        // ToList takes the counts now. Left lazy, they would be read after the opening and the
        // differences would come out as zero.
        var idle = keys.Select(IdleCount).ToList();
        var shop = Open(game);

        // Nothing was made from a template as the shop opened, and none of what was built ahead is still out.
        Assert.Equal([1, 2, 10], keys.Zip(idle, (key, before) => before - IdleCount(key)));
        Assert.Equal(10, shop.Tiles.Count());
        game.Tap("ButtonClose").UntilNoDialogs();
        Assert.Equal(idle, keys.Select(IdleCount));

        static int IdleCount(string key) => Pooler.Parts.SelectMany(part => part.Pools).Single(pool => pool.Key == key).IdleCount;
    }

    /// <summary>
    /// A row's position becomes both its ID and its SORT_ID, so row 1 reads TRUE, 1, 1, Chef, 100,
    /// 0, SHOP. The settings show the shop's button from the start and keep the shop from opening
    /// by itself.
    /// </summary>
    private static Play Start(SaveData save, string[]? rows = null, params string[] settings)
    {
        var blades = (rows ?? Rows).Select((row, id) => $"TRUE\t{id}\t{id}\tChef\t{row}");
        return new Play
        {
            Save = save,
            Levels = ["OBJECT=Lemon"],
            Mysteries = [],
            Settings = ["UI_BLADES_SHOW_LEVEL=0", "BLADES_AUTO_OPEN=FALSE", .. settings],
            Sheets = { ["BLADES"] = string.Join('\n', ["", "ENABLED\tID\tSORT_ID\tKNIFE_MODEL\tPRICE\tRV_UNLOCK\tSOURCE", .. blades]) },
        }.Start();
    }

    private static DialogBlades Open(Play game, bool second = false)
    {
        // The second shop is added directly instead of through the button, and either one is then
        // fetched as DialogBlades.
        if (second) game.Hud.DialogView.AddDialog<DialogBladesV2>(shop => shop.Init());
        else game.Tap("ButtonBlades");
        return game.Dialog<DialogBlades>();
    }

    /// <summary>
    /// Single throws when the blade has no tile, so a missing tile fails here and not at the tap.
    /// </summary>
    private static DialogBladeItem Tile(DialogBlades shop, int id) => shop.Tiles.Single(tile => tile.Data!.Def.Id == id);

    /// <summary>
    /// Waits for the offer before tapping, then for the video's full length and two seconds more,
    /// so that it ends and counts.
    /// </summary>
    private static void Watch(Play game, DialogBladeItem tile) =>
        game.Until(() => tile.Parts.video.Node.Active).Tap(tile).Wait(Publisher.Kit.Settings.AdSeconds + 2);
}
