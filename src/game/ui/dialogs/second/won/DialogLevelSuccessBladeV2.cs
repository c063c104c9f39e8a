namespace Vandrelle.Game.UI;

/// <summary>Shows on a bar how near a won level has brought the next prize blade.</summary>
public sealed class DialogLevelSuccessBladeV2 : BarWonDialog
{
    protected override float CountUpSeconds => 0.5f;

    public void Init(LevelData level, BladeData bladeData, bool isLevelRepeated, bool levelSkipped, bool addLevelReward)
    {
        SetUp(new(level, null, bladeData, isLevelRepeated), addLevelReward, whitenCounter: false);
        Open(Prize.Start);
    }
}
