namespace Vandrelle.Game.UI;

/// <summary>A page whose template says how many tiles it holds and how large they may be.</summary>
public sealed class DialogGroupV2 : DialogPage
{
    /// <summary>The largest cell.</summary>
    public Vector2 size { get; init; } = new(145, 155);

    /// <summary>Columns and rows.</summary>
    public Int2 count { get; init; } = new(4, 4);

    public override int ItemCount => Math.Max(1, count.X * count.Y);

    public override void UpdateSize() => FitCells(count, size);
}
