/*
 * Gathers the pool definitions for the shop, level and settings screens, pairing each key or
 * component type with the function that builds its template. The layouts come from the screen
 * classes, and the lambdas here choose which component goes on them, which is how both sets share
 * the same layouts. Nothing is built when the list is read: a template is made when its function
 * is called.
 */
namespace Vandrelle.Content.Screens;

/// <summary>The pools of the blade shop, the level select and the settings, in both sets.</summary>
public static class ShopScreens
{
    /// <summary>Enough idle pages and tiles are kept for a second opening to build nothing.</summary>
    private const int Pages = 8, Tiles = 64;

    /// <summary>
    /// Each read creates new definitions, so a change made to one of them is not seen by the next
    /// reader.
    /// </summary>
    public static IEnumerable<PoolDefinition> Pools => [.. FirstSet, .. SecondSet];

    /// <summary>
    /// One component type can serve several pools, as DialogGroup does for blade pages, pages of 16
    /// levels and the last page; the extra pools need keys of their own. The 16 fills four rows of
    /// the four columns that the level page sets.
    /// </summary>
    private static IEnumerable<PoolDefinition> FirstSet =>
    [
        PoolDefinition.Of<DialogBlades>(() => BladeShop.Screen(frame => new DialogBlades { Frame = frame })),
        PoolDefinition.Of<DialogGroup>(() => BladeShop.Page(new DialogGroup()), max: Pages),
        PoolDefinition.Of<DialogBladeItem>(() => BladeShop.Tile(parts => new DialogBladeItem { Parts = parts }), max: Tiles),
        new("DialogGroupMore", () => Paging.MorePage(title => new DialogGroup { text = title })),
        Many("DialogGroupIndicator", Paging.Indicator, Pages),

        PoolDefinition.Of<DialogLevels>(LevelScreens.Levels),
        Many("DialogGroup16", () => LevelScreens.Page(new DialogGroup { count = 16 }), Pages),
        PoolDefinition.Of<DialogLevelItem>(LevelCells.Level, max: Tiles),
        PoolDefinition.Of<DialogLevelItemMystery>(LevelCells.Mystery, max: Tiles),

        PoolDefinition.Of<DialogLevelsPlay>(LevelScreens.LevelsWithPlay),
        PoolDefinition.Of<DialogLevelsPage>(LevelScreens.FlexiblePage, max: Pages),
        Many("DialogLevelsPlayItem", LevelCells.Level, Tiles),
        Many("DialogLevelsPlayItemMystery", LevelCells.Mystery, Tiles),
        new("DialogLevelsPageMore", () => Paging.MorePage(title => new DialogLevelsPage { text = title })),
        PoolDefinition.Of<DialogObjectsGroup>(LevelScreens.CountedGroup),

        PoolDefinition.Of<DialogSettings>(() => SettingsScreen.Build(parts => new DialogSettings { Parts = parts })),
    ];

    /// <summary>
    /// The blade page's count of 3 by 3 has to agree with the three columns fixed in
    /// BladeShop.Page. Tiles of 200 with gaps of 16 and side padding of 18 make a row 668 wide,
    /// before the page is enlarged.
    /// </summary>
    private static IEnumerable<PoolDefinition> SecondSet =>
    [
        PoolDefinition.Of<DialogBladesV2>(() => BladeShop.Screen(frame => new DialogBladesV2 { Frame = frame })),
        Many("DialogGroupBladeV2", () => BladeShop.Page(new DialogGroupV2 { count = new(3, 3), size = BladeShop.TileSize }), Pages),
        PoolDefinition.Of<DialogBladeItemV2>(BladeShop.GreyingTile, max: Tiles),
        new("DialogGroupMoreV2", () => Paging.MorePage(title => new DialogGroupV2 { text = title })),
        Many("DialogGroupIndicatorV2", Paging.Indicator, Pages),

        PoolDefinition.Of<DialogObjectsV2>(LevelScreens.Objects),
        PoolDefinition.Of<DialogGroupV2>(LevelScreens.TrayPage, max: Pages),

        PoolDefinition.Of<DialogSettingsV2>(() => SettingsScreen.Build(parts => new DialogSettingsV2 { Parts = parts })),
    ];

    /// <summary>
    /// For pools that need both a key of their own and a limit on their instances. Builders that
    /// return a UiRect fit the template parameter, since a function's return type may be more
    /// specific.
    /// </summary>
    private static PoolDefinition Many(string key, Func<SceneObject> template, int max) => new(key, template) { MaxInstanceCount = max };
}
