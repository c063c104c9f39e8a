namespace Vandrelle.Workbench;

/// <summary>The screens that hand out prizes.</summary>
internal static class PrizeShots
{
    public static IEnumerable<Shot> All =>
    [
    ];
}
