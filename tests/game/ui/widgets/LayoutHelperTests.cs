/*
 * Checks the sizes and places that the layout components compute, against figures worked out by
 * hand. Each test puts boxes under the root, lets the host step or asks the component directly,
 * and reads the result back.
 */
using Vandrelle.Game.UI;

namespace Vandrelle.Game.Tests.Widgets;

public class LayoutHelperTests : WidgetTest
{
    [Theory]
    [InlineData(1080, 1920, 1)]
    [InlineData(1080, 2340, 1.104f)]
    [InlineData(540, 960, 0.5f)]
    public void CanvasScaleBlendsWidthAndHeight(int width, int height, float factor)
    {
        Root.Add(new CanvasScale());
        Screen.Resize(new(width, height));
        Host.Step();

        // At 1080 x 2340 the width ratio to 1080 x 1920 is 1 and the height ratio 1.21875; the
        // factor is the root of their product, 1.104.
        Assert.Equal(factor, width / Root.Size.X, 0.001f);
    }

    [Theory]
    [InlineData(1000, 1200, 4, 238.75f, 15, 31.67f)]
    [InlineData(2000, 1000, 4, 238.75f, 60, 15)]
    [InlineData(500, 500, 1, 500, 15, 60)]
    [InlineData(500, 500, 0, 500, 15, 60)]
    [InlineData(0, 0, 4, 0, 15, 15)]
    public void AGridFitsItsCellsAndSpreadsTheRest(float width, float height, int count, float cell, float gapX, float gapY)
    {
        var grid = new FlexibleGridLayout { ColumnCount = count, RowCount = count, SpacingMin = new(15), SpacingMax = new(60) };
        Root.AddChild(Box(width, height, grid));
        // For 1000 x 1200, three gaps of 15 leave 955 for four columns, so a cell is 238.75. The
        // height would allow 288.75; a third of the 50 left over raises the vertical gap from 15
        // to 31.67. Gaps stop at 60.
        grid.UpdateCellSize();

        Assert.Equal(new Vector2(cell), grid.CellSize);
        Assert.Equal(0, Vector2.Distance(new(gapX, gapY), grid.Spacing), 0.01f);
    }

    [Theory]
    [InlineData(true, 110, 0, 0, -90)]
    [InlineData(false, 0, -60, 130, 0)]
    public void AFlowWrapsPastItsThickestChild(bool horizontal, float secondX, float secondY, float thirdX, float thirdY)
    {
        UiRect[] items = [Box(100, 50), Box(120, 80), Box(100, 50)];
        var flow = Root.AddChild(Box(300, 160, new FlowLayoutGroupEx { Spacing = new(10), Horizontal = horizontal }).Holding(items));
        Host.Step(2);

        // Y grows upwards, so places are measured from the top left corner. In a row, the third
        // box would end at 340, past 300, and drops by the thickest child's 80 plus 10.
        var start = new Vector2(flow.WorldRect.Min.X, flow.WorldRect.Max.Y);
        Assert.Equal(
            [Vector2.Zero, new(secondX, secondY), new(thirdX, thirdY)],
            items.Select(item => new Vector2(item.WorldRect.Min.X, item.WorldRect.Max.Y) - start));
    }

    [Fact]
    public void ARotationFitterSwapsItsParentsSidesOnceThereAreAny()
    {
        var parent = Root.AddChild(Box(0, 0).Holding(Box(0, 0, new RotationFitter()).As(out var fitted)));
        parent.Stretch();
        Host.Step();

        Assert.Equal(0, Vector2.Distance(new(1920, 1080), fitted.Size), 0.01f);
    }
}
