/*
 * Forwards to the inherited Init; none of the arguments, from level to addReward, is read or kept
 * here.
 */
namespace Vandrelle.Game.UI;

// PENDING: endings
public sealed class DialogLevelCompleted : DialogBase
{
    public void Init(LevelData level, MysteryData mystery, BladeData? blade, bool repeated, bool skipped, IZRWAnalyticsServices.MissionStartedData mission, bool addReward) => Init();
}
