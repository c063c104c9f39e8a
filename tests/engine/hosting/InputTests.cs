/*
 * Checks how the host turns presses, window sizes and links into what a game sees. Presses are
 * queued and handed out one phase per frame, so tests step the host and read the touch after each
 * step.
 */
namespace Vandrelle.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_click_within_one_frame_is_delivered_over_two_and_losing_focus_cancels_a_touch()
    {
        using var host = new TestHost().Start();
        Input.Press(Vector2.One);
        Input.Release(Vector2.One);
        Input.Press(Vector2.Zero);
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Stationary], Phases(4));

        App.SetFocus(false);
        Input.Release(Vector2.Zero);
        // The release comes after the touch was cancelled and must not show up as a second ending.
        Assert.Equal([TouchPhase.Cancelled, null], Phases(2));

        TouchPhase?[] Phases(int frames) => [.. Enumerable.Range(0, frames).Select(_ =>
        {
            host.Step();
            return Input.Touch?.Phase;
        })];
    }

    [Theory]
    [InlineData(1280, 720, 370, 0, 540, 720)]
    [InlineData(300, 1000, 0, 150, 300, 700)]
    [InlineData(0, 0, 0, 0, 540, 960)]
    public void The_screen_keeps_to_a_centred_portrait_area(int width, int height, int x, int y, int areaWidth, int areaHeight)
    {
        using var host = new TestHost().Start();
        Screen.Resize(new(width, height));
        // The width is held to 3/4 of the height, 720 giving 540, and the height to 7/3 of the
        // width, 300 giving 700. An empty window leaves the area as it was.
        Assert.Equal(new Rect(x, y, areaWidth, areaHeight), Screen.Area);
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        using var host = new TestHost().Start();
        foreach (var address in (string[])["file:///etc/passwd", "", "calc.exe", "https://example.org/terms"]) App.OpenLink(address);
        Assert.Equal([new Uri("https://example.org/terms")], host.OpenedLinks);
    }
}
