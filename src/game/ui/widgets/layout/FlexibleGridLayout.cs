namespace Vandrelle.Game.UI;

/// <summary>A grid whose cells are sized so that a given number of columns and rows fills its rectangle.</summary>
public sealed class FlexibleGridLayout : GridLayout
{
    public int ColumnCount { get; set => field = Math.Max(1, value); } = 4;
    public int RowCount { get; set => field = Math.Max(1, value); } = 4;
    public Vector2 SpacingMin { get; set; }
    public Vector2 SpacingMax { get; set; }

    /// <summary>A cell's width over its height.</summary>
    public float Aspect { get; set => field = value > 0 ? value : 1; } = 1;

    /// <summary>Makes the cells as large as their shape allows, and widens the gaps on the axis that has room to spare.</summary>
    public void UpdateCellSize()
    {
        var gaps = new Vector2(ColumnCount - 1, RowCount - 1);
        var room = Vector2.Max(Vector2.Zero, (Room - SpacingMin * gaps) / new Vector2(ColumnCount, RowCount));
        var heightLimits = Aspect * room.Y < room.X;

        (ConstraintKind, ConstraintCount) = (Constraint.FixedColumnCount, ColumnCount);
        CellSize = heightLimits ? room with { X = Aspect * room.Y } : room with { Y = room.X / Aspect };
        Spacing = heightLimits ? SpacingMin with { X = Widened(0) } : SpacingMin with { Y = Widened(1) };

        float Widened(int axis) => MathF.Min(
            SpacingMin[axis] + Maths.Ratio(room[axis] - CellSize[axis], gaps[axis], float.PositiveInfinity), SpacingMax[axis]);
    }
}
