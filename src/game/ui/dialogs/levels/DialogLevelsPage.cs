/*
 * Shapes the page's grid from the settings in Init and derives the page's capacity from that grid:
 * 3 columns by 4 rows hold 12 cells, and a page without a grid counts as 1.
 */
namespace Vandrelle.Game.UI;

/// <summary>A page whose columns, rows and gaps come from the settings sheet.</summary>
public sealed class DialogLevelsPage : DialogPage
{
    public override int ItemCount => layout is { } grid ? grid.ColumnCount * grid.RowCount : 1;

    private FlexibleGridLayout? layout => SceneObject.Get<FlexibleGridLayout>();

    public override DialogPage Init(string? title = null)
    {
        if (layout is { } grid) Shape(grid, Controller.Model.Settings);
        return base.Init(title);
    }

    public override void UpdateSize() => layout?.UpdateCellSize();

    private static void Shape(FlexibleGridLayout grid, Settings settings)
    {
        var (cells, gaps) = (settings.UILevelsPlayGrid, settings.UILevelsPlayGridSpacing);
        // A count of zero or less keeps the grid's own, whereas the gaps below are taken over even
        // when zero.
        if (cells.X > 0) grid.ColumnCount = cells.X;
        if (cells.Y > 0) grid.RowCount = cells.Y;
        (grid.SpacingMin, grid.SpacingMax) = (new(gaps.X, gaps.Y), new(gaps.Z, gaps.W));
    }
}
