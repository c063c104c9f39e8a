namespace Vandrelle.Game.UI;

/// <summary>Shows on a bar how far a won level has filled a mystery object. Completing it pays no bonus here.</summary>
public sealed class DialogLevelSuccessMysteryV2 : BarWonDialog
{
    public void Init(LevelData level, MysteryData mysteryData, bool isLevelRepeated, bool levelSkipped, bool addLevelReward)
    {
        SetUp(new(level, mysteryData, null, isLevelRepeated), addLevelReward, addUnlockReward: false, whitenCounter: false);
        Open(Prize.Progress.Min);
    }
}
