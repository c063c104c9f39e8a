/*
 * Forwards to the inherited Init, so the flags, mission and blade have no effect on the set-up
 * here.
 */
namespace Vandrelle.Game.UI;

// PENDING: endings
public sealed class DialogLevelSuccess : DialogBase
{
    public void Init(LevelData level, BladeData blade, bool repeated, bool skipped, IZRWAnalyticsServices.MissionStartedData mission, bool addReward) => Init();
}
