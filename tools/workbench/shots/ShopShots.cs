namespace Vandrelle.Workbench;

/// <summary>The blade shop, the level select and the settings.</summary>
internal static class ShopShots
{
    public static IEnumerable<Shot> All =>
    [
    ];
}
