/*
 * Checks what sets off the special things on a tray, and what they do to the pace of time. Finds
 * and balloons are played on the small trays from Trays, with the bot cutting until the thing
 * reacts. The rules for slow motion and adverts are tested on GameSpeed alone, by replaying a
 * string of steps and noting Clock.Scale after each.
 */
using static Vandrelle.Tests.Trays;

namespace Vandrelle.Tests;

public sealed class TrayObjectTests
{
    private const float Slow = 0.25f;

    [Fact]
    public void AFindWaitsForItsPointToPassTheBladeAndFliesOnceInSlowMotion()
    {
        using var game = Prepare("OBJECT=Hidden", $"HIDDEN_BULLET_TIME={Slow}");
        var tray = game.Host.Tray;
        var find = tray.TrayObjects.Single();

        // The find sits at the middle of a bar 1 long, so a cut of 0.4 stops short of it.
        game.CutAt(0.4f);
        Assert.Equal((1, 1f), (tray.TrayObjects.Count, Clock.Scale));

        new Bot(game).PlayUntil(() => tray.TrayObjects.Count == 0, seconds: 10);
        Assert.Equal(Slow, Clock.Scale);
        Assert.False(find.SceneObject.IsWithin(tray.SceneObject));

        // The flight keeps to the clock of the screen, and so ends as soon at any pace of play.
        var flight = Clock.Frame;
        game.Until(() => find.SceneObject.IsDestroyed, seconds: 4);
        var seconds = 2.2f / game.Model.Settings.HiddenTime;
        // Frames are counted, not game time, so the slow motion of the flight does not stretch the
        // measure.
        Assert.InRange((Clock.Frame - flight) * Clock.FrameLength, seconds - 0.05f, seconds + 0.05f);
        Assert.Equal(1f, Clock.Scale);
    }

    // Steps: a find starts ('+') or ends ('-') its flight, or an advert starts ('[') or ends (']').
    [Theory]
    [InlineData("+[-]", new[] { Slow, 0, 0, 1 })]
    [InlineData("[+]-", new[] { 0, 0, Slow, 1 })]
    [InlineData("++--", new[] { Slow, Slow, Slow, 1 })]
    [InlineData("[]+-", new[] { 0, 1, Slow, 1 })]
    public void TimeStandsDuringAnAdvertElseCrawlsWhileAFindFlies(string steps, float[] scales)
    {
        // In "+[-]" the find lands during the advert, so time stays at 0 and resumes at 1. In
        // "[+]-" it starts during the advert, and its slow pace shows only on resuming.
        using var game = Bench.Prepare([""]).Start();
        var (finds, seen) = (new Stack<object>(), new List<float>());

        foreach (var step in steps)
        {
            if (step == '+') GameSpeed.BeginSlowMotion(Push(finds), Slow);
            if (step == '-') GameSpeed.EndSlowMotion(finds.Pop());
            if (step == '[') GameSpeed.Stop();
            if (step == ']') GameSpeed.Resume();
            seen.Add(Clock.Scale);
        }

        Assert.Equal(scales, seen);
    }

    [Theory]
    [InlineData("Balloon", true)]
    [InlineData("QuietBalloon", false)]
    public void TheBladePopsABalloonOnceAndOnlyItsBlastMovesANeighbour(string tray, bool blasts)
    {
        using var game = Prepare($"OBJECT={tray}");
        var balloon = game.Host.Tray.SceneObject.GetBelow<ObjectPop>()!;
        var ball = game.Host.Tray.SceneObject.Find("ball")!.Get<RigidBody>()!;
        var push = 0f;

        // The first half is true at each check, as push starts at 0 and only grows. It is there to
        // sample the ball's speed, and must come first, or && would skip it while the balloon is
        // still whole.
        new Bot(game).PlayUntil(() => (push = MathF.Max(push, ball.Velocity.Z)) >= 0 && !balloon.SceneObject.Active, seconds: 10);

        Assert.False(balloon.SceneObject.Get<Collider>()!.Enabled);
        Assert.Equal(blasts, push > 0.1f);
    }

    /// <summary>
    /// Each flight needs a key of its own: in "++--" the first end must leave the other flight
    /// slow.
    /// </summary>
    private static object Push(Stack<object> finds)
    {
        finds.Push(new object());
        return finds.Peek();
    }
}
