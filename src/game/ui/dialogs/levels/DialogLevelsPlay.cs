namespace Vandrelle.Game.UI;

/// <summary>The level select whose grid the settings sheet shapes, with a button that plays the current level.</summary>
public sealed class DialogLevelsPlay : LevelSelect
{
    public required ButtonBase2 ButtonPlay { get; init; }

    protected override PageKeys Keys { get; } = new(nameof(DialogLevelsPage), More: "DialogLevelsPageMore");
    protected override string LevelCellKey => "DialogLevelsPlayItem";
    protected override string MysteryCellKey => "DialogLevelsPlayItemMystery";

    public override void Init(bool reloadOnClose)
    {
        ButtonPlay.OnClicked.Add(OnPlayClicked);
        base.Init(reloadOnClose);
    }

    public void OnPlayClicked(ButtonBase2 button) => CutObject(Player.Level);

    public override void Destroy()
    {
        ButtonPlay.Destroy();
        base.Destroy();
    }
}
