using Vandrelle.Slicer;
using static Vandrelle.Game.Data.BladeDef;
using static Vandrelle.Game.Data.WheelsReward;

namespace Vandrelle.Content.Tests;

internal sealed partial class ContentSweep
{
    /// <summary>Each blade that is won rather than bought has a way to the player that the settings leave open.</summary>
    private void CheckBladeRoutes()
    {
        var settings = model.Settings;
        var fomoBlades = model.Blades.Defs.Count(blade => blade.Source == BladeSource.FOMO);
        foreach (var blade in model.Blades.Defs)
        {
            var isReachable = blade.Source switch
            {
                BladeSource.WHEEL => settings.HasWheel && model.Wheels.Defs.Any(spin =>
                    spin.Rewards.Any(prize => prize is { Type: WheelsRewardType.BLADE, Weight: > 0 })),
                // Won by points only where the mystery objects come by level: else the points all go to the objects.
                BladeSource.PRIZE => settings.MysteryUnlockByLevel && model.Levels.MysteryDefs.Any(mystery =>
                    mystery is { BladeUnlock: > 0 } && mystery.BladeId == blade.Model),
                BladeSource.FOMO => settings.FomoLevels?.Count >= fomoBlades,
                BladeSource.KEYS => settings.KeysEnabled,
                BladeSource.TIMED => settings.TimedEnabled && HandsOutABlade(settings.TimedRewards),
                BladeSource.FLOATING => settings.FloatingEnabled && HandsOutABlade(settings.FloatingRewards),
                _ => true,
            };
            if (!isReachable) faults.Add($"{settings.sheetBlades} row {blade.Id}: nothing hands out this {blade.Source} blade.");
        }
    }

    private static bool HandsOutABlade(Rewards? rewards) =>
        rewards?.ProtoRewards.Any(proto => proto.RewardType == RewardData.Type.BLADE) == true;
}
