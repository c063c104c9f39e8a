namespace Vandrelle.Game.UI;

/// <summary>Lays the children out at their own sizes in rows, or columns, that wrap.</summary>
public sealed class FlowLayoutGroupEx : LayoutGroup
{
    public FlowLayoutGroupEx() => Alignment = Alignment.UpperLeft;

    /// <summary>A typical child's size, by which the block is aligned and the preferred size guessed.</summary>
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>Rows that wrap downward; otherwise columns that wrap sideways.</summary>
    public bool Horizontal { get; set; } = true;

    protected override Vector2 ContentSize(List<UiRect> children) => BlockOf(MathF.Ceiling(MathF.Sqrt(children.Count)), 1);

    protected override void Arrange(List<UiRect> children)
    {
        var (along, across) = Horizontal ? (0, 1) : (1, 0);
        var (start, offset, thickest) = (Align(TypicalBlock(children.Count)), Vector2.Zero, 0f);
        for (var i = 0; i < children.Count; i++)
        {
            var size = children[i].Size;
            if (i > 0 && offset[along] + size[along] + Spacing[along] > Room[along])
            {
                offset[across] += thickest + Spacing[across];
                (offset[along], thickest) = (0, 0);
            }
            Place(children[i], start + offset, size);
            offset[along] += size[along] + Spacing[along];
            thickest = MathF.Max(thickest, size[across]);
        }
    }

    private Vector2 TypicalBlock(int count)
    {
        var perRow = GridLayout.CellsThatFit(Room.X, CellSize.X, Spacing.X);
        var perColumn = GridLayout.CellsThatFit(Room.Y, CellSize.Y, Spacing.Y);
        return BlockOf(Math.Min(count, perRow), MathF.Min(MathF.Ceiling((float)count / perRow), perColumn));
    }

    private Vector2 BlockOf(float columns, float rows) => new Vector2(columns, rows) * (CellSize + Spacing) - Spacing;
}
