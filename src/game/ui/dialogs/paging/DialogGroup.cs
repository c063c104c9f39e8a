namespace Vandrelle.Game.UI;

/// <summary>A page of nine upright tiles or of sixteen square ones.</summary>
public sealed class DialogGroup : DialogPage
{
    public int count { get; init; } = 9;

    public override int ItemCount => Math.Max(1, count);

    public override void UpdateSize()
    {
        if (count == 16) FitCells(new(4, 4), new(145, 145));
        else if (count == 9) FitCells(new(3, 3), new(200, 270));
        else SceneObject.Get<GridLayout>()?.CellSize = new(200, 100);
    }
}
