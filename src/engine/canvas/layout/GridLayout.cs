/*
 * Places children in equal cells by their index, keeping no state between calls but the settings.
 * UsedCells derives columns and rows from the child count; ContentSize turns them into a size, and
 * Arrange aligns a block of that size and fills it. Both share UsedCells, so measured and placed
 * grids agree.
 */
namespace Vandrelle.Engine;

/// <summary>Gives every child a cell of one size in a grid.</summary>
public class GridLayout : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    public enum Axis { Horizontal, Vertical }

    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public Corner StartCorner { get; set; }
    public Axis StartAxis { get; set; }

    /// <summary>What <see cref="ConstraintCount"/> counts. A flexible grid has as many columns as fit.</summary>
    public Constraint ConstraintKind { get; set; }

    /// <summary>
    /// At least 1, because LinesOf divides by it.
    /// </summary>
    public int ConstraintCount { get; set => field = Math.Max(1, value); } = 2;

    protected override Vector2 ContentSize(List<UiRect> children)
    {
        var (columns, rows) = UsedCells(children.Count);
        // The last cell has no gap after it: 3 columns of 100 with spacing 10 take 3 * 110 - 10 =
        // 320.
        return Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * (CellSize + Spacing) - Spacing);
    }

    protected override void Arrange(List<UiRect> children)
    {
        var (columns, rows) = UsedCells(children.Count);
        var start = Align(ContentSize(children));
        for (var i = 0; i < children.Count; i++)
        {
            var (x, y) = StartAxis == Axis.Horizontal ? (i % columns, i / columns) : (i / rows, i % rows);
            if (StartCorner is Corner.UpperRight or Corner.LowerRight) x = columns - 1 - x;
            if (StartCorner is Corner.LowerLeft or Corner.LowerRight) y = rows - 1 - y;
            Place(children[i], start + new Vector2(x, y) * (CellSize + Spacing), CellSize);
        }
    }

    /// <summary>How many cells fit side by side in a length: at least one, and any number when they take no room.</summary>
    public static int CellsThatFit(float length, float cell, float spacing) =>
        cell + spacing <= 0 ? int.MaxValue : Math.Max(1, (int)((length + spacing + 0.001f) / (cell + spacing)));

    private (int Columns, int Rows) UsedCells(int count)
    {
        if (count == 0) return (0, 0);
        // The cap at the child count also brings int.MaxValue down before LinesOf adds to it.
        var columns = Math.Min(count, ConstraintKind switch
        {
            Constraint.FixedColumnCount => ConstraintCount,
            Constraint.FixedRowCount => LinesOf(ConstraintCount),
            _ => CellsThatFit(Room.X, CellSize.X, Spacing.X),
        });
        if (StartAxis == Axis.Horizontal) return (columns, LinesOf(columns));
        var rows = ConstraintKind == Constraint.FixedRowCount ? Math.Min(count, ConstraintCount) : LinesOf(columns);
        // Filling downwards can need fewer columns than fit: 5 children with room for 4 make 2
        // rows, then 3 columns.
        return (LinesOf(rows), rows);

        // Rounds up: 7 children in lines of 3 give (7 + 2) / 3 = 3.
        int LinesOf(int length) => (count + length - 1) / length;
    }
}
