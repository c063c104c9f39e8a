namespace Vandrelle.Game.UI;

/// <summary>Ends a won level whose points go toward the next prize blade, and offers the blade once it is earned.</summary>
public sealed class DialogLevelWinBlade : DialogLevelWin
{
    protected override bool WantsVideo => Prize.CompletedBlade is { State: BladeData.BladeState.LOCKED_RV };

    public void Init(LevelData level, BladeData bladeData, bool repeated) =>
        Open(new LevelPrize(level, null, bladeData, repeated), videoKey: "unlock");
}
