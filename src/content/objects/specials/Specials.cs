/*
 * Lists the special trays by name with the method that builds each, and passes on the pools they
 * spawn from.
 */
namespace Vandrelle.Content.Objects;

/// <summary>The trays on which more goes on than slicing.</summary>
internal static class Specials
{
    /// <summary>
    /// Builders are handed over as methods, not called here. Names come from nameof, so renaming a
    /// class or method renames its entry.
    /// </summary>
    public static ObjectEntry[] Entries =>
    [
        new(nameof(PartyCake), PartyCake.Build),
        new(nameof(Presents), Presents.Build),
        new(nameof(Meadow), Meadow.Build),
        new(nameof(BirchLog), BirchLog.Build),
        new(nameof(GumballSlide), GumballSlide.Build),
        new(nameof(SurpriseEgg), SurpriseEgg.Build),
        new(nameof(Firework), Firework.Build),
        new(nameof(Cookies.FortuneCookie), Cookies.FortuneCookie),
        new(nameof(Cookies.ChocolateFortune), Cookies.ChocolateFortune),
    ];

    /// <summary>What these trays spawn.</summary>
    public static IEnumerable<PoolDefinition> Pools => GumballSlide.Pools;
}
