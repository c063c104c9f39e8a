/*
 * Runs the frame pacer against a simulated clock, so that no test has to wait: 600 frames must
 * take 10 seconds, both on the clock and in game time, whatever the display's refresh rate.
 */
namespace Vandrelle.Desktop.Tests;

public class FramePacerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void RunsSixtyFramesASecondOnAnyDisplay(int refreshRate)
    {
        var (pacer, now, gameTime) = (new FramePacer(0), 0.0, 0.0);
        for (var frame = 0; frame < 600; frame++)
        {
            gameTime += pacer.Tick(now);
            now += 0.003;
            // A display holds the frame until its next refresh, so the time is rounded up to one.
            if (refreshRate > 0) now = Math.Ceiling(now * refreshRate) / refreshRate;

            // Sleep always takes a little longer than it was asked to.
            if (pacer.Rest(now) is > 0 and var rest) now += rest + 0.0007;
        }

        Assert.Equal(10, now, tolerance: 0.05);
        Assert.Equal(10, gameTime, tolerance: 0.05);
    }

    [Fact]
    public void DoesNotRaceAfterAStall()
    {
        var pacer = new FramePacer(0);

        // The pacer began at 0 and is first asked at 30 seconds. If it made up for the 1800 missed
        // frames, it would not rest at all.
        var rests = Enumerable.Range(0, 3).Select(_ => pacer.Rest(now: 30)).ToArray();

        Assert.True(rests[^1] > 0.01);
    }
}
