/*
 * Compares the rectangles that rows, columns and grids give their children with sums done by hand.
 * Layout runs within a host step, or at once through an explicit rebuild. The root is centred on
 * the origin, so a row 600 wide starts at -300.
 */
namespace Vandrelle.Engine.Tests;

public class LayoutTests : CanvasTest
{
    [Fact]
    public void ARowSharesSpareRoomAndClosesUpOverHiddenChildren()
    {
        UiRect[] items =
            [Box(100, 40), Box(0, 20, new LayoutItem { Grow = 1 }), Box(0, 40, new LayoutItem { PreferredWidth = 50 })];
        var row = Root.AddChild(Box(600, 100, new RowLayout { Spacing = 10, Padding = new(20) }).Holding(items));
        row.AddChild(Box(999, 999, new LayoutItem { IsIgnored = true }));
        Host.Step();
        // Padding leaves 560, two gaps and the fixed widths 100 and 50 leave 390 for the growing
        // child.
        Assert.Equal(
            [new(-280, -20, 100, 40), new(-170, -10, 390, 20), new(230, -20, 50, 40)], items.Select(item => item.WorldRect));

        (items[0].Active, row.SizeDelta) = (false, new(200, 100));
        Host.Step();
        // Hiding a child also removes its gap: 200 - 40 - 10 - 50 = 100.
        Assert.Equal(new Rect(-80, -10, 100, 20), items[1].WorldRect);
    }

    [Fact]
    public void NestedGroupsFitTheirContentWithinOneFrame()
    {
        var grid = Box(0, 0, new GridLayout(), new ContentFitter { FitsHeight = true });
        grid.Holding(Enumerable.Range(0, 7).Select(_ => new UiRect()));
        var column = Box(320, 0,
            new ColumnLayout { StretchesAcross = true, Spacing = 5 }, new ContentFitter { FitsHeight = true });
        Root.AddChild(column.Holding(grid, Box(0, 45).As(out var footer)));
        Host.Step();

        // The column's width has to reach the grid before heights are summed: 320 fits three cells
        // of 100, seven cells need three rows, and 300 + 5 + 45 = 350.
        Assert.Equal(new Vector2(320, 350), column.Size);
        Assert.Equal(new Rect(-160, -175, 320, 45), footer.WorldRect);
    }

    [Theory]
    [InlineData(GridLayout.Corner.UpperLeft, GridLayout.Axis.Horizontal, 110, 55)]
    [InlineData(GridLayout.Corner.LowerRight, GridLayout.Axis.Horizontal, -110, -55)]
    [InlineData(GridLayout.Corner.UpperLeft, GridLayout.Axis.Vertical, 0, 55)]
    public void AGridFillsFromItsCornerAlongItsAxis(GridLayout.Corner corner, GridLayout.Axis axis, float thirdX, float thirdY)
    {
        var grid = Root.AddChild(Box(350, 400, new GridLayout { Spacing = new(10), StartCorner = corner, StartAxis = axis }));
        Layouts.Rebuild(grid.Holding(Enumerable.Range(0, 5).Select(_ => new UiRect())));

        // Width 350 fits three columns, so five cells need two rows. Filling downwards, the third
        // cell therefore heads the second column, at x = 0.
        Near(new(thirdX, thirdY), grid.Children[2].Position.XY());
    }
}
