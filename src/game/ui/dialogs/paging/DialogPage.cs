namespace Vandrelle.Game.UI;

/// <summary>One page of a paged dialog: a grid of tiles, or a title alone.</summary>
public abstract class DialogPage : PoolableUI
{
    public Label? text { get; init; }

    /// <summary>The tiles that it has room for.</summary>
    public abstract int ItemCount { get; }

    public virtual DialogPage Init(string? title = null)
    {
        UiRect.Stretch();
        if (!string.IsNullOrEmpty(title)) text?.Text = title;
        UpdateSize();
        return this;
    }

    /// <summary>Fits the cells to the page.</summary>
    public abstract void UpdateSize();

    protected override void OnEnable() => UpdateSize();

    protected override void OnRectResized() => UpdateSize();

    /// <summary>Makes the cells as large as lets that many columns and rows fit, up to a size whose shape they keep.</summary>
    protected void FitCells(Int2 count, Vector2 largest)
    {
        if (SceneObject.Get<GridLayout>() is not { } layout) return;
        var cells = new Vector2(count.X, count.Y);
        var room = (UiRect.Size - layout.Spacing * (cells - Vector2.One) - layout.Padding.Total) / cells;
        layout.CellSize = largest * Maths.Clamp01(MathF.Min(Maths.Ratio(room.X, largest.X), Maths.Ratio(room.Y, largest.Y)));
    }
}
