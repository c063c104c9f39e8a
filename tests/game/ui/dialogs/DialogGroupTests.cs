using Vandrelle.Game.Tests.Widgets;
using Vandrelle.Game.UI;

namespace Vandrelle.Game.Tests;

public class DialogGroupTests : WidgetTest
{
    /// <summary>
    /// Worked by hand on a grid with gaps of 10 and inner margins of 10 across and 20 down: a cell as large as lets the page's
    /// columns and rows fit, up to 145 square for 16 tiles and 200 by 270 for 9, keeping its shape; 200 by 100 for any other.
    /// </summary>
    [Theory]
    [InlineData(16, 700, 700, 145, 145)]
    [InlineData(16, 400, 700, 90, 90)]
    [InlineData(16, 700, 300, 62.5f, 62.5f)]
    [InlineData(9, 700, 900, 200, 270)]
    [InlineData(9, 400, 900, 123.33f, 166.5f)]
    [InlineData(9, 700, 500, 113.58f, 153.33f)]
    [InlineData(4, 700, 900, 200, 100)]
    public void APageFitsItsCellsToItsSize(int count, float width, float height, float cellWidth, float cellHeight)
    {
        var grid = new GridLayout { Spacing = new(10), Padding = new(5, 10) };
        var page = new DialogGroup { count = count };
        Root.AddChild(Box(width, height, grid, page));
        page.UpdateSize();

        Assert.Equal(cellWidth, grid.CellSize.X, 0.01f);
        Assert.Equal(cellHeight, grid.CellSize.Y, 0.01f);
    }
}
