namespace Vandrelle.Game.UI;

/// <summary>Ends a won level whose points fill a mystery object, and offers the object once it is full.</summary>
public sealed class DialogLevelWinMystery : DialogLevelWin
{
    public required ButtonBase2 ButtonCut { get; init; }

    protected override bool WantsVideo => Prize.CompletedMystery is { Def.RVUnlock: true };

    public void Init(LevelData level, MysteryData mysteryData, bool repeated)
    {
        var won = new LevelPrize(level, mysteryData, null, repeated);
        Wire(ButtonCut, won.CutKey, Cut);
        Open(won, videoKey: won.CutKey);
    }

    public override void Destroy()
    {
        ButtonCut.Destroy();
        base.Destroy();
    }

    protected override void ShowChoices()
    {
        if (Prize.CompletedMystery is null)
        {
            base.ShowChoices();
            return;
        }

        ButtonCut.SceneObject.Active = ButtonLater.SceneObject.Active = true;
    }
}
