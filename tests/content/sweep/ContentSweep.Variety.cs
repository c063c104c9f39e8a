/*
 * Checks that the levels, taken together, use the modes, measures, camera options and effects
 * listed here, and adds a fault for each that no level uses. The effects come from a dictionary
 * that CheckTemplates fills as it spawns the objects, so that check has to run first; otherwise
 * each effect would be reported as unused.
 */
using static Vandrelle.Game.Gameplay.ObjectEffect;

namespace Vandrelle.Content.Tests;

internal sealed partial class ContentSweep
{
    /// <summary>The entry and idle effects of each object that a level names, as its template sets them.</summary>
    private readonly Dictionary<string, Effects> effects = [];

    /// <summary>Every way of playing that the game knows is met somewhere in its levels.</summary>
    private void CheckVariety()
    {
        // AllLevels builds a new list at each read, so it is read once for the many queries below.
        var played = AllLevels;
        var sheet = model.Settings.sheetLevels;
        foreach (var mode in Enum.GetValues<GameDef.GameMode>())
            Expect(played.Any(level => level.Game.mode == mode), $"plays the mode {mode}");
        foreach (var measure in new[] { SliceValue.Type.THICKNESS, SliceValue.Type.WEIGHT })
            Expect(played.Any(level => level.Game.modeValue == measure), $"measures {measure}");
        Expect(played.Any(level => level.UseHints), "shows cut hints");
        Expect(played.Any(level => level.CameraOrbitEnabled), "lets the camera orbit");
        Expect(played.Any(level => level.CameraFollowKnife), "has the camera follow the blade");
        Expect(played.Any(level => !string.IsNullOrEmpty(level.BladeParticles)), "gives the blade particles");
        // GetValues returns the values in ascending order, so Skip(1) leaves out the lowest one,
        // and no level has to use it.
        foreach (var entry in Enum.GetValues<EntryObjectEffectType>().Skip(1))
        {
            // Both halves are needed: the level must switch entry effects on, and its object's
            // template must hold this one.
            Expect(played.Any(level => level.EntryEffectEnabled && EffectsOf(level).Entries.Contains(entry)),
                $"brings its object in by {entry}");
        }
        foreach (var idle in Enum.GetValues<IdleObjectEffectType>().Skip(1))
        {
            Expect(played.Any(level => level.IdleEffectEnabled && EffectsOf(level).Idles.Contains(idle)),
                $"has its object idle by {idle}");
        }

        void Expect(bool isMet, string what)
        {
            if (!isMet) faults.Add($"{sheet}: no level {what}.");
        }
    }

    /// <summary>
    /// An object whose template was not spawned has no entry, and counts as having no effects.
    /// </summary>
    private Effects EffectsOf(LevelDef level) => effects.GetValueOrDefault(level.Object!, new([], []));

    /// <summary>
    /// The sets are stored empty and filled afterwards, as the parts of the template are walked;
    /// duplicates collapse.
    /// </summary>
    private sealed record Effects(HashSet<EntryObjectEffectType> Entries, HashSet<IdleObjectEffectType> Idles);
}
