/*
 * Plays taps and drags through the input system against real widgets and compares the callbacks
 * they raise, in order, with a shared log. Gestures are given in screen pixels while boxes are
 * sized in canvas units, two to the pixel. The host delivers the input frame by frame, and drags
 * are followed by extra time where a view has to come to rest.
 */
namespace Vandrelle.Engine.Tests;

public class PointerTests : CanvasTest
{
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("not interactable", "")]
    [InlineData("lets through", "back")]
    [InlineData("canvas off", "back")]
    [InlineData("sorted under", "back")]
    [InlineData("scaled away", "back")]
    [InlineData("clipped", "back")]
    public void ATapGoesToTheTopmostButtonThatCanTakeIt(string obstacle, string receiver)
    {
        var front = Box(obstacle == "clipped" ? 0 : 300, 300,
            new Mask(),
            new Canvas { Enabled = obstacle != "canvas off", OverrideSorting = obstacle == "sorted under", SortingOrder = -1 },
            new FadeGroup { Interactable = obstacle != "not interactable", BlocksPointer = obstacle != "lets through" });
        if (obstacle == "scaled away") front.LocalScale = Vector3.Zero;
        // The last box lies over both buttons but does not take the pointer, so the tap passes
        // through it.
        Root.Holding(ButtonNamed("back"), front.Holding(ButtonNamed("front")), Box(500, 500, new Image()));
        Host.Tap(Middle);

        Assert.Equal(receiver, string.Concat(heard));
        Assert.True(Pointer.IsOverInterface(Middle));
        // 100 pixels off is still inside that picture, which reaches 125, but outside the buttons,
        // which reach 50. A picture that does not take the pointer is not counted as interface.
        Assert.False(Pointer.IsOverInterface(Middle + new Vector2(100)));
    }

    [Theory]
    [InlineData("lifted", "down up click")]
    [InlineData("slid off", "down up")]
    [InlineData("cancelled", "down up")]
    [InlineData("hidden", "down up")]
    [InlineData("locked", "down up")]
    public void EveryPressEndsButNotEveryOneClicks(string ending, string events)
    {
        var button = Root.AddChild(ButtonNamed("click").With(new PressLog(heard), new FadeGroup().As(out var group)));
        Input.Press(Middle);
        Host.Step();
        (button.Active, group.Interactable) = (ending != "hidden", ending != "locked");
        if (ending == "cancelled") App.SetFocus(false);
        // A shift of 30 pixels stays on the button, which reaches 50 from its centre, so it still
        // clicks. The other endings report the release without a click.
        Input.Release(ending == "slid off" ? Vector2.Zero : Middle + new Vector2(30));
        Host.Step();

        Assert.Equal(events, string.Join(' ', heard));
    }

    [Theory]
    [InlineData(-150, 90, "changed 2, settled 2")]
    [InlineData(-50, 3, "changed 2, settled 2")]
    [InlineData(-50, 90, "settled 1")]
    [InlineData(2000, 30, "changed 0, settled 0")]
    public void ASwipeFromAButtonTurnsThePageInsteadOfClicking(float pixels, int frames, string events)
    {
        // The view is 500 pixels wide. A slow drag of 150 turns the page, a slow one of 50 falls
        // back, and the same 50 within three frames turns it as a flick. Even 2000 pixels move
        // only to page 0, the first.
        var view = new PagedView { Content = new() };
        Root.AddChild(Box(1000, 1000, view, new Mask()).Holding(view.Content));
        for (var i = 0; i < 3; i++) view.AddPage(new UiRect().Holding(ButtonNamed("click")));
        view.GoToPage(1, animate: false);
        Host.Step();
        // The listeners join after the jump to page 1, so the log holds only what the swipe
        // causes.
        view.PageChanged.Add(page => heard.Add($"changed {page}"));
        view.PageSettled.Add(page => heard.Add($"settled {page}"));
        Host.Drag(Middle, Middle + new Vector2(pixels, 0), frames);
        Host.Run(1.5f);

        Assert.Equal(events, string.Join(", ", heard));
        Near(Middle, view.Pages[view.CurrentPage].ScreenCenter);
    }

    [Fact]
    public void AScrollViewComesToRestAtTheEndOfItsContent()
    {
        var scroll = new ScrollView { Content = Box(0, 1000) };
        var view = Root.AddChild(Box(400, 600, new TouchArea(), scroll).Holding(scroll.Content));
        // 400 pixels are 800 units, twice the 400 by which the content exceeds the view, so it has
        // to be pulled back to its end.
        Host.Drag(Middle, Middle + new Vector2(0, 400));
        Host.Run(1.5f);

        Near(view.WorldRect.Min, scroll.Content.WorldRect.Min);
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        var group = Root.Add(new ToggleGroup());
        Toggle first = new() { IsOn = true, Group = group, Mark = new() }, second = new() { Group = group };
        Root.Holding(Box(0, 0, first), Box(100, 100, new TouchArea(), second));
        Host.Tap(Middle);
        // The second tap hits the toggle that is already on, which must not switch it off and
        // leave the group empty.
        Host.Tap(Middle);

        Assert.Equal((false, false, true), (first.IsOn, first.Mark.Active, second.IsOn));
    }

    [Fact]
    public void ASliderFollowsTheFingerWithinItsRange()
    {
        var slider = new Slider { Min = 2, Max = 6, WholeNumbers = true, Bar = new UiRect().Stretch() };
        slider.Changed.Add(value => heard.Add($"{value}"));
        Root.AddChild(Box(400, 50, new TouchArea(), slider).Holding(slider.Bar));
        // The press at the middle gives 2 + 4 / 2 = 4. The drag ends 100 pixels past the bar's
        // end, where the value stays at 6, and each whole number is reported once.
        Host.Drag(Middle, Middle + new Vector2(200, 0));

        Assert.Equal(["4", "5", "6"], heard);
        Assert.Equal(400, slider.Bar.Size.X);
    }

    private UiRect ButtonNamed(string name)
    {
        // The button itself has no size; its child picture catches the pointer and the press
        // reaches the button from there.
        var button = new Button();
        button.Clicked.Add(() => heard.Add(name));
        return Box(0, 0, button).Holding(Box(200, 200, new Image { TakesPointer = true }));
    }

    private sealed class PressLog(List<string> log) : Component, IPressHandler
    {
        public void OnPointerDown(PointerEvent pointer) => log.Add("down");

        public void OnPointerUp(PointerEvent pointer) => log.Add("up");
    }
}
