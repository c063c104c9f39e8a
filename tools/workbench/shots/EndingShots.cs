namespace Vandrelle.Workbench;

/// <summary>The screens that follow a level.</summary>
internal static class EndingShots
{
    public static IEnumerable<Shot> All =>
    [
    ];
}
