namespace Vandrelle.Game.UI;

/// <summary>The level select with sixteen cells to a page.</summary>
public sealed class DialogLevels : LevelSelect
{
    protected override PageKeys Keys { get; } = new("DialogGroup16");
}
