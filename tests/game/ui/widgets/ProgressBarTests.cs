/*
 * Checks the caption and the filled part of two progress bars, both for values set directly and
 * for animated ones.
 */
using Vandrelle.Game.UI;

namespace Vandrelle.Game.Tests.Widgets;

public class ProgressBarTests : WidgetTest
{
    [Theory]
    [InlineData(2.5f, 0, 10, "2/10", 100)]
    [InlineData(3.5f, 0, 10, "4/10", 140)]
    [InlineData(30, 10, 20, "30/20", 400)]
    [InlineData(5, 5, 5, "5/5", 0)]
    public void SettingAValueOverrulesARunningAnimation(float value, float min, float max, string caption, float width)
    {
        var bar = new ProgressBase { Text = NewLabel(), Bar = new() };
        Root.AddChild(Box(400, 40, bar).Holding(Box(0, 0, bar.Bar), Box(400, 40, bar.Text)));
        bar.DoProgress(9, 0, 10, 1, Ease.Linear);
        // This lands on a one-second animation towards 9, which would move the bar during the half
        // second that follows if it were still alive. Captions round halves to even, 2.5 to 2 and
        // 3.5 to 4, and keep 30/20 although the width stops at 400.
        bar.SetProgress((value, min, max));
        Host.Run(0.5f);

        Assert.Equal((caption, width), (bar.Text.Text, bar.Bar.UiRect.Size.X));
    }

    [Fact]
    public void AFillBarStopsAtFull()
    {
        var bar = new ProgressBar { Text = NewLabel(), Bar = new() };
        Root.AddChild(Box(400, 40, bar, bar.Bar).Holding(Box(400, 40, bar.Text)));
        Host.Run(bar.Animate(1.2f, 0.5f));
        Assert.Equal(("100%", 1), (bar.Text.Text, bar.Bar.FillAmount));

        bar.Progress = 0.256f;
        Assert.Equal("26%", bar.Text.Text);
    }
}
