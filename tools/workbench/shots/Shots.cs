namespace Vandrelle.Workbench;

/// <summary>Every screen of the game, staged for its picture.</summary>
public static class Shots
{
    public static IEnumerable<Shot> Screens =>
        [.. StartupShots.All, .. HudShots.All, .. EndingShots.All, .. ShopShots.All, .. PrizeShots.All, .. PublisherShots.All];
}
