/*
 * Presents the prize of a skipped level as progress toward a blade, with no mystery object: Init
 * passes null in its place. Open in the base drives the rest, calling for the list button and the
 * reveal clip.
 */
using static ZRW.Services.IZRWAnalyticsServices;

namespace Vandrelle.Game.UI;

/// <summary>After a skipped level: the progress toward the next prize blade.</summary>
public sealed class DialogLevelSuccess : SkippedLevelDialog
{
    public const string RevealClip = "DialogLevelSuccessMysteryUnlock";

    public required ButtonBase ButtonLevels { get; init; }

    protected override ButtonBase ListButton => ButtonLevels;

    public void Init(
        LevelData level, BladeData bladeData, bool repeated, bool levelSkipped, MissionStartedData missionData, bool addLevelReward) =>
        Open(new LevelPrize(level, null, bladeData, repeated), missionData, addLevelReward);

    protected override void PlayReveal() => Animation.Play(RevealClip);
}
