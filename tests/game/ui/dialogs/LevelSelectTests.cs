/*
 * Checks the level list in its two layouts, chosen by UI_LEVELS_PLAY_BUTTON: the order of its
 * cells, its paging, what a picked cell loads, and what it takes from the pools and gives back.
 * Start builds a game from generated levels and mystery objects, and Open reaches the list through
 * its button, so the same test body can serve both layouts through LevelSelect. Tests that compare
 * pool counts or prepared textures must record them before the list opens.
 */
using Vandrelle.Content;
using ZRW.Services;
using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Game.Tests;

public class LevelSelectTests
{
    /// <summary>
    /// The id of the first entry in Mysteries, as it appears in the save, in the analytics reports
    /// and as the level's Def.Id.
    /// </summary>
    private const int FirstMystery = 101;

    /// <summary>
    /// Unlocks are met in turn, not each on its own. At two points a level, unlocks 3 and 2 put the
    /// first object after level 2, with 4 points, and the second after level 3. With one point a
    /// level and unlocks 3, 9 and 1, the second is out of reach in four levels, so it and the one
    /// behind it go to the end, though the last needs only 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2 }, "1 2 ? 3 4")]
    [InlineData(2, new[] { 3, 2 }, "1 2 ? 3 ? 4")]
    [InlineData(1, new[] { 3, 9, 1 }, "1 2 3 ? 4 ? ?")]
    public void A_mystery_object_follows_the_level_whose_points_unlock_it(int points, int[] unlocks, string order)
    {
        using var game = Start(levels: 4, unlocks, points);
        var cells = Open(game).Tiles.Select(cell => cell is DialogLevelItem level ? $"{level.Level}" : "?");
        Assert.Equal(order, string.Join(' ', cells));
    }

    /// <summary>
    /// The 33 levels fill pages of 16 as 16, 16 and 1, and a grid of 3 by 5 as 15, 15 and 3. Level
    /// 20 and the picked level 23 share the second page in both.
    /// </summary>
    [Theory]
    [InlineData("UI_LEVELS_PLAY_BUTTON=FALSE", new[] { 16, 16, 1 })]
    [InlineData("UI_LEVELS_PLAY_BUTTON=TRUE UI_LEVELS_PLAY_GRID=3,5", new[] { 15, 15, 3 })]
    public void It_opens_on_the_current_level_and_the_one_picked_survives_a_restart(string settings, int[] pages)
    {
        using var game = Start(levels: 33, [], save: new() { level = 20 }, settings: settings.Split(' '));
        var list = Open(game);
        Assert.Equal(pages, list.Items.Select(page => page.Count));

        // Without mystery objects the index is the level less one, so 22 is level 23.
        game.Tap(list.Tiles.ElementAt(22)).UntilNoDialogs();
        Assert.Equal(23, game.Level.Def.Id);
        Assert.Equal(23, game.Restart().Level.Def.Id);
    }

    [Theory, InlineData("UI_LEVELS_PLAY_BUTTON=FALSE"), InlineData("UI_LEVELS_PLAY_BUTTON=TRUE")]
    public void Every_picture_of_the_shop_and_the_list_goes_to_the_renderer_before_either_opens(string settings)
    {
        // The device has to be in place before the game starts, or what is prepared during the
        // start would go unrecorded.
        var device = new SharpeningTests.RecordingDevice();
        RenderDevice.Current = device;
        try
        {
            using var game = new Play { Settings = [settings] }.Start();
            // Copied before either dialog opens, so a texture prepared only on opening counts as
            // missing.
            var prepared = device.Prepared.ToHashSet();
            var shop = game.Tap("ButtonBlades").Dialog<DialogBlades>();
            var shown = Pictures(shop);
            game.Tap("ButtonClose").UntilNoDialogs();
            shown.AddRange(Pictures(Open(game)));

            // An empty list of pictures would pass the next check, so this one proves that some
            // were gathered.
            Assert.Contains(shown, picture => picture.Width == 384);
            Assert.Empty(shown.Where(picture => !prepared.Contains(picture)).Select(picture => picture.Name).Distinct());
        }
        finally
        {
            // The device is static and would otherwise outlive this test, even when an assertion
            // fails.
            RenderDevice.Current = null;
        }
    }

    /// <summary>Each kind of list, with the pool keys of the list, its pages or groups, and its two kinds of cell.</summary>
    public static TheoryData<string, string[]> ListKinds => new()
    {
        { "UI_LEVELS_PLAY_BUTTON=FALSE", [nameof(DialogLevels), "DialogGroup16", nameof(DialogLevelItem), nameof(DialogLevelItemMystery)] },
        { "UI_LEVELS_PLAY_BUTTON=TRUE", [nameof(DialogLevelsPlay), nameof(DialogLevelsPage), "DialogLevelsPlayItem", "DialogLevelsPlayItemMystery"] },
    };

    [Theory]
    [MemberData(nameof(ListKinds))]
    public void The_first_opening_takes_the_list_its_pages_and_its_cells_from_the_pools(string settings, string[] keys)
    {
        using var game = Start(levels: 20, [2, 5], settings: [settings]);
        // ToList fixes the counts now. A lazy query would read the pools again in each assertion
        // and end up comparing them with themselves.
        var idle = keys.Select(IdleCount).ToList();
        var list = Open(game);

        // Nothing was made from a template as the list opened, and what was built ahead is all back once it closes.
        Assert.Equal([1, list.Items.Count, 20, 2], keys.Zip(idle, (key, before) => before - IdleCount(key)));
        game.Tap("ButtonClose").UntilNoDialogs();
        Assert.Equal(idle, keys.Select(IdleCount));
    }

    /// <summary>
    /// The level picked is set up while the list still fades out, and the list that setting up builds ahead would then be a
    /// second one, made from its templates beside the first, whose cells would stay idle in the pools beyond those it needs.
    /// </summary>
    [Theory]
    [MemberData(nameof(ListKinds))]
    public void A_level_picked_from_the_list_leaves_the_pools_as_the_list_found_them(string settings, string[] keys)
    {
        using var game = Start(levels: 20, [2, 5], settings: [settings]);
        var idle = keys.Select(IdleCount).ToList();
        // Counting only level cells makes index 3 level 4. Among all tiles the order is 1 2 ? 3 4,
        // where index 3 would be level 3.
        game.Tap(Open(game).Tiles.OfType<DialogLevelItem>().ElementAt(3)).UntilNoDialogs();
        Assert.Equal(4, game.Level.Def.Id);
        Assert.Equal(idle, keys.Select(IdleCount));
    }

    /// <summary>
    /// Single makes a key that is missing, or found in more than one pool, fail the test instead of
    /// giving a wrong count.
    /// </summary>
    private static int IdleCount(string key) => Pooler.Parts.SelectMany(part => part.Pools).Single(pool => pool.Key == key).IdleCount;

    /// <summary>
    /// On every page, and in the parts that are hidden for now, such as a cell's other state. The glyphs go up a few rows
    /// at a time as new texts need them.
    /// </summary>
    internal static List<Texture> Pictures(DialogBase dialog) =>
    [
        .. dialog.SceneObject.GetAllBelow<Graphic>(includeInactive: true)
            .SelectMany(graphic => Enumerable.Range(0, graphic.Mesh.QuadCount).Select(graphic.Mesh.TextureOf).Append(graphic.MainTexture))
            .OfType<Texture>().Where(texture => texture is not RenderTexture && texture.Name != "Glyphs"),
    ];

    [Fact]
    public void A_video_unlocks_a_mystery_object_for_good_even_after_one_was_forfeited()
    {
        using var game = Start(levels: 3, [1, 2], save: new() { mystery = [new(FirstMystery, 1, MysteryState.LOCKED)] });
        var reports = new List<string>();
        ZRWrapper.Analytics.OnMysteryObjectChosen.Add((_, id, action) => reports.Add($"{action} {id}"));
        var cells = Open(game).Tiles.OfType<DialogLevelItemMystery>().ToList();

        // Closing the video early forfeits it, so neither this nor the tap on the second object
        // may report anything.
        game.Tap(cells[1]).Tap(cells[0]).Until(() => Publisher.Kit.Overlay is not null).Tap("ButtonClose").Wait(2);
        Assert.Empty(reports);

        // The cell's video button has to be enabled again before the second try.
        game.Until(() => cells[0].ButtonRV.Enabled).Tap(cells[0]).Until(game.Shows<DialogMysteryUnlocked>);
        Assert.Equal(["unlock 101", "cut 101"], reports);
        Assert.Equal(FirstMystery, game.Level.Def.Id);

        // Restart runs before the argument is evaluated, so Open acts on the restarted game and
        // finds new cells.
        game.Restart().Tap(Open(game).Tiles.OfType<DialogLevelItemMystery>().First()).UntilNoDialogs();
        Assert.Equal(FirstMystery, game.Level.Def.Id);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Leaving_without_a_choice_reloads_the_level_only_when_asked_to(bool reloadOnClose)
    {
        using var game = Start(levels: 3, []);
        var before = game.Level;
        game.Hud.OpenLevelsDialog(reloadOnClose);
        game.Back().UntilNoDialogs();
        // Compares the level objects, not their ids, since a reload keeps the player on the same
        // level.
        Assert.Equal(reloadOnClose, game.Level != before);
    }

    [Fact]
    public void The_play_button_leads_from_a_mystery_object_back_to_the_saved_level()
    {
        using var game = Start(levels: 3, [1], save: new() { level = 2 }, settings: ["UI_LEVELS_PLAY_BUTTON=TRUE"]);
        // Set directly on the round, which leaves the saved level at 2 for the play button to
        // return to.
        game.Round.SetLevelMystery(FirstMystery, animate: false, GameLevelData.None);
        game.Hud.OpenLevelsDialog(false);
        Assert.Equal(2, game.Tap("ButtonPlay").UntilNoDialogs().Level.Def.Id);
    }

    [Fact]
    public void A_level_that_cannot_load_leaves_the_list_open()
    {
        using var game = Start(levels: 3, []);
        // Changed after the start, so that only the second level, which is not the one being
        // played, fails to load.
        game.Model.Levels.Defs[1].Object = "Nothing";
        game.Tap(Open(game).Tiles.ElementAt(1)).Wait(1);
        Assert.Equal((true, 1), (game.Shows<DialogLevels>(), game.Model.Level));
    }

    [Fact]
    public void The_second_list_has_the_pages_but_no_cells()
    {
        using var game = Start(levels: 33, []);
        game.Hud.DialogView.AddDialog<DialogObjectsV2>(list => list.Init(reloadOnClose: false));
        var list = game.Dialog<DialogObjectsV2>();
        // The same 33 levels make three pages in the first list.
        Assert.Equal((4, 0), (list.Frame.scroller.Pages.Count, list.Tiles.Count()));
        game.Tap("ButtonClose").UntilNoDialogs();
    }

    /// <summary>
    /// The caller's settings come last so that they override the defaults, as those with
    /// UI_LEVELS_PLAY_BUTTON=TRUE rely on. Each level gives the same points, and each unlock makes
    /// one mystery object.
    /// </summary>
    private static Play Start(int levels, int[] unlocks, int points = 1, SaveData? save = null, string[]? settings = null) => new Play
    {
        Save = save,
        Levels = [.. Enumerable.Repeat($"OBJECT=Lemon MYSTERY_POINTS={points}", levels)],
        Mysteries = [.. unlocks.Select(unlock => $"OBJECT=Lemon MYSTERY_UNLOCK={unlock}")],
        Settings = ["UI_OBJECTS_SHOW_LEVEL=0", "UI_LEVELS_PLAY_BUTTON=FALSE", .. settings ?? []],
    }.Start();

    private static LevelSelect Open(Play game) => game.Tap("ButtonLevels").Dialog<LevelSelect>();
}
