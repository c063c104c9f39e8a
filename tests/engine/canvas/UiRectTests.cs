/*
 * Checks how anchors, pivots and parents turn into world and screen positions. Rectangles are
 * right as soon as they are attached, while a new window size is taken up in the next host step.
 */
namespace Vandrelle.Engine.Tests;

public class UiRectTests : CanvasTest
{
    [Fact]
    public void ATreeBuiltApartHasItsSizesTheMomentItIsAttached()
    {
        var badge = new UiRect { SizeDelta = new(100), Pivot = Vector2.One, AnchoredPosition = new(-10) }.AnchorAt(Vector2.One);
        var panel = Root.AddChild(new UiRect().Stretch(new(Left: 40, Right: 0, Top: 20, Bottom: 100)).Holding(badge));

        Assert.Equal(new Rect(-500, -860, 1040, 1800), panel.WorldRect);
        // The panel's upper right corner is (540, 940); 10 in from there the badge ends at (530,
        // 930).
        Assert.Equal(new Rect(430, 830, 100, 100), badge.WorldRect);
        Near(new(510, 920), badge.ScreenCenter);
    }

    [Theory]
    [InlineData(1080, 2400, 1080, 2400)]
    [InlineData(1600, 800, 1440, 1920)]
    [InlineData(0, 0, 1080, 1920)]
    public void TheReferenceSizeAlwaysFitsAndAnchorsFollow(int windowWidth, int windowHeight, int width, int height)
    {
        var corner = Root.AddChild(Box(10, 10).AnchorAt(Vector2.One));
        Screen.Resize(new(windowWidth, windowHeight));
        Host.Step();

        Near(new(width, height), Root.Size);
        Near(Screen.Size, corner.ScreenCenter);
    }

    [Fact]
    public void WorldAnchoredAndScreenPositionsAgreeUnderATurnedAndScaledParent()
    {
        var parent = Root.AddChild(Box(200, 200));
        (parent.LocalAngles, parent.LocalScale) = (new(0, 0, 90), new(2));
        var child = parent.AddChild(Box(10, 10).AnchorAt(Vector2.Zero));
        child.Position = new(0, 100, -2);

        // Undoing the scale and the turn takes (0, 100) to (50, 0) in the parent, which is (150,
        // 100) from its lower left corner at (-100, -100).
        Near(new(150, 100), child.AnchoredPosition);
        Near(new(50, 0), parent.ScreenToLocal(child.ScreenCenter));
    }
}
